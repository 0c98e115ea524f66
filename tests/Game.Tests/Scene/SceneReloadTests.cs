/*
 * Reloads the game scene a hundred times and compares the handler total with the one after the
 * first load, so handlers that pile up show as growth. It then checks that each handler's owner is
 * a living component and that one SaveLoadManager remains among the roots.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class SceneReloadTests : GameSceneTest
{
    [Fact]
    public void After_a_hundred_reloads_the_hub_holds_only_live_handlers_and_one_of_each_survivor()
    {
        OpenScene();
        int handlersAfterFirst = GameEventBase.TotalHandlers();
        // Without this, the comparison below could pass as 0 equal to 0.
        Assert.True(handlersAfterFirst > 0);

        for (int i = 0; i < 100; i++) Reload();

        Assert.Equal(handlersAfterFirst, GameEventBase.TotalHandlers());
        var owners = new List<object>();
        foreach (var e in GameEventBase.All) e.CollectOwners(owners);
        foreach (var owner in owners)
        {
            var c = Assert.IsAssignableFrom<Component>(owner);
            Assert.True(EngineObject.Alive(c), $"{c} on the hub is destroyed");
        }
        int saveManagers = 0;
        foreach (var root in GameLoop.Roots) if (root.GetComponent<SaveLoadManager>() != null) saveManagers++;
        Assert.Equal(1, saveManagers);
    }
}
