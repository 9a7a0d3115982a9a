/*
 * Passes the command line to HeadlessBench.Run and returns its exit code.
 */
using Hexborough.Bench.Headless;

return HeadlessBench.Run(args);
