namespace BrawlerRun.Engine.Tests;

/// <summary>Layers for the physics tests, named the way a game names its own at boot.</summary>
internal static class TestLayers
{
    public const int Default = PhysicsLayers.Default;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Wall = 13;
    public const int Ragdoll = 14;
    public const int Collectable = 15;
    public const int Ground = 16;

    public static void Register()
    {
        PhysicsLayers.Name(Player, "Player");
        PhysicsLayers.Name(Enemy, "Enemy");
        PhysicsLayers.Name(Wall, "Wall");
        PhysicsLayers.Name(Ragdoll, "Ragdoll");
        PhysicsLayers.Name(Collectable, "Collectable");
        PhysicsLayers.Name(Ground, "Ground");
    }
}
