/*
 * Hands the command line to LabCommand and exits with the code it returns.
 */
using Blocktide.LevelLab;

return LabCommand.Run(args);
