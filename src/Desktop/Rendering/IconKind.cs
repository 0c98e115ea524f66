namespace BrawlerRun.Desktop.Rendering;

/// <summary>The pictures the renderer can paint for a sprite name; Panel is a plain rounded rectangle.</summary>
public enum IconKind { Panel, Gem, Key, Glove, Star, Lock, Heart, Skull, Coin }
