/*
 * Opens or builds levels and checks which tutorial hints they carry, when those show, how they are
 * worded and drawn, and how a bad hints file is refused. Some tests play through the scene with
 * OpenLevel, others build a template directly and look through the resulting objects. Design data
 * and the hints table are held statically, so tests that change them must drop them again, in a
 * finally block or in Dispose.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>Hints on the first play of a level and none on its replays, the replay's stage maximum, the hints' drawing order and the first-appearance hints of the list.</summary>
public sealed class TutorialTests : GameSceneTest
{
    /// <summary>
    /// Inactive hints are included because a replay keeps its hints in the level but switched off;
    /// callers check the active state themselves.
    /// </summary>
    private static List<TutorialArrow> Hints()
    {
        var found = new List<TutorialArrow>();
        LevelSetup.instance!.gameObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    private static string[] List() => GameApp.LoadDesign().gameDesignScriptableObject.levelsProgressionMonkeyBar;

    [Fact]
    public void The_tutorial_level_teaches_with_its_hints_on_its_play()
    {
        OpenLevel(0, 3);
        Assert.Equal("tutorial", LevelSetup.instance!.gameObject.name);
        // The texts stand high over the road, where the start screen's title is: they come with the first tap.
        Assert.All(Hints(), h => Assert.Null(h.GetComponentInChildren<TextMesh>()));
        GameEvents.InvokeLevelStartedEvent();
        // Long hints are broken over two lines, so line breaks become spaces before the texts are
        // compared.
        var texts = Hints().Where(h => h.gameObject.activeInHierarchy).Select(h => h.GetComponentInChildren<TextMesh>()?.text.Replace('\n', ' ')).ToList();
        Assert.Contains("Drag to steer", texts);
        Assert.Contains("Take the better gate", texts);
        Assert.Contains("Avoid stronger enemies!", texts);
        Assert.Contains("Punch through walls", texts);
    }

    [Fact]
    public void A_level_that_brings_a_kind_first_shows_its_hint_on_the_first_pass_and_none_when_the_list_comes_round()
    {
        var list = List();
        // Entry 0 comes first at index n (index 0 is the tutorial): its first play is a replay.
        int entry = Enumerable.Range(1, list.Length - 1).First(i => FirstAppearances.In(GameApp.LoadDesign().gameDesignScriptableObject, list[i]).Count > 0);
        // The entry is searched for from 1 on, and is the first level after entry 0 that
        // introduces a kind, so the test keeps working when the list is reordered.
        OpenLevel(entry, 3);
        Assert.Equal(list[entry], LevelSetup.instance!.gameObject.name);
        Assert.True(GameDesign.Instance!.isFirstTimePlayingThisLevel);
        Assert.NotEmpty(Hints());
        Assert.All(Hints(), h => Assert.True(h.gameObject.activeInHierarchy));

        // The list repeats, so adding its length reaches the same level one pass later. With 10
        // levels and entry 3, index 13 opens entry 3 again.
        OpenLevel(entry + list.Length, 3);
        Assert.Equal(list[entry], LevelSetup.instance!.gameObject.name);
        Assert.False(GameDesign.Instance!.isFirstTimePlayingThisLevel);
        Assert.NotEmpty(Hints());
        Assert.All(Hints(), h => Assert.False(h.gameObject.activeInHierarchy));
    }

    [Fact]
    public void Every_kind_with_a_hint_is_told_once_in_the_list_ahead_of_its_first_placement()
    {
        NewCore();
        var design = GameDesign.Instance!.gameDesignScriptableObject;
        var table = TutorialHints.Load();
        var told = new List<string>();
        var kinds = new HashSet<string>();
        // Walks the levels in the order they are first met, the tutorial first. Distinct keeps the
        // first occurrence, so a level listed twice is counted once.
        foreach (var name in new[] { design.tutorialLevel[0] }.Concat(design.levelsProgressionMonkeyBar).Distinct())
        {
            var template = LevelTemplateLoader.Load(name);
            foreach (var p in template.placements) kinds.Add(p.kind);
            var level = LevelBuilder.Build(template);
            var track = level.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
            foreach (int i in FirstAppearances.In(design, name))
            {
                var p = template.placements[i];
                // A kind may appear for the first time without having a text in the table; such
                // kinds are left out here and from the comparison at the end.
                if (!table.kinds.TryGetValue(p.kind, out var text)) continue;
                // Single makes the test fail both when the hint is missing and when the level
                // holds it twice.
                var hint = level.GetComponentsInChildrenList<TextMesh>(includeInactive: true).Single(t => t.text.Replace('\n', ' ') == text && t.GetComponentInParent<TutorialArrow>() != null);
                // Only placements on the main track are compared, since the hint is projected onto
                // that track and a pathway placement's position is not measured along it.
                if (p.on == null) Assert.True(track.Project(hint.transform.position) < p.at, $"{name}: the {p.kind} hint stands after it");
                told.Add(p.kind);
            }
            EngineObject.Destroy(level);
            Frames();
        }
        // No kind may be told twice; the next assert then compares the sorted lists, so each
        // placed kind with a text must also have been told.
        Assert.Equal(told.Distinct().Count(), told.Count);
        Assert.Equal(kinds.Where(table.kinds.ContainsKey).Order(), told.Order());
    }

    [Theory]
    [InlineData(true, 0, 30)]   // a first play keeps the level's own maximum, scaled
    [InlineData(false, 0, 30)]  // a replay with 0 keeps it too
    [InlineData(false, 50, 150)] // a replay with 50 takes 50 x (1 + bonus)
    public void The_stage_maximum_on_a_replay_is_the_tutorials_own_scaled_by_the_upgrade(bool firstPlay, int replayMax, int expected)
    {
        var save = NewCore();
        save.playerData.playerStartLevelTier = 1;
        // Set before the level is built so that its numbers are scaled: 10 becomes 30, and a
        // replay maximum of 50 becomes 150.
        GameDesign.Instance!.gameDesignScriptableObject.playerLevelUpgrade = 2; // bonus 2: numbers x 3
        GameDesign.Instance.isFirstTimePlayingThisLevel = firstPlay;
        using var folder = new LevelFileFolder(dataDir);
        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay as they are.
        var template = folder.Load($$"""
            { "playerLevelMax": 10, "track": { "points": [[0,0,0],[0,0,200]], "width": 4 },
              "placements": [ { "kind": "gloves", "at": 0.5, "x": 0 } ], "arena": { "bossLevel": 5 },
              "tutorial": { "playerLevelMax": {{replayMax}}, "hints": [ { "at": 0.2, "text": "Hello" }, { "at": 0.4, "arrows": 2 } ] } }
            """);
        var level = LevelBuilder.Build(template);
        Frames();
        Assert.Equal(expected, LevelSetup.instance!.playerLevelMax);
        var hints = level.GetComponentsInChildrenList<TutorialArrow>(includeInactive: true);
        Assert.Equal(2, hints.Count);
        Assert.All(hints, h => Assert.Equal(firstPlay, h.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(20f, 6)]
    [InlineData(150f, 1)]
    public void A_hint_nearer_the_camera_draws_over_farther_ones(float distance, int order)
    {
        OpenLevel(0, 3);
        var camera = CameraController.instance!.transform;
        var hint = TutorialHintBuilder.Hint(LevelSetup.instance!.gameObject, LevelSetup.instance.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!, 0.5, 0f, "Far", 2);
        // Moved straight ahead of the camera along Z, which makes the distance of the case the
        // real one before the level starts.
        hint.transform.position = camera.position + new Vector3(0f, 0f, distance);
        GameEvents.InvokeLevelStartedEvent();
        Frames(2);
        // The arrows and the text of one hint must share an order, or another hint could be drawn
        // between them.
        Assert.All(hint.GetComponentsInChildrenList<SpriteRenderer>(), s => Assert.Equal(order, s.sortingOrder));
        Assert.Equal(order, hint.GetComponentInChildren<TextMesh>()!.sortingOrder);
    }

    /// <summary>
    /// The second text breaks into 12 and 16 characters; breaking at the next space would leave a
    /// line of 18. The third has no space to break at and stays on one line.
    /// </summary>
    [Theory]
    [InlineData("Drag to steer", "Drag to steer")]
    [InlineData("Beat enemies below your level", "Beat enemies\nbelow your level")]
    [InlineData("Unbreakablewallsaheadofyou", "Unbreakablewallsaheadofyou")]
    public void A_hint_wider_than_the_road_takes_two_lines(string text, string shown) =>
        Assert.Equal(shown, TutorialHintBuilder.Wrap(text).lines);

    /// <summary>
    /// The single space in the second case has an allowed length but is still refused, so a text
    /// needs more than blanks.
    /// </summary>
    [Theory]
    [InlineData("""{ "leadMetres": 10, "kinds": { "sparkles": "Shiny" } }""", "kinds.sparkles: no such placement kind")]
    [InlineData("""{ "leadMetres": 10, "kinds": { "jump": " " } }""", "kinds.jump: must hold 1 to 40 characters")]
    [InlineData("""{ "leadMetres": 0, "kinds": {} }""", "leadMetres: must be above 0 and at most 60")]
    public void A_bad_hints_file_stops_with_the_field_named(string json, string message)
    {
        var root = Path.Combine(dataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "design"));
        File.WriteAllText(Path.Combine(root, "design", "tutorialHints.json"), json);
        Resources.contentRoot = root;
        try
        {
            // Drops a table loaded earlier, as Load could otherwise return it and leave the bad
            // file unread.
            TutorialHints.Forget();
            var e = Assert.Throws<ContentException>(TutorialHints.Load);
            Assert.Equal($"content/design/tutorialHints.json: {message}", e.Message);
        }
        finally
        {
            // The content root is static and outlives this test, so it is put back even when an
            // assert fails, and the table is dropped once more for whoever loads next.
            Resources.contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
            TutorialHints.Forget();
        }
    }

    public override void Dispose()
    {
        // A test above changes the upgrade level on the loaded design, so the content is dropped
        // to keep that out of later tests.
        GameApp.ForgetContent();
        base.Dispose();
    }
}

internal static class ComponentLists
{
    /// <summary>
    /// Returns the filled list as a value, so a lookup can stand inside an expression such as a
    /// Single or Assert.All call.
    /// </summary>
    public static List<T> GetComponentsInChildrenList<T>(this GameObject go, bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        go.GetComponentsInChildren(list, includeInactive);
        return list;
    }
}
