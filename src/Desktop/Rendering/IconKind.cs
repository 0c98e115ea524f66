namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The pictures the renderer can paint for a sprite name. Panel is a plain rounded
/// rectangle; Shadow a soft dark blob to lay under a character's feet. The rest are the
/// menus' pictograms (settings, switches, video offers, close, retry, upgrade).
/// </summary>
public enum IconKind
{
    Panel, Gem, Key, Glove, Star, Lock, Heart, Skull, Coin, Shadow, Check, Restart, Clock, Palm, Cactus, Tree,
    Gear, Sound, SoundOff, Vibration, VibrationOff, Video, Close, Retry, ArrowUp,
}
