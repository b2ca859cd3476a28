/*
 * Runs the play command on the arguments and exits with its result.
 */
using Ringfall.Desktop;

return new PlayCommand().Run(args);
