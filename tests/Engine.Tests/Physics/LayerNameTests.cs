/*
 * Checks that each physics layer and its name stay paired one to one, whichever way they are
 * looked up.
 */
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class LayerNameTests
{
    [Fact]
    public void Masks_come_from_the_names_the_game_gave_and_a_layer_keeps_its_one_name()
    {
        PhysicsLayers.Name(20, "Water");
        PhysicsLayers.Name(20, "Water"); // every boot names its layers again
        // Lava names no layer, so it adds no bit to the mask.
        Assert.Equal((1 << 20) | (1 << PhysicsLayers.Default), LayerMask.GetMask("Water", "Default", "Lava"));
        Assert.Equal(20, LayerMask.NameToLayer("Water"));
        Assert.Equal("Water", LayerMask.LayerToName(20));
        Assert.Equal("", LayerMask.LayerToName(21));
        Assert.Equal(-1, LayerMask.NameToLayer(""));

        // Layer 20 already has a name, Water already has a layer, and 32 is past the last bit of
        // an int mask.
        Assert.Throws<InvalidOperationException>(() => PhysicsLayers.Name(20, "Lava"));
        Assert.Throws<InvalidOperationException>(() => PhysicsLayers.Name(21, "Water"));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.Name(32, "Sky"));
    }
}
