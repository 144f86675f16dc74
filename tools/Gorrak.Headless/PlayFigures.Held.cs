using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

// How deep the car over his head goes into walls, which his body meter leaves out.
public sealed partial class PlayFigures
{
    /// <summary>Points weighed along each edge of a held car's box, corners included.</summary>
    private const int HeldSteps = 5;

    /// <summary>The deepest a car in his hands went into walls, containers or parked cars.</summary>
    public float HeldInSceneryMax { get; private set; }

    /// <summary>What it was in, and what he was doing.</summary>
    public string HeldInSceneryWhere { get; private set; } = "";

    /// <summary>
    /// Over the surface of the held car's box, a grid of points weighed as his mesh is: a pillar narrower than the car
    /// can stand in the middle of its side, clear of every corner.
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
                float depth = ((ConvexCollider)collider).Depth(point);
                if (depth > HeldInSceneryMax)
                {
                    HeldInSceneryMax = depth;
                    HeldInSceneryWhere =
                        $"{car.Name} in {collider.Transform.Root.Name}/{collider.Name} {collider.Bounds} at {point:F1}, "
                        + $"he at {hero.Transform.Position:F1} after {PlaySeconds:F1} s of play {Doing(hero)}, {States(hero.animator)}";
                }
            }
        }
    }
}
