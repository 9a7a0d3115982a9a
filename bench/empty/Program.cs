/*
 * Passes the command line to EmptyWindow.Run and returns its exit code.
 */
using Hexborough.Bench.Empty;

return EmptyWindow.Run(args);
