namespace Gorrak.Content;

/// <summary>The points where Gorrak holds things.</summary>
public sealed class GorrakHands(Animator animator) : Component
{
    /// <summary>The middle of the right palm's surface, seen from the wrist.</summary>
    private static readonly Vector3 Palm = new(-0.24f, -0.36f, 0);

    /// <summary>Midway between his palms and turned as he is: the place of a car's underside, or of a stone.</summary>
    public Transform Between { get; } = animator.Object.Child("BetweenHands", new(0, 2, 1.5f)).Transform;

    /// <summary>Inside his right fist.</summary>
    public Transform RightFist { get; } = animator.GetBone(Bone.RightHand)!.Object.Child("RightFist", Palm).Transform;

    public Transform LeftFist { get; } =
        animator.GetBone(Bone.LeftHand)!.Object.Child("LeftFist", Palm.Mirrored()).Transform;

    // Here the hands are still where the clip put them, so a hand drawn to the load cannot drag the load along.
    protected override void LimbGoals(int layer) => Between.Position = (LeftFist.Position + RightFist.Position) / 2;
}
