namespace BrawlerRun.Engine;

/// <summary>The wave shapes a sound recipe can start from.</summary>
public enum OscillatorKind { Sine, Square, Triangle, Saw, Noise }
