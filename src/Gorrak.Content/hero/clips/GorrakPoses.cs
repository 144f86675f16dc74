namespace Gorrak.Content;

/// <summary>
/// The poses that Gorrak's clips start from and share. For scale: his hips rest at 1.56 m, his shoulders at 3.24 m
/// and 1.08 m out, and an arm is 1.83 m to the wrist.
/// </summary>
public static class GorrakPoses
{
    public static readonly Pose Stand = new()
    {
        Shift = new(0, -0.1f, -0.04f),
        Hips = new(3, 0, 0),
        Spine = new(11, 0, 0),
        Head = new(-12, 0, 0),
        Arms = Arm.Swing(10, 16, 34, -18).Fist().Wrung(25),
        Legs = Leg.At(0.2f, 0, splay: 16),
    };

    public static readonly Pose Crouch = Stand with
    {
        Shift = new(0, -0.66f, -0.4f),
        Hips = new(36, 0, 0),
        Spine = new(36, 0, 0),
        Head = new(-58, 0, 0),
        Arms = Arm.Swing(14, 32, 122, -5).Fist().Wrung(50),
        Legs = Leg.At(0.3f, 0, splay: 22),
    };

    /// <summary>Coiled for a leap, or soaking up a landing.</summary>
    public static readonly Pose Squat = Stand with
    {
        Shift = new(0, -0.62f, -0.25f),
        Hips = new(20, 0, 0),
        Spine = new(26, 0, 0),
        Head = new(-36, 0, 0),
        Arms = Arm.Swing(30, 32, 55, -15).Fist().Wrung(40),
    };

    /// <summary>Bent right down, with his open hands low before him on either side of a load.</summary>
    public static readonly Pose Stoop = Squat with
    {
        Hips = new(30, 0, 0),
        Spine = new(32, 0, 0),
        Arms = Arm.To(0.95f, 0.8f, 1.75f).Facing(new(0, -0.5f, 1), new(-1, 0.4f, 0)),
    };

    /// <summary>With a load on his palms, above his head.</summary>
    public static readonly Pose Overhead = Stand with
    {
        Spine = new(-2, 0, 0),
        Head = new(0, 0, 0),
        Arms = Arm.To(1.25f, 4.55f, 0.25f, new(1, -0.2f, 0.5f))
            .Facing(new(-0.3f, 0.25f, -1), Vec.Up)
            .Fist(0.15f)
            .Shrugged(0, 10),
    };

    /// <summary>Starts a clip of his, from <see cref="Stand"/> unless told otherwise.</summary>
    public static Keys From(Pose? start = null) => new(GorrakModel.Skeleton, start ?? Stand);
}
