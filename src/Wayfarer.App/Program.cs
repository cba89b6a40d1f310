/*
 * Hands the process's arguments to CommandLine and exits with its result.
 */
using Wayfarer.App;

return CommandLine.Run(args);
