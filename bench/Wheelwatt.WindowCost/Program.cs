/*
 * Passes the command-line arguments to the bench and returns its result as the exit code.
 */
using Wheelwatt.WindowCost;

return WindowCostBench.Run(args);
