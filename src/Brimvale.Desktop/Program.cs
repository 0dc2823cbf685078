using Brimvale.Desktop;

return LaunchOptions.Parse(args, DesktopGame.Run);
