namespace BrawlerRun.Game;

/// <summary>Authored data that cannot be used: the message is one line naming the file, the entry and the fault.</summary>
public sealed class ContentException(string message) : Exception(message);
