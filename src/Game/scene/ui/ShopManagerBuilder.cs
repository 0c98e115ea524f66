using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The turntable: a low two-tone disc under the brawler's feet, shown while the shop is open, and the manager that turns the brawler on it.</summary>
public static class ShopManagerBuilder
{
    public static ShopManager Build(GameObject player)
    {
        var disc = Parts.Node("Turntable", player.transform, new Vector3(0f, 0.03f, 0f));
        Parts.Part(disc, MeshFactory.Cylinder(1.25f, 0.08f, 40), Parts.Paint("turntable rim", UiStyle.ink, 0.5f), Vector3.Zero);
        Parts.Part(disc, MeshFactory.Cylinder(1.1f, 0.1f, 40), Parts.Paint("turntable top", UiStyle.gold, 0.6f), new Vector3(0f, 0.01f, 0f));
        var movement = player.GetComponent<PlayerMovementController>();
        return new GameObject("ShopManager").AddComponent<ShopManager>(m =>
        {
            m.turntable = disc.gameObject;
            m.playerContainer = movement?.characterContainer;
            m.rotationSpeed = 45f;
        });
    }
}
