using Tumblerail.Desktop;

return CommandLine.Run(args, DesktopGame.Play, Console.Out, Console.Error);
