/*
 * Checks which colours and materials the player wears as its level crosses bands and as fever
 * starts and ends. `Player` installs three test bands and builds the player; the tests then change
 * its level or raise the fever event and compare `Painted`, what the renderers show, with
 * `BandLook`, what a band should give. A normal repaint waits for `changeColorDelay`, while fever
 * swaps whole materials and holds back band changes until it ends.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class ColorSetupTests : LooksTest
{
    private PlayerCharacterColorSetup colours = null!;

    private PlayerController Player()
    {
        // Set before the player is built, so that it starts in the first band. The level changes
        // of 6 used below bring it into the second, 5 to 9.
        design.colorSetups = Bands((0, 4), (5, 9), (10, 1000));
        var player = LookingPlayer();
        colours = Get<PlayerCharacterColorSetup>(player);
        return player;
    }

    /// <summary>What the player shows now, part by part, as one comparable value.</summary>
    private (Color skin, Color shadow, Color muscle, Color gloves, string? texture, Color frame, Color shorts) Painted() =>
    (
        colours.skinMeshRenderer[0].material!.color,
        colours.skinMeshRenderer[0].material!.GetColor("_SColor"),
        colours.muscleScaler!.muscles[0].material!.color,
        colours.glovesMeshRenderer[0].material!.color,
        colours.glovesMeshRenderer[0].material!.texture,
        colours.levelFrameSpriteRenderer!.color,
        colours.shortsMaterial!.color
    );

    // The hero keeps the first band's skin; the band shows on gloves, frame and shorts.
    private (Color, Color, Color, Color, string?, Color, Color) BandLook(ColorSetup band, float frameAlpha)
    {
        // `c` supplies what follows the band, `skin` what stays with the first one. The shorts mix
        // the band's own two skin colours, 35% of the way from main to shadow, though the hero's
        // skin ignores them.
        var c = band.charMaterial;
        var skin = design.colorSetups[0].charMaterial;
        return (skin.skinMainColor, skin.skinShadowColor, skin.skinMainColor, c.glovesMainColor, c.glovesTexture, c.levelFrameColor.WithAlpha(frameAlpha),
            Color.Lerp(c.skinMainColor, c.skinShadowColor, 0.35f));
    }

    [Fact]
    public void A_new_band_repaints_gloves_frame_and_shorts_but_not_the_hero_s_skin_when_the_punch_lands()
    {
        var player = Player();
        var frame = colours.levelFrameSpriteRenderer!;
        Assert.Equal(BandLook(design.colorSetups[0], frame.color.a), Painted());

        // The picture keeps its own transparency through a repaint.
        const float alpha = 0.8f;
        // 0.8 differs from the 0.2 that the test bands carry in their frame colour, so a repaint
        // that copied the band's alpha would show up here.
        frame.color = frame.color.WithAlpha(alpha);
        player.HandlePickup(6, "gate");
        Assert.Equal(BandLook(design.colorSetups[0], alpha), Painted());
        // The extra 0.02 seconds is just over one frame at 60 a second, enough for the delayed
        // repaint to have run.
        Seconds(colours.changeColorDelay + 0.02f);
        Assert.Equal(BandLook(design.colorSetups[1], alpha), Painted());
        Assert.Same(design.colorSetups[1], colours.currentColorSetup);
    }

    [Fact]
    public void Fever_wears_the_fever_materials_and_its_level_changes_do_not_repaint()
    {
        var player = Player();
        var shell = colours.paccaSx!;
        GameEvents.OnFeverMode.Invoke(true);
        // The last renderer is checked here and the first one below, so a swap that reached only
        // one end of the array would fail.
        Assert.Same(colours.feverModeSkinMaterial, colours.skinMeshRenderer[^1].material);
        Assert.Same(colours.feverModeSkinMaterial, colours.muscleScaler!.muscles[^1].material);
        Assert.Same(colours.feverModePaccheMaterial, shell.material);
        Assert.Same(colours.feverModePaccheMaterial, colours.paccaDx!.material);

        var fever = colours.feverModeSkinMaterial!.color;
        player.HandleAttack(6, true, "enemy0");
        Seconds(1f);
        // Compares the colour as well as the material, because painting a band into the fever
        // material would leave the same object in place with the wrong look.
        Assert.Equal(fever, colours.feverModeSkinMaterial.color);
        Assert.Same(colours.feverModeSkinMaterial, colours.skinMeshRenderer[0].material);
    }

    [Fact]
    public void After_fever_the_own_materials_come_back_in_the_current_band_so_the_next_fever_looks_the_same()
    {
        var player = Player();
        var ownSkin = colours.skinMeshRenderer[0].material;
        var ownShell = colours.paccaSx!.material;
        GameEvents.OnFeverMode.Invoke(true);
        // Holds colour values and not the materials, so a later change to the fever materials
        // cannot alter what the second fever is compared with.
        var feverLook = (colours.feverModeSkinMaterial!.color, colours.feverModePaccheMaterial!.color);
        player.HandleAttack(6, true, "enemy0");
        GameEvents.OnFeverMode.Invoke(false);

        Assert.Same(ownSkin, colours.skinMeshRenderer[0].material);
        Assert.Same(ownShell, colours.paccaSx.material);
        // The band reached during fever shows as soon as fever ends, with no delay to wait out.
        Assert.Equal(BandLook(design.colorSetups[1], colours.levelFrameSpriteRenderer!.color.a), Painted());
        GameEvents.OnFeverMode.Invoke(true);
        Assert.Equal(feverLook, (colours.skinMeshRenderer[0].material!.color, colours.paccaSx.material!.color));
    }

    [Fact]
    public void Fever_starting_while_a_repaint_waits_keeps_its_look()
    {
        var player = Player();
        player.HandlePickup(6, "gate");
        GameEvents.OnFeverMode.Invoke(true);
        Seconds(colours.changeColorDelay + 0.02f);
        Assert.Same(colours.feverModeSkinMaterial, colours.skinMeshRenderer[0].material);
        var frame = colours.levelFrameSpriteRenderer!;
        // The frame still has the first band's colour after the delay, so the waiting repaint was
        // dropped and not merely hidden by the fever materials. Its alpha is taken from the frame
        // itself, so only the colour is tested.
        Assert.Equal(design.colorSetups[0].charMaterial.levelFrameColor.WithAlpha(frame.color.a), frame.color);
    }
}
