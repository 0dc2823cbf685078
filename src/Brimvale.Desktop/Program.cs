/*
 * Runs the renderer probe or the game, and returns its exit code.
 */
using Brimvale.Desktop;

return args is [RendererProbe.Option] ? RendererProbe.Print() : LaunchOptions.Parse(args, DesktopGame.Run);
