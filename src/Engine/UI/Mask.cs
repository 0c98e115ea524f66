namespace BrawlerRun.Engine;

/// <summary>
/// Clips everything below it to its rect (rounded corners clip as square): what lies outside
/// is neither drawn nor hit by the pointer. Its own graphic is the visible frame of the
/// clipped area unless <see cref="showMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;
}
