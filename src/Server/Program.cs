/*
 * Runs the command that the arguments name and returns its exit code.
 */
using Ringfall.Server;

return await ServerCommands.Create().Parse(args).InvokeAsync();
