using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

// How deep the car over his head goes into walls, which his body meter leaves out.
public sealed partial class PlayFigures
{
    /// <summary>Points weighed along each edge of a held car's box, corners included.</summary>
    private const int HeldSteps = 5;

    /// <summary>Pieces that the part of a block's edge inside the held car is weighed in, its ends included.</summary>
    private const int EdgeSteps = 8;

    /// <summary>The deepest a car in his hands went into walls, containers or parked cars.</summary>
    public float HeldInSceneryMax { get; private set; }

    /// <summary>What it was in, and what he was doing.</summary>
    public string HeldInSceneryWhere { get; private set; } = "";

    /// <summary>
    /// Over the surface of the held car's box, a grid of points weighed as his mesh is, and the edges of the blocks
    /// that reach into it: a pillar narrower than the car can stand in the middle of its side, clear of every corner
    /// and between the points.
    /// </summary>
    private void WeighHeld(ZelkThirdPersonController hero)
    {
        if (
            PickThrowVahicles.Existing?.objectInHand is not { } car
            || !car.Exists()
            || car.Transform.Root != hero.Transform.Root
            || car.Get<BoxCollider>() is not { } box
        )
        {
            return;
        }
        Matrix4x4 toWorld = car.Transform.Matrix;
        Vector3 half = box.Size / 2;
        Vector3 middle = Vector3.Transform(box.Centre, toWorld);
        float reach = (half * car.Transform.WorldScale).Length();
        Physics.OverlapSphere(middle, reach, near, SceneryAndCars, triggers: false);
        near.RemoveAll(collider => collider is not ConvexCollider || IsHis(collider, hero) || IsMoving(collider));
        if (near.Count == 0)
        {
            return;
        }
        for (int i = 0; i < HeldSteps; i++)
        for (int j = 0; j < HeldSteps; j++)
        for (int k = 0; k < HeldSteps; k++)
        {
            // Only the surface: a point within the box is never deeper than one on its faces.
            bool onFace = i % (HeldSteps - 1) == 0 || j % (HeldSteps - 1) == 0 || k % (HeldSteps - 1) == 0;
            if (!onFace)
            {
                continue;
            }
            var share = new Vector3(i, j, k) / (HeldSteps - 1) * 2 - Vector3.One;
            Vector3 point = Vector3.Transform(box.Centre + share * half, toWorld);
            foreach (var collider in near)
            {
                Note(((ConvexCollider)collider).Depth(point), collider, point);
            }
        }
        // A pillar or a house's corner that stands in the middle of the car's side, between the points of the grid,
        // is in the car as far as its edge is from the car's nearest face.
        Matrix4x4.Invert(toWorld, out Matrix4x4 toCar);
        float scale = car.Transform.WorldScale.X;
        foreach (var collider in near)
        {
            if (collider is not BoxCollider block)
            {
                continue;
            }
            Matrix4x4 blockToWorld = block.Transform.Matrix;
            for (int edge = 0; edge < 12; edge++)
            {
                // Four edges along each axis of the block, each from one corner to the one across it on that axis.
                int axis = edge / 4;
                Vector3 from = -Vector3.One;
                from[(axis + 1) % 3] = edge % 2 == 0 ? -1 : 1;
                from[(axis + 2) % 3] = edge / 2 % 2 == 0 ? -1 : 1;
                Vector3 to = from;
                to[axis] = 1;
                Vector3 a = Vector3.Transform(block.Centre + from * block.Size / 2, blockToWorld);
                Vector3 b = Vector3.Transform(block.Centre + to * block.Size / 2, blockToWorld);
                if (!Inside(Vector3.Transform(a, toCar), Vector3.Transform(b, toCar), out float enter, out float leave))
                {
                    continue;
                }
                for (int step = 0; step <= EdgeSteps; step++)
                {
                    Vector3 point = Vector3.Lerp(a, b, enter + (leave - enter) * step / EdgeSteps);
                    Vector3 left = half - Vector3.Abs(Vector3.Transform(point, toCar) - box.Centre);
                    Note(MathF.Min(left.X, MathF.Min(left.Y, left.Z)) * scale, collider, point);
                }
            }
        }

        // The share of the way from a to b, both in the car's own frame, over which the line runs inside its box.
        bool Inside(Vector3 a, Vector3 b, out float enter, out float leave)
        {
            (enter, leave) = (0f, 1f);
            Vector3 along = b - a;
            for (int axis = 0; axis < 3; axis++)
            {
                (float low, float high) = (box.Centre[axis] - half[axis], box.Centre[axis] + half[axis]);
                if (MathF.Abs(along[axis]) < 1e-6f)
                {
                    if (a[axis] < low || a[axis] > high)
                    {
                        return false;
                    }
                    continue;
                }
                (float t0, float t1) = ((low - a[axis]) / along[axis], (high - a[axis]) / along[axis]);
                (enter, leave) = (MathF.Max(enter, MathF.Min(t0, t1)), MathF.Min(leave, MathF.Max(t0, t1)));
            }
            return enter < leave;
        }

        void Note(float depth, Collider collider, Vector3 point)
        {
            if (depth > HeldInSceneryMax)
            {
                HeldInSceneryMax = depth;
                HeldInSceneryWhere =
                    $"{depth:F3} m, {car.Name} in {collider.Transform.Root.Name}/{collider.Name} {collider.Bounds} at {point:F1}, "
                    + $"he at {hero.Transform.Position:F1} after {PlaySeconds:F1} s of play {Doing(hero)}, {States(hero.animator)}";
            }
        }
    }
}
