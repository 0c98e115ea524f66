namespace BrawlerRun.Engine;

/// <summary>
/// The game's named layers (0 to 31). To add one, give it a constant and a row in
/// <see cref="table"/>; masks, names and the collision matrix pick it up from there.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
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

    public const int Count = 32;

    internal static readonly (string name, int layer)[] table =
    {
        ("Default", Default),
        ("Ignore Raycast", IgnoreRaycast),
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
}
