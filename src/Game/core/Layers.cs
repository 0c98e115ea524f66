using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The game's named layers. To add one, give it a constant and a row in <see cref="table"/>;
/// <see cref="Register"/> names them in the engine at boot, so masks can be made from names.
/// Which layers collide is set by <see cref="HitboxLayers"/> and <see cref="FinaleLayers"/>.
/// </summary>
public static class Layers
{
    public const int Default = PhysicsLayers.Default;
    public const int IgnoreRaycast = PhysicsLayers.IgnoreRaycast;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Pathway = 10;
    public const int Hitbox = 11;
    public const int Hurtbox = 12;
    public const int Wall = 13;
    public const int Ragdoll = 14;
    public const int Collectable = 15;
    public const int Ground = 16;
    public const int Hazard = 17;
    public const int Pickup = 18;

    public const int Count = PhysicsLayers.Count;

    private static readonly (string name, int layer)[] table =
    {
        ("Player", Player),
        ("Enemy", Enemy),
        ("Pathway", Pathway),
        ("Hitbox", Hitbox),
        ("Hurtbox", Hurtbox),
        ("Wall", Wall),
        ("Ragdoll", Ragdoll),
        ("Collectable", Collectable),
        ("Ground", Ground),
        ("Hazard", Hazard),
        ("Pickup", Pickup),
    };

    /// <summary>Names the game's layers in the engine; every boot calls it, and again is harmless.</summary>
    public static void Register()
    {
        foreach (var (name, layer) in table) PhysicsLayers.Name(layer, name);
    }
}
