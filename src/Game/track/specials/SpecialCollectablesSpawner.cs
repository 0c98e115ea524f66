using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Places the level's one special collectable when the run starts: the next letter of the
/// daily word if one is due, else a key if one is due, else nothing.
/// </summary>
public sealed class SpecialCollectablesSpawner : Behaviour
{
    public Prefab? collectableKey;
    /// <summary>The letter pickups, by upper-case letter.</summary>
    public Dictionary<char, Prefab> letters = new();
    public float keyYOffset = 0.5f;
    public float letterYOffset = 0.1f;

    /// <summary>What was placed this level, for the HUD's progress bar.</summary>
    public SpecialCollectableType spawnedType;
    public double spawnedPercent;
    public char spawnedLetter;
    public GameObject? spawned;

    private const char keyLetter = 'a';

    protected override void Awake() => GameEvents.OnLevelStarted.Add(this, TryToSpawnSpecialObjects);

    public void TryToSpawnSpecialObjects(int level)
    {
        var placeholder = FindObjectOfType<SpecialCollectablePlaceholder>();
        if (placeholder == null || spawned != null) return;
        if (!TryChoose(out var template, out float yOffset, out var type, out char letter)) return;
        spawned = Instantiate(template, transform);
        var positioner = spawned.GetComponent<SplinePositioner>() ?? spawned.AddComponent<SplinePositioner>();
        var spot = placeholder.splinePositioner;
        positioner.offset = new System.Numerics.Vector2(spot.offset.X, spot.offset.Y + yOffset);
        positioner.position = spot.position;
        positioner.spline = spot.spline;
        spawnedType = type;
        spawnedPercent = positioner.position;
        spawnedLetter = letter;
        Hud.instance?.SetSpecialCollectableObjectPosition(type, (float)positioner.position, letter);
    }

    /// <summary>A letter goes before a key: at most one special collectable a level.</summary>
    private bool TryChoose(out Prefab template, out float yOffset, out SpecialCollectableType type, out char letter)
    {
        var design = GameDesign.Instance!;
        template = null!;
        yOffset = 0f;
        type = SpecialCollectableType.none;
        letter = keyLetter;
        if (design.CanSpawnLetter())
        {
            if (!TryNextLetter(design.GetDailyMissionWord(), out letter, out template)) return false;
            yOffset = letterYOffset;
            type = SpecialCollectableType.letter;
            return true;
        }
        if (design.ShouldSpawnCollectableKey() && collectableKey != null)
        {
            template = collectableKey;
            yOffset = keyYOffset;
            type = SpecialCollectableType.key;
            return true;
        }
        return false;
    }

    private bool TryNextLetter(string word, out char letter, out Prefab template)
    {
        letter = keyLetter;
        template = null!;
        if (word.Length == 0) return false;
        int counter = SaveLoadManager.Instance!.playerData.dailyMissionLetterCounter;
        letter = char.ToUpperInvariant(word[counter % word.Length]);
        if (letters.TryGetValue(letter, out var found))
        {
            template = found;
            return true;
        }
        Debug.LogWarning($"no pickup for the letter '{letter}' of the daily word {word}");
        return false;
    }
}
