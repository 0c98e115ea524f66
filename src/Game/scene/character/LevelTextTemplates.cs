using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The player's floating level texts, made as object pools (a gain in green, a loss in red),
/// and the little hop its level label gives when one appears.
/// </summary>
public static class LevelTextTemplates
{
    private const int copies = 5;

    public static ObjectPooler.Pool[] Pools() =>
    [
        new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.increasedLevelText, objectTemplate = Text("increasedLevelText", UiStyle.green), amountToPool = copies },
        new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.decreasedLevelText, objectTemplate = Text("decreasedLevelText", UiStyle.red), amountToPool = copies },
    ];

    private static Prefab Text(string name, Color colour) => new(name, go =>
    {
        var text = go.AddComponent<TextMesh>(t =>
        {
            t.text = "+1";
            t.characterSize = 0.5f;
            t.color = colour;
            // Outlined like the interface's floating numbers: ink, a twelfth of the letter, so the colour reads.
            t.outlineColor = UiStyle.ink;
            t.outlineWidth = t.characterSize * 0.08f;
            t.sortingOrder = 200;
            t.overlay = true;
        });
        go.AddComponent<FloatingLevelText>(f => f.text = text);
    });

    private static AnimatorController? pulse;

    /// <summary>The label hops up and settles on the "pulse" trigger; it rests otherwise.</summary>
    public static AnimatorController FramePulse() => pulse ??= BuildPulse();

    private static AnimatorController BuildPulse()
    {
        var c = new AnimatorController(["Label"]);
        c.AddTrigger("pulse");
        var layer = c.AddLayer("Base");
        layer.AddState("Rest", null);
        var hop = new AnimationClipBuilder("Pulse", 0.3f, loop: false)
            .Move("Label", (0f, Vector3.Zero), (0.35f, new Vector3(0f, 0.18f, 0f)), (0.7f, new Vector3(0f, -0.04f, 0f)), (1f, Vector3.Zero))
            .Build();
        layer.AddState("Pulse", hop).Then("Rest", 0.05f);
        layer.SetDefault("Rest");
        layer.AddAnyStateTransition("Pulse", 0.03f).OnTrigger("pulse").AllowSelf();
        return c.Build();
    }
}
