using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

/// <summary>Each item's look on its own, as its picture is drawn from it.</summary>
public sealed class ItemLookTests : GameTest
{
    [Fact]
    public void Every_item_stands_alone_in_its_catalogue_section_with_parts_to_see()
    {
        NewCore();
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        Assert.Equal(Enum.GetValues<Apparel>().Order(), ItemLook.items.Order());
        var meshes = new List<MeshRenderer>();
        var systems = new List<ParticleSystem>();
        foreach (var item in ItemLook.items)
        {
            Assert.Equal(shop.GetApparelType(item), ItemLook.TypeOf(item));
            var look = ItemLook.Build(item);
            Assert.Null(look.transform.parent);
            look.GetComponentsInChildren(meshes);
            look.GetComponentsInChildren(systems);
            Assert.True(meshes.Count > 0, $"{item} has parts");
            bool effect = ItemLook.TypeOf(item) == ApparelType.vfx && item != Apparel.noVfx;
            Assert.Equal(effect, systems.Count > 0);
            // A still of an effect is taken after it has run a while.
            for (int step = 0; step < 30; step++) foreach (var ps in systems) ps.StepNow(1f / 60f);
            if (effect) Assert.Contains(systems, ps => ps.particleCount > 0);
            EngineObject.Destroy(look);
        }
    }
}
