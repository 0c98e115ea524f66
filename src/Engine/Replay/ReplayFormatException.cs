namespace BrawlerRun.Engine;

/// <summary>A replay file that is not one, is damaged, or comes from another version; the message is one line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
