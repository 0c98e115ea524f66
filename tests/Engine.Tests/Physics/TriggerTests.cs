/*
 * Checks when trigger contacts begin and end, who is told and in what order. The probes of a test
 * write to one shared journal, so a single comparison covers the number of calls, their sides and
 * their sequence. Scenes are built first, then frames are run, because contacts are found in the
 * physics step and not when a collider is made or changed. Some tests also look at the world's
 * contact count, which must return to zero once a pair has parted.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class TriggerTests : PhysicsTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the journal starts empty.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// Swaps the probe's own list for the shared one, which is what makes the order between probes
    /// visible.
    /// </summary>
    private TriggerProbe Probe(GameObject go, string id) => go.AddComponent<TriggerProbe>(p => { p.id = id; p.journal = journal; });

    /// <summary>A kinematic 1 m box that runs along +X at 5 m/s, starting at x = -3.</summary>
    private Rigidbody Runner(int layer = TestLayers.Player)
    {
        var rb = Body("runner", new Vector3(-3f, 0f, 0f), kinematic: true, layer: layer);
        rb.gameObject.AddComponent<Mover>(m => m.velocity = new Vector3(5f, 0f, 0f));
        return rb;
    }

    [Fact]
    public void A_body_moving_through_a_trigger_enters_once_in_the_step_it_touches_and_exits_once()
    {
        var runner = Runner();
        var gate = Box("gate", Vector3.Zero, Vector3.One, trigger: true, layer: TestLayers.Wall);
        Probe(gate.gameObject, "gate");
        float enteredAt = float.NaN;
        Probe(runner.gameObject, "runner").onEnter = _ => enteredAt = runner.transform.position.X;

        // 8 m of travel, from x = -3 to 5; the faces part at x = 1, so the exit falls well inside
        // the run.
        Seconds(1.6f);

        // On entering and on leaving, the runner is told first, although the gate's probe was
        // added before its own.
        Assert.Equal(["runner.Enter:gate", "gate.Enter:runner", "runner.Exit:gate", "gate.Exit:runner"], journal);
        // The faces meet at x = -1; the enter comes in the very step that crosses it.
        Assert.InRange(enteredAt, -1f, -1f + 5f * Step);
        Assert.Equal(0, World.TriggerContactCount);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 4)]
    public void The_layer_matrix_decides_whether_a_pair_touches(bool ignore, int calls)
    {
        // Set for both cases, so neither rests on a default. Four calls are an enter and an exit
        // for each of the two probes.
        Physics.IgnoreLayerCollision(TestLayers.Player, TestLayers.Enemy, ignore);
        var runner = Runner(TestLayers.Player);
        Probe(runner.gameObject, "runner");
        Probe(Box("enemy", Vector3.Zero, Vector3.One, trigger: true, layer: TestLayers.Enemy).gameObject, "enemy");

        Seconds(1.6f);

        Assert.Equal(calls, journal.Count);
        // Asked with the layers swapped: the rule holds for the pair, whichever is named first.
        Assert.Equal(ignore, Physics.GetIgnoreLayerCollision(TestLayers.Enemy, TestLayers.Player));
    }

    [Theory]
    [InlineData("disable the trigger")]
    [InlineData("destroy the trigger component")]
    [InlineData("destroy the trigger object")]
    [InlineData("deactivate the trigger object")]
    [InlineData("disable the runner's collider")]
    public void Ending_a_contact_any_way_sends_one_exit_to_the_side_still_there(string how)
    {
        // The two overlap from the start, so one frame opens the contact. The gate has no probe,
        // which leaves only the runner's calls in the journal.
        var runner = Body("runner", Vector3.Zero, kinematic: true);
        Probe(runner.gameObject, "runner");
        var gate = Box("gate", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true);
        Frames();
        Assert.Equal(["runner.Enter:gate"], journal);

        switch (how)
        {
            case "disable the trigger": gate.enabled = false; break;
            case "destroy the trigger component": EngineObject.Destroy(gate); break;
            case "destroy the trigger object": EngineObject.Destroy(gate.gameObject); break;
            case "deactivate the trigger object": gate.gameObject.SetActive(false); break;
            default: runner.GetComponent<BoxCollider>()!.enabled = false; break;
        }
        // More frames than the exit needs, so a repeated exit or a fresh enter would show.
        Frames(3);

        // The exit still names the gate after its component or object has been destroyed.
        Assert.Equal(["runner.Enter:gate", "runner.Exit:gate"], journal);
        Assert.Equal(0, World.TriggerContactCount);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_its_rigidbody_object_but_not_to_disabled_behaviours()
    {
        var root = Object("enemy", Vector3.Zero);
        root.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
        Probe(root, "root");
        Probe(root, "off").enabled = false;
        var hurtbox = Object("hurtbox", Vector3.Zero);
        hurtbox.transform.SetParent(root.transform);
        hurtbox.AddComponent<BoxCollider>(c => c.isTrigger = true);
        Probe(hurtbox, "hurtbox");
        // A second collider of the same body overlaps the first: parts of one body never touch each other.
        root.AddComponent<SphereCollider>();
        // Solid, and overlapping both the hurtbox and the sphere. Only the hurtbox is a trigger,
        // so only that pair reports.
        Box("fist", new Vector3(0.4f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));

        Frames();

        // One contact gives two calls, first on the collider's own object and then on the one with
        // the rigidbody. The disabled probe on the root stays silent.
        Assert.Equal(["hurtbox.Enter:fist", "root.Enter:fist"], journal);
    }

    [Fact]
    public void Enters_in_one_step_come_in_registration_order_whatever_the_positions()
    {
        // Along X the order would be b, c, a, so a sweep that reports by position fails here. The
        // gaps of 1 m keep the three apart until the wave comes.
        Probe(Box("a", new Vector3(2f, 0f, 0f), Vector3.One, trigger: true).gameObject, "a");
        Probe(Box("b", new Vector3(-2f, 0f, 0f), Vector3.One, trigger: true).gameObject, "b");
        Probe(Box("c", new Vector3(0f, 0f, 0f), Vector3.One, trigger: true).gameObject, "c");
        Frames();
        Assert.Empty(journal);

        // Reaches from x = -3 to 3 and so touches all three in the same step.
        Box("wave", Vector3.Zero, new Vector3(6f, 1f, 1f));
        Frames(2);

        Assert.Equal(["a.Enter:wave", "b.Enter:wave", "c.Enter:wave"], journal);
    }

    [Fact]
    public void A_trigger_callback_may_switch_colliders_off_and_the_exit_follows_a_step_later()
    {
        var runner = Body("runner", Vector3.Zero, kinematic: true);
        var gate = Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        // The runner is told first, so the gate's collider is already off when the gate's own
        // enter is due; that call must still come.
        Probe(runner.gameObject, "runner").onEnter = other => other.enabled = false;
        Probe(gate.gameObject, "gate");

        Frames();
        Assert.Equal(["runner.Enter:gate", "gate.Enter:runner"], journal);
        Frames();
        Assert.Equal(["runner.Enter:gate", "gate.Enter:runner", "runner.Exit:gate", "gate.Exit:runner"], journal);
    }

    [Theory]
    [InlineData("grow the box")]
    [InlineData("let the layers meet")]
    public void A_trigger_resting_by_a_still_box_touches_it_as_soon_as_the_box_changes_or_the_layers_meet(string how)
    {
        bool layers = how == "let the layers meet";
        if (layers) Physics.IgnoreLayerCollision(TestLayers.Player, TestLayers.Wall);
        var gate = Box("gate", Vector3.Zero, Vector3.One, trigger: true, layer: TestLayers.Player);
        Probe(gate.gameObject, "gate");
        // A diamond beside the gate's corner: their bounds meet, the shapes only once it is bigger.
        var wall = Box("wall", new Vector3(1f, 1f, 0f), Vector3.One * (layers ? 1.5f : 1f), layer: TestLayers.Wall);
        // The gate's corner is 0.707 from the wall's centre, straight towards a face. At size 1
        // the face reaches 0.5 and stays clear; at 1.5 it reaches 0.75 and overlaps.
        wall.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Seconds(0.2f);
        Assert.Empty(journal);

        if (layers) Physics.IgnoreLayerCollision(TestLayers.Player, TestLayers.Wall, false);
        else wall.size = Vector3.One * 1.5f;
        // A single frame: the change itself must bring the resting pair up for testing again,
        // though nothing has moved.
        Frames(1);
        Assert.Equal(["gate.Enter:wall"], journal);

        Seconds(0.2f);
        // The face now reaches 0.45, short of the corner, while the bounds still overlap; the exit
        // has to come from the shapes.
        wall.size = Vector3.One * 0.9f;
        Frames(1);
        Assert.Equal(["gate.Enter:wall", "gate.Exit:wall"], journal);
    }
}

