namespace BrawlerRun.Engine;

/// <summary>
/// One graphic as the interface pass draws it: its canvas groups' alpha, the window-pixel
/// rect its masks clip it to, and whether a disabled button above it greys it.
/// </summary>
public readonly record struct UIDrawItem(Graphic graphic, float alpha, bool clipped, Rect clip, bool greyed);
