using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The backgrounds of a tile, looked up by look and state.</summary>
public sealed class SpritesArray
{
    public ButtonSprites[] sprites = [];

    /// <summary>The first matching background, or none.</summary>
    public Color? this[UnlockType type, ButtonStates state]
    {
        get
        {
            foreach (var s in sprites)
                if (s.type == type && s.state == state) return s.backgroundSprite;
            return null;
        }
    }
}
