/*
 * Pins down the conventions of the engine's geometry: the order of Euler turns, the handedness of
 * the world, and how a child's pose follows from its parent's. Expected values are worked by hand
 * and compared within a tolerance where rounding can creep in.
 */
namespace Gorrak.Tests.Engine;

public class SpaceTests : Scenario
{
    /// <summary>
    /// Angles read back from 0 up to 360, so -10 returns as 350. With x at 90, the turns about y
    /// and z share an axis, and the whole turn is read back as y.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -90, 0, 350, 270, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    public void EulerAnglesApplyZThenXThenYAndReadBackPositive(float x, float y, float z, float rx, float ry, float rz)
    {
        var stepwise = Rot.AngleAxis(y, Vec.Up) * Rot.AngleAxis(x, Vec.Right) * Rot.AngleAxis(z, Vec.Forward);

        Assert.True(Rot.Angle(stepwise, Rot.Euler(x, y, z)) < 0.01f);
        AssertNear(new Vector3(rx, ry, rz), stepwise.ToEuler(), 0.05f);
    }

    [Fact]
    public void TheWorldIsLeftHandedAndDegenerateInputGivesNoNaN()
    {
        AssertNear(Vec.Right, Rot.Euler(0, 90, 0) * Vec.Forward);
        AssertNear(Vec.Down, Rot.Euler(90, 0, 0) * Vec.Forward);
        Assert.Equal(90, Vec.SignedAngle(Vec.Forward, Vec.Right, Vec.Up), 3);
        foreach (var direction in new[] { Vec.Up, Vec.Back, new Vector3(1, -2, 3).Normalized() })
        {
            AssertNear(direction, Rot.Look(direction) * Vec.Forward);
        }
        Assert.Equal(Quaternion.Identity, Rot.Look(Vector3.Zero));
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
    }

    [Fact]
    public void AChildKeepsItsWorldPoseWhenAdoptedAndThenRidesAlong()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.SetPose(new Vector3(1, 0, 0), Rot.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        var child = new SceneObject("Child").Transform;
        child.Position = new Vector3(5, 0, 0);

        child.SetParent(parent);
        // The child is 4 along X from the parent, which is the parent's own forward after its
        // quarter turn; halved by its scale, that is (0, 0, 2). Turned back, the parent puts it at
        // 1 + 2 * 2 along Z: (1, 0, 4).
        AssertNear(new Vector3(0, 0, 2), child.LocalPosition);
        AssertNear(Vector3.One, child.WorldScale);

        uint version = child.Version;
        parent.Euler = Vector3.Zero;
        AssertNear(new Vector3(1, 0, 4), child.Position);
        Assert.NotEqual(version, child.Version);
    }
}
