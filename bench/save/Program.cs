/*
 * Passes the command line to SaveBench.Run and returns its exit code.
 */
using Hexborough.Bench.Save;

return SaveBench.Run(args);
