using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The scene's pickup pieces outside the level: the special-collectable spawner and the fever-mode offer.</summary>
public static class PickupSceneBuilder
{
    private static readonly Dictionary<char, Prefab> letters = SpecialCollectableBuilder.Letters();

    public static void Build()
    {
        new GameObject("SpecialCollectablesSpawner").AddComponent<SpecialCollectablesSpawner>(s =>
        {
            s.collectableKey = SpecialCollectableBuilder.key;
            s.letters = letters;
        });
        FeverModeButtonBuilder.Build();
    }
}
