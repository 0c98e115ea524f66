using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A tile's background for one look and state. Our tiles are drawn rounded panels, so the
/// "sprite" is the panel's colour.
/// </summary>
public sealed class ButtonSprites
{
    public UnlockType type;
    public ButtonStates state;
    public Color backgroundSprite;

    public ButtonSprites(UnlockType type, ButtonStates state, Color backgroundSprite)
    {
        this.type = type;
        this.state = state;
        this.backgroundSprite = backgroundSprite;
    }
}
