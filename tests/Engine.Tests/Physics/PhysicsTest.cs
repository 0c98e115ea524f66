using System.Numerics;

namespace BrawlerRun.Engine.Tests;

/// <summary>A blank engine with one 50 Hz physics step per frame, and builders for small scenes.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float Step = 0.02f;

    protected PhysicsTest()
    {
        clock.step = Step;
        TestLayers.Register();
    }

    protected static PhysicsWorld World => PhysicsWorld.Current ?? throw new InvalidOperationException("no physics world");

    protected static GameObject Object(string name, Vector3 position, int layer = TestLayers.Default)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        return go;
    }

    protected static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = TestLayers.Default) =>
        Object(name, position, layer).AddComponent<BoxCollider>(c => { c.size = size; c.isTrigger = trigger; });

    /// <summary>A 1 m box that falls, or with <paramref name="kinematic"/> follows its transform.</summary>
    protected static Rigidbody Body(string name, Vector3 position, bool kinematic = false, float mass = 1f, int layer = TestLayers.Default)
    {
        var go = Object(name, position, layer);
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>(rb => { rb.isKinematic = kinematic; rb.mass = mass; });
    }

    /// <summary>Static ground whose top face is at y = 0.</summary>
    protected static BoxCollider Ground(int layer = TestLayers.Ground) =>
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), layer: layer);

    protected void Seconds(float s) => Frames((int)MathF.Round(s / Step));
}
