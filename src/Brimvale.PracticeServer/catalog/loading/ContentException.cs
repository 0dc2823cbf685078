namespace Brimvale.PracticeServer;

/// <summary>The content folder is unsound. The message has one line per fault: file, key, problem.</summary>
public sealed class ContentException(IEnumerable<string> faults) : Exception(string.Join('\n', faults));
