using BrawlerRun.Game;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>What a sprite name asks for: an item's picture, or its dark silhouette when locked.</summary>
internal readonly record struct ItemPictureName(Apparel item, bool locked);
