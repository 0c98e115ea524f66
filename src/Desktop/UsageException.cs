namespace BrawlerRun.Desktop;

/// <summary>A command line that cannot be run; the message is one line for the terminal.</summary>
public sealed class UsageException(string message) : Exception(message);
