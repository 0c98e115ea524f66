/*
 * Checks what the spawner places at the special spot when a level starts: a letter of the daily
 * word, a key or nothing. Spawner sets the design, mission and save values and builds the level
 * and the component; the OnLevelStarted event then makes the choice, which is read from the
 * spawner's fields. A last test covers the progress bar icon, which reacts to the pickup events.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

public sealed class SpecialCollectableTests : PickupTest
{
    private SpecialCollectablesSpawner Spawner(int currentLevel, string word, int lettersFound, bool withSpot = true)
    {
        // With these starts and intervals, levels 9 and 12 are due a key and 7 and 9 a letter,
        // while 8 is due neither. The rows below depend on that.
        design.keySpawnStartLevel = 6;
        design.keySpawnInterval = 3;
        var missions = GameDesign.Instance!.GetMissionsScriptable();
        missions.missionsStartLevel = 5;
        missions.letterSpawnInterval = 2;
        missions.dailyMissionsWords = [word];
        var data = save.playerData;
        data.currentLevel = currentLevel;
        data.dailyMissionWordCounter = 0;
        data.dailyMissionLetterCounter = lettersFound;
        data.currentKeys = 0;
        if (withSpot) Level(new PlacementTemplate { kind = "special", id = "spot", at = 0.6f, x = 1.2f, y = 0.3f });
        else Level();
        // The key and letters are assigned in the callback, so they are in place before a test
        // raises OnLevelStarted.
        return new GameObject("SpecialCollectablesSpawner").AddComponent<SpecialCollectablesSpawner>(s =>
        {
            s.collectableKey = SpecialCollectableBuilder.key;
            s.letters = SpecialCollectableBuilder.Letters();
        });
    }

    /// <summary>
    /// Finding 2 letters of PUNCH makes N the next. At level 7 with the word complete a key comes
    /// although none is due there. In the row with HI! the next character is the mark, and nothing
    /// is placed, not even the key due at level 9. The letter 'a' is what the spawner holds when it
    /// places a key.
    /// </summary>
    [Theory]
    // Level 9 is both a key level and a letter level: the letter wins.
    [InlineData(9, "PUNCH", 0, SpecialCollectableType.letter, 'P', 0.4f)]
    // A letter level whose word is complete carries a key instead.
    [InlineData(9, "PUNCH", 7, SpecialCollectableType.key, 'a', 0.8f)]
    [InlineData(7, "punch", 5, SpecialCollectableType.key, 'a', 0.8f)]
    // The next letter is the one after those found, looked up in upper case.
    [InlineData(7, "PUNCH", 2, SpecialCollectableType.letter, 'N', 0.4f)]
    [InlineData(7, "punch", 2, SpecialCollectableType.letter, 'N', 0.4f)]
    [InlineData(8, "PUNCH", 0, SpecialCollectableType.none, 'a', 0f)]
    [InlineData(12, "PUNCH", 5, SpecialCollectableType.key, 'a', 0.8f)]
    [InlineData(9, "HI!", 2, SpecialCollectableType.none, 'a', 0f)]
    public void The_run_start_places_a_letter_if_one_is_due_else_a_key_if_one_is_due(int currentLevel, string word, int lettersFound, SpecialCollectableType type, char letter, float height)
    {
        var spawner = Spawner(currentLevel, word, lettersFound);
        GameEvents.OnLevelStarted.Invoke(currentLevel);
        Assert.Equal(type, spawner.spawnedType);
        if (type == SpecialCollectableType.none)
        {
            Assert.Null(spawner.spawned);
            return;
        }
        Assert.Equal(letter, spawner.spawnedLetter);
        var placed = spawner.spawned!;
        Assert.Same(spawner.transform, placed.transform.parent);
        Assert.NotNull(type == SpecialCollectableType.key ? placed.GetComponent<CollectableKeyController>() : placed.GetComponent<CollectableLetterController>());
        if (type == SpecialCollectableType.letter) Assert.Equal(letter.ToString(), placed.GetComponentInChildren<TextMesh>()!.text);
        var spot = placed.GetComponent<SplinePositioner>()!;
        // Place along the track and sideways offset come from the spot, while the height differs
        // between letter and key. At 0.6 of the track z is 120.
        Assert.Equal(0.6, spot.position, 5);
        Assert.Equal(new Vector2(1.2f, height), spot.offset);
        Assert.Equal(new Vector3(1.2f, height, 120f), placed.transform.position);
    }

    [Fact]
    public void A_level_without_a_spot_gets_nothing()
    {
        // Level 9 with no letters found would get a letter, so the missing spot is the one reason
        // for the empty result.
        var spawner = Spawner(9, "PUNCH", 0, withSpot: false);
        GameEvents.OnLevelStarted.Invoke(9);
        Assert.Null(spawner.spawned);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_progress_bar_marker_goes_on_the_first_key_or_letter_taken(bool key)
    {
        var icon = new GameObject("icon").AddComponent<SpecialCollectableIcon>();
        // Either event must hide the marker by itself, so each case raises just one.
        if (key) GameEvents.OnKeyPickup.Invoke(Vector3.Zero);
        else GameEvents.OnDailyCharReached.Invoke();
        Assert.False(icon.gameObject.activeSelf);
    }
}
