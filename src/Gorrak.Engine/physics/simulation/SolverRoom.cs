using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Gorrak.Engine;

/// <summary>
/// Gives the solver room, as the world is made, for the most that a rampage sets going at once. Its pools of contacts
/// and islands and its working lists otherwise grow in play, a little each time the city holds more at once than it ever
/// has, and leave garbage each time. What it holds, and the order in which it works through it, stay as they were.
/// </summary>
internal static class SolverRoom
{
    /// <summary>Contacts at once: a heap of people on a car in a crowd, with the traffic and the props about them.</summary>
    private const int Contacts = 2048;

    /// <summary>Groups of bodies that touch, and the bodies in each: a fallen person's limbs and what they lie on.</summary>
    private const int Islands = 256;
    private const int BodiesPerIsland = 32;

    /// <summary>The entries of each list that the solver sorts its work into at every step.</summary>
    private const int Entries = 4096;

    private static readonly string[] WorkingLists =
    [
        "islandRanges",
        "sortedContacts",
        "sortedSmallConstraints",
        "sortedConstraints",
        "dispatchArbiters",
        "retiredArbiters",
    ];

    public static void MakeAhead(World solver)
    {
        var arbiters = ArbiterPool(solver);
        for (int i = 0; i < Contacts; i++)
        {
            arbiters.Push(new Arbiter());
        }
        var islands = IslandPool(solver);
        for (int i = 0; i < Islands; i++)
        {
            var island = new Island();
            BodiesOf(island).EnsureCapacity(BodiesPerIsland);
            islands.Push(island);
        }
        HandleToIsland(solver).EnsureCapacity(Entries);

        // Lists of the solver's own kinds, which no accessor can name: reached once, as the world is made.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
        foreach (string name in WorkingLists)
        {
            if (typeof(World).GetField(name, Own)?.GetValue(solver) is { } list)
            {
                list.GetType().GetProperty(nameof(List<int>.Capacity))?.SetValue(list, Entries);
            }
        }
        if (
            typeof(World).GetField("arbiters", Own)?.GetValue(solver) is { } sharded
            && sharded.GetType().GetField("dictionaries", Own)?.GetValue(sharded) is Array shards
        )
        {
            // The contacts are shared out among them by their keys.
            object[] room = [2 * Contacts / Math.Max(1, shards.Length)];
            foreach (object? shard in shards)
            {
                shard?.GetType().GetMethod(nameof(Dictionary<int, int>.EnsureCapacity))?.Invoke(shard, room);
            }
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "handleToIsland")]
    private static extern ref Dictionary<int, int> HandleToIsland(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> BodiesOf(Island island);
}
