/*
 * Passes the arguments to the commands and returns their exit code.
 */
using Blocktide.HostTool;

return HostToolCommands.Run(args, Console.Out, Console.Error);
