using System.Runtime.CompilerServices;
using JWorld = Jitter2.World;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace BrawlerRun.Engine;

/// <summary>
/// The rigid-body library grows its contact bookkeeping as contacts first form in play: each
/// body's sets of contacts, neighbours and constraints start empty, and islands and contact
/// records come from pools that start empty. It offers no way to size them, so they are sized
/// here, once, when the world and each of its bodies are made: contacts forming in play then
/// make nothing. The field names are the library's own (the version is pinned); a renamed one
/// fails at the first body made, in every test.
/// </summary>
internal static class SimulationPools
{
    // Enough for every level's bodies and the contacts of a boss fight's ragdolls, measured
    // with the bot over every level; about 0.8 MB in all.
    private const int Islands = 512, BodiesPerIsland = 64, ContactRecords = 1024;
    private const int ContactsPerBody = 32, ConstraintsPerBody = 8;

    public static void Fill(JWorld world)
    {
        var islands = IslandPool(world);
        for (int i = 0; i < Islands; i++)
        {
            var island = new Island();
            IslandBodies(island).EnsureCapacity(BodiesPerIsland);
            islands.Push(island);
        }
        var arbiters = ArbiterPool(world);
        for (int i = 0; i < ContactRecords; i++) arbiters.Push(NewArbiter());
    }

    public static void Presize(RigidBody body)
    {
        Contacts(body).EnsureCapacity(ContactsPerBody);
        Connections(body).EnsureCapacity(ContactsPerBody);
        Constraints(body).EnsureCapacity(ConstraintsPerBody);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(JWorld world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(JWorld world);

    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    private static extern Arbiter NewArbiter();

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> IslandBodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConstraints")]
    private static extern ref HashSet<Constraint> Constraints(RigidBody body);
}
