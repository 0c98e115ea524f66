using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The interface's one palette: strong, saturated colours on dark ink, shared by every overlay,
/// screen and panel, so a colour changes here and nowhere else.
/// </summary>
public static class UiStyle
{
    public static readonly Color gold = new(1f, 0.84f, 0.18f);
    public static readonly Color orange = new(1f, 0.55f, 0.12f);
    public static readonly Color red = new(1f, 0.27f, 0.3f);
    public static readonly Color green = new(0.3f, 0.88f, 0.4f);
    public static readonly Color sky = new(0.2f, 0.72f, 1f);
    public static readonly Color blue = new(0.25f, 0.6f, 1f);
    public static readonly Color violet = new(0.55f, 0.35f, 1f);
    public static readonly Color pink = new(1f, 0.33f, 0.55f);
    public static readonly Color grey = new(0.52f, 0.52f, 0.62f);

    /// <summary>Outlines and dark type.</summary>
    public static readonly Color ink = new(0.12f, 0.1f, 0.22f);
    /// <summary>Quiet type: captions, hints, text buttons.</summary>
    public static readonly Color caption = new(0.8f, 0.78f, 0.96f);

    /// <summary>The dark pill behind counters and bars.</summary>
    public static readonly Color pill = new(0.12f, 0.1f, 0.28f, 0.78f);
    public static readonly Color track = new(0.08f, 0.06f, 0.2f, 0.85f);
    /// <summary>An empty slot: a key not found yet, a heart drained.</summary>
    public static readonly Color emptySlot = new(0.25f, 0.2f, 0.38f, 1f);

    /// <summary>The veil that darkens the run behind a screen.</summary>
    public static readonly Color dim = new(0.05f, 0.03f, 0.14f, 0.74f);
    /// <summary>The red veil of a lost run.</summary>
    public static readonly Color failDim = new(0.16f, 0.02f, 0.08f, 0.7f);
    /// <summary>The near-opaque veil behind a full-screen ad.</summary>
    public static readonly Color adDim = new(0.04f, 0.03f, 0.1f, 0.94f);
    public static readonly Color card = new(0.2f, 0.16f, 0.42f, 0.97f);
    public static readonly Color cardInner = new(0.13f, 0.1f, 0.3f, 1f);
    /// <summary>The round switches and the gear on a card.</summary>
    public static readonly Color switchFace = new(0.32f, 0.28f, 0.6f);
    public static readonly Color ribbon = new(0.45f, 0.28f, 0.95f);
    public static readonly Color curtain = new(0.28f, 0.2f, 0.7f);
    /// <summary>The key chest room's chests: wood and their gold band.</summary>
    public static readonly Color chestWood = new(0.66f, 0.38f, 0.18f);
    public static readonly Color chestLid = new(0.52f, 0.28f, 0.12f);
    /// <summary>The halo of an offer that can be taken.</summary>
    public static readonly Color glow = new(1f, 0.85f, 0.25f, 0.7f);
    /// <summary>The frame over a button that cannot be used yet.</summary>
    public static readonly Color greyedOut = new(0.3f, 0.3f, 0.36f, 0.62f);

    public const float outlineWidth = 3f;
    /// <summary>The ad banner's strip along the bottom edge: what stays up while it shows keeps clear of it.</summary>
    public const float bannerHeight = 84f;
    /// <summary>Corner rounding over the shorter side: cards, strips, buttons.</summary>
    public const float cardRounding = 0.07f;
    public const float stripRounding = 0.26f;
    public const float buttonRounding = 0.42f;
}
