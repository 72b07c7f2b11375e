/*
 * Hands the command line to the launcher, whose result becomes the exit code.
 */
using Reefshot.Desktop;

return Launcher.Run(args);
