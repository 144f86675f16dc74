using System.Runtime.CompilerServices;
using Jitter2;

namespace Gorrak.Engine;

/// <summary>
/// The solver works through its contacts in the order of their shapes' numbers, which it hands out as shapes are made.
/// A tree built ahead for a pool is numbered again when it first comes into play, in the order its shapes were made, so
/// that it meets the world in the very order that one built at that moment would, and play goes as it would have.
/// </summary>
internal static class ShapeNumbers
{
    private static readonly List<ConvexCollider> found = [];

    /// <summary>Gathers the shapes of these components, to be numbered afresh together.</summary>
    public static void Gather(Component[] components)
    {
        foreach (var component in components)
        {
            if (component is ConvexCollider convex)
            {
                found.Add(convex);
            }
        }
    }

    /// <summary>Hands out the new numbers to all the shapes gathered, oldest first.</summary>
    public static void Hand()
    {
        found.Sort(static (a, b) => a.Shape.ShapeId.CompareTo(b.Shape.ShapeId));
        foreach (var convex in found)
        {
            // Fixed for the shape's life in the solver, which has not begun: the shape is in no world yet.
            Unsafe.AsRef(in convex.Shape.ShapeId) = World.RequestId();
        }
        found.Clear();
    }
}
