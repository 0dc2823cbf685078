namespace Brimvale.Desktop;

/// <summary>The game cannot start, for a reason that the player can mend. The message is the one line that says so.</summary>
internal sealed class LaunchException(string message) : Exception(message);
