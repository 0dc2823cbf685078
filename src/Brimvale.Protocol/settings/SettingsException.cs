/// <summary>A settings file that cannot be used. The message is one line, fit to show as it is.</summary>
public sealed class SettingsException(string message) : Exception(message);
