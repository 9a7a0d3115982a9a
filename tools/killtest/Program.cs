/*
 * Starts the writer if the first argument asks for it, otherwise the driver.
 */
using Hexborough.Tools.KillTest;

return args.Length > 0 && args[0] == "writer"
    ? Writer.Run(args[1..])
    : Driver.Run(args.Length > 0 && args[0] == "run" ? args[1..] : args);
