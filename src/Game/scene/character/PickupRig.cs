using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The character's boxes for pickups: the pickup box round its body and the fever magnet's field ahead of it.</summary>
public static class PickupRig
{
    public const float magnetRadius = 4.5f;

    public static void Add(GameObject character)
    {
        var box = Child(character, "PickupHitbox");
        box.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, 1f, 0.1f);
            b.size = new Vector3(1.1f, 2f, 1f);
        });
        box.AddComponent<PickupHitbox>();
        var magnet = Child(character, "FeverModeMagnet");
        magnet.AddComponent<SphereCollider>(s =>
        {
            s.isTrigger = true;
            // Reaching forward more than back: what is behind has been passed.
            s.center = new Vector3(0f, 1f, 2f);
            s.radius = magnetRadius;
        });
        magnet.AddComponent<FeverModeMagnet>();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name) { layer = Layers.Pickup };
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
