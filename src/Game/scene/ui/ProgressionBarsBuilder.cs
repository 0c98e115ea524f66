/*
 * Builds two rows of slots under a parent the caller supplies, and returns the component that
 * drives each row. Both methods work alike: a loop lays out the slots from left to right, puts a
 * hidden "passed" mark in each, and gathers the marks in a list whose index is the slot number.
 * The lists then go to the bar component on the row's root. The environment row adds a tile at
 * either end, bonus icons on two slots, and the table of pictures and names.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The two progress strips of the level-completed screen, built into the screen that shows them:
/// five level slots with a fill, and ten slots towards the next environment.
/// </summary>
public static class ProgressionBarsBuilder
{
    /// <summary>The environments in their order: picture and name.</summary>
    private static readonly (string sprite, Color tile, string label)[] environments =
    [
        ("env_palm", new Color(0.25f, 0.75f, 0.95f), "PUNCH ISLANDS"),
        ("env_cactus", new Color(1f, 0.7f, 0.3f), "DESERT OF POWER"),
        ("env_tree", new Color(0.3f, 0.7f, 0.4f), "FOREST OF MIGHT"),
    ];

    public static LevelProgressionBar BuildLevelBar(Component parent, Vector2 anchor, Vector2 position)
    {
        var root = UiFactory.Rect(parent, "LevelProgressionBar", anchor, position, new Vector2(440f, 80f));
        var back = UiFactory.Panel(root, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 22f), UiStyle.track);
        back.raycastTarget = false;
        // The width of 384 equals four steps of 96, so a full bar runs from the centre of the
        // first of the five slots to the centre of the last.
        var fill = HudBuilder.FilledBar(root, "Fill", new Vector2(384f, 12f), UiStyle.gold);
        // Both lists get one entry per pass of the loop, so texts[i] and marks[i] belong to the
        // same slot.
        var texts = new List<Text>(LevelProgressionBar.slots);
        var marks = new List<GameObject>(LevelProgressionBar.slots);
        for (int i = 0; i < LevelProgressionBar.slots; i++)
        {
            // Spreads the slots evenly around the middle: i = 0 gives -192, i = 2 gives 0 and i =
            // 4 gives 192. A different slot count would need a new start and step to stay centred.
            var at = new Vector2(-192f + i * 96f, 0f);
            var slot = UiFactory.Panel(root, "Slot" + i, new Vector2(0.5f, 0.5f), at, new Vector2(62f, 62f), UiStyle.pill.WithAlpha(1f));
            slot.raycastTarget = false;
            // Has the slot's own size and centre, so it covers the slot completely once activated.
            // The level text is added after it and therefore stays readable on top.
            var passed = UiFactory.Panel(slot, "Passed", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(62f, 62f), UiStyle.green);
            passed.raycastTarget = false;
            passed.shadow = false;
            passed.gameObject.SetActive(false);
            marks.Add(passed.gameObject);
            texts.Add(UiFactory.Label(slot, "Level", "1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 50f), 32f, Color.white));
        }
        return root.gameObject.AddComponent<LevelProgressionBar>(b => { b.progressionBarFill = fill; b.levelsText = texts; b.levelsFill = marks; });
    }

    /// <summary>
    /// The two optional arguments are for a caller that has an environment-unlocked panel. Without
    /// them the bar's matching fields are set to null.
    /// </summary>
    public static EnvironmentProgressionBar BuildEnvironmentBar(Component parent, Vector2 anchor, Vector2 position, Image? unlockedPanelImage = null, Text? unlockedPanelLabel = null)
    {
        var root = UiFactory.Rect(parent, "EnvironmentProgressionBar", anchor, position, new Vector2(480f, 90f));
        var current = EnvironmentTile(root, "CurrentEnv", new Vector2(-206f, 0f));
        var next = EnvironmentTile(root, "NextEnv", new Vector2(206f, 0f));
        var marks = new List<GameObject>(EnvironmentProgressionBar.slots);
        var bonus = new List<GameObject>(2);
        var checks = new List<GameObject>(2);
        for (int i = 0; i < EnvironmentProgressionBar.slots; i++)
        {
            // Ten slots run from -148 to -148 + 9 * 32.9 = 148.1, almost symmetrical between the
            // two tiles at -206 and 206. The step leaves 6.9 units between slots 26 wide.
            var at = new Vector2(-148f + i * 32.9f, 0f);
            var slot = UiFactory.Panel(root, "Slot" + i, new Vector2(0.5f, 0.5f), at, new Vector2(26f, 26f), UiStyle.pill.WithAlpha(1f));
            slot.raycastTarget = false;
            var passed = UiFactory.Panel(slot, "Passed", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26f, 26f), UiStyle.gold);
            passed.raycastTarget = false;
            passed.shadow = false;
            passed.gameObject.SetActive(false);
            marks.Add(passed.gameObject);
            // Only the fifth and tenth slots carry a bonus. The rest skip ahead, so bonus and
            // checks get two entries each: index 0 stands for slot 4 and index 1 for slot 9, not
            // for the slot number itself.
            if (i != 4 && i != 9) continue;
            bonus.Add(UiFactory.Icon(slot, "gem", new Vector2(0.5f, 0f), new Vector2(0f, -20f), 30f).gameObject);
            // Takes the same spot as the gem and starts hidden, so the two can be swapped to show
            // a bonus as collected.
            var check = UiFactory.Icon(slot, "bonus_checkmark", new Vector2(0.5f, 0f), new Vector2(0f, -20f), 30f);
            check.gameObject.SetActive(false);
            checks.Add(check.gameObject);
        }
        return root.gameObject.AddComponent<EnvironmentProgressionBar>(b =>
        {
            b.currentEnvImage = current;
            b.nextEnvImage = next;
            b.levelsFilledImage = marks;
            b.bonusGemsImages = bonus;
            b.bonusCheckmarkImages = checks;
            b.envUnlockedPanelImage = unlockedPanelImage;
            b.envUnlockePanelLabel = unlockedPanelLabel;
            // Fills both lists in one pass, so a picture and its label share an index. Adding to
            // only one of them would put names beside the wrong environment.
            foreach (var (sprite, tile, label) in environments)
            {
                b.enviromentsSprites.Add(new EnvironmentProgressionBar.EnvironmentPicture(sprite, tile));
                b.envLabels.Add(label);
            }
        });
    }

    /// <summary>An environment's round tile with its icon as the first child (the picture swaps the icon).</summary>
    public static Image EnvironmentTile(Component parent, string name, Vector2 position)
    {
        var tile = UiFactory.Panel(parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(68f, 68f), Color.white);
        tile.raycastTarget = false;
        // The tile's icon has to be created before anything else is put on the tile, since its
        // place as first child is how it is found.
        UiFactory.Icon(tile, "", new Vector2(0.5f, 0.5f), Vector2.Zero, 50f);
        return tile;
    }
}
