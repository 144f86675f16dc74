using System.Runtime.InteropServices;

namespace Gorrak.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Two colliders that touch, and how they last did, as <see cref="A"/> saw it.</summary>
internal struct ColliderPair
{
    public Collider A;
    public Collider B;
    public long Key;
    public int SeenInStep;
    public ContactPhase Phase;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
    public Vector3 VelocityOfA;

    /// <summary>False once either collider has been disabled, even if it is enabled again.</summary>
    public readonly bool IsLive => Key == KeyOf(A, B);

    public static long KeyOf(Collider a, Collider b) =>
        (long)Math.Min(a.Ticket, b.Ticket) << 32 | (uint)Math.Max(a.Ticket, b.Ticket);
}

/// <summary>The pairs that touch, in an order that is the same in every run.</summary>
internal sealed class PairBook
{
    /// <summary>Room from the start for the most pairs that a rampage has touching at once, so that the book need not grow in play.</summary>
    private const int Room = 2048;

    private readonly List<ColliderPair> pairs = new(Room);
    private readonly Dictionary<long, int> places = new(Room);

    public Span<ColliderPair> Pairs => CollectionsMarshal.AsSpan(pairs);

    /// <summary>Records that two colliders touch in a step.</summary>
    public ref ColliderPair Note(Collider a, Collider b, int step)
    {
        long key = ColliderPair.KeyOf(a, b);
        ref int place = ref CollectionsMarshal.GetValueRefOrAddDefault(places, key, out bool known);
        if (!known)
        {
            place = pairs.Count;
            pairs.Add(new ColliderPair { Key = key });
        }
        ref ColliderPair pair = ref Pairs[place];
        (pair.A, pair.B, pair.SeenInStep) = (a, b, step);
        return ref pair;
    }

    /// <summary>For a finder that comes upon pairs in an order of its own, which differs from process to process.</summary>
    public void SortNewcomers()
    {
        int first = pairs.Count;
        while (first > 0 && pairs[first - 1].Phase == ContactPhase.Enter)
        {
            first--;
        }
        Pairs[first..].Sort(static (a, b) => a.Key.CompareTo(b.Key));
        for (int i = first; i < pairs.Count; i++)
        {
            places[pairs[i].Key] = i;
        }
    }

    /// <summary>After the notifications: forgets the pairs that have parted, and lets the others stay.</summary>
    public void Settle()
    {
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            ref ColliderPair pair = ref Pairs[i];
            if (pair.Phase != ContactPhase.Exit && pair.IsLive)
            {
                pair.Phase = ContactPhase.Stay;
                continue;
            }
            places[pairs[^1].Key] = i;
            places.Remove(pair.Key);
            pair = pairs[^1];
            pairs.RemoveAt(pairs.Count - 1);
        }
    }
}
