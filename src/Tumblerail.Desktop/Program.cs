/*
 * Runs the command line, passing StopBox.Show only where CI is empty, 0 or false.
 */
using Tumblerail.Desktop;

return CommandLine.Run(
    args,
    DesktopGame.Play,
    Console.Out,
    Console.Error,
    StopBox.IsWanted(Environment.GetEnvironmentVariable("CI")) ? StopBox.Show : null
);
