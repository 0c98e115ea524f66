/*
 * Paints an icon and a tint onto an existing tile image, looking for the icon's Image only on that
 * tile's first child.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class EnvironmentProgressionBar
{
    /// <summary>An environment's picture: an icon on a tinted tile.</summary>
    public readonly record struct EnvironmentPicture(string sprite, Color tile)
    {
        public void ApplyTo(Image image)
        {
            image.color = tile;
            // A tile with no child, or no Image on it, just takes the tint.
            var icon = image.transform.childCount > 0 ? image.transform.GetChild(0).gameObject.GetComponent<Image>() : null;
            if (icon != null) icon.sprite = sprite;
        }
    }
}
