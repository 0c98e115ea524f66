using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "gate" (one gate, op and value, width metres wide at x) and "gates" (a row of gates filling
/// the road, or width metres, one per entry of gates, left to right). Gates of one row stand
/// under one parent and only one of them can be taken. Tall translucent panels, blue for gains
/// and red for losses, each with its sign and number in large 3-D type.
/// </summary>
public static class GateBuilder
{
    public const float defaultWidth = 1.8f;
    private const float height = 2.6f;

    private static readonly Color gainGlass = new(0.22f, 0.6f, 1f, 0.45f);
    private static readonly Color lossGlass = new(1f, 0.2f, 0.25f, 0.45f);
    private static readonly Color gainSides = new(0.05f, 0.2f, 0.6f);
    private static readonly Color lossSides = new(0.55f, 0.04f, 0.08f);
    private static readonly Material gainPanel = new("gain gate", gainGlass) { transparent = true, glossiness = 0.85f };
    private static readonly Material lossPanel = new("loss gate", lossGlass) { transparent = true, glossiness = 0.85f };
    private static readonly Material gainRim = PickupLook.Toon("gain gate rim", new Color(0.35f, 0.7f, 1f), gainSides);
    private static readonly Material lossRim = PickupLook.Toon("loss gate rim", new Color(1f, 0.35f, 0.35f), lossSides);
    private static readonly Material post = PickupLook.Toon("gate post", new Color(0.97f, 0.97f, 1f), new Color(0.7f, 0.75f, 0.95f));

    public static void Single(GameObject row, PlacementTemplate p)
    {
        Gate(row.transform, Operation(p.op!), p.value!.Value, p.width ?? defaultWidth, Vector3.Zero);
    }

    public static void Row(GameObject row, PlacementTemplate p)
    {
        var gates = p.gates!;
        float total = p.width ?? PlacementTrack.RoadWidthAt(PlacementTrack.SplineOf(row, p), p.at);
        float each = total / gates.Length;
        for (int i = 0; i < gates.Length; i++)
        {
            Gate(row.transform, Operation(gates[i].op), gates[i].value, each, new Vector3(-total * 0.5f + each * (i + 0.5f), 0f, 0f));
        }
    }

    /// <summary>The level check refuses an unknown op; a placement that skipped it must not become a divider.</summary>
    private static GateOperation Operation(string op) =>
        PickupPlacementCheck.TryParse(op, out var operation) ? operation
            : throw new ArgumentException($"op: '{op}' is not add, multiply, subtract or divide");

    public static GameObject Gate(Transform row, GateOperation op, int value, float width, Vector3 at)
    {
        var gate = PickupLook.Child(row, $"Gate {Label(op, value)}", at);
        bool gain = op is GateOperation.add or GateOperation.multiply;
        Panel(gate.transform, width, gain);
        float size = MathF.Min(0.9f, width * 0.36f);
        BoldText3D.Build(gate.transform, Label(op, value), new Vector3(0f, height * 0.58f, -0.16f), size, Color.white, gain ? gainSides : lossSides);
        AddRule(gate, op, value);
        ContactShadows.CastWide(gate, width * 1.05f, 0.9f, ContactShadows.light);
        PickupLook.Trigger<BoxCollider>(gate, b =>
        {
            b.center = new Vector3(0f, height * 0.55f, 0f);
            b.size = new Vector3(width, height * 1.1f, 0.4f);
        });
        return gate;
    }

    /// <summary>The sign and the number the gate applies: levels added or taken grow with the starting-level bonus, factors do not.</summary>
    public static string Label(GateOperation op, int value)
    {
        int n = Math.Abs(value);
        string number = (op is GateOperation.add or GateOperation.subtract ? LevelScaling.Scale(n) : n).ToString(CultureInfo.InvariantCulture);
        return op switch
        {
            GateOperation.add => "+" + number,
            GateOperation.multiply => "x" + number,
            GateOperation.subtract => "-" + number,
            _ => "/" + number,
        };
    }

    private static void AddRule(GameObject gate, GateOperation op, int value)
    {
        if (op is GateOperation.add or GateOperation.multiply)
            gate.AddComponent<CollectableController>(c =>
            {
                c.collectableType = op == GateOperation.add ? CollectableController.CollectableType.adder : CollectableController.CollectableType.multiplier;
                c.collectableSubType = CollectableController.CollectableSubType.gate;
                c.pickupValue = Math.Abs(value);
            });
        else
        {
            // A loss can end the run, so the report must be able to name the gate.
            gate.AddComponent<MechanicIdentifier>(m => m.mechanicType = MechanicType.gate);
            gate.AddComponent<SubtractorController>(c =>
            {
                c.collectableType = op == GateOperation.subtract ? SubtractorController.CollectableType.subtractor : SubtractorController.CollectableType.divider;
                c.collectableSubType = SubtractorController.CollectableSubType.gate;
                c.subtractValue = value;
            });
        }
    }

    /// <summary>The glass between two white posts, with a coloured bar over it.</summary>
    private static void Panel(Transform gate, float width, bool gain)
    {
        var box = MeshFactory.Box(Vector3.One);
        PickupLook.Part(gate, box, gain ? gainPanel : lossPanel, new Vector3(0f, height * 0.5f, 0f), new Vector3(width - 0.2f, height - 0.1f, 0.08f));
        for (int side = -1; side <= 1; side += 2)
            PickupLook.Part(gate, box, post, new Vector3(side * (width * 0.5f - 0.08f), height * 0.52f, 0f), new Vector3(0.16f, height * 1.04f, 0.22f));
        PickupLook.Part(gate, box, gain ? gainRim : lossRim, new Vector3(0f, height, 0f), new Vector3(width, 0.22f, 0.26f));
    }
}
