/*
 * Passes the arguments on and returns the resulting exit code.
 */
using LaneLeap;

return CommandLine.Run(args);
