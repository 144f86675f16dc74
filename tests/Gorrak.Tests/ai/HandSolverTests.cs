/*
 * Checks vIKSolver on a soldier's figure for arms and legs: the tip must reach its goal, or
 * stretch towards it as far as the limb allows, with the middle joint bent to the side of the
 * hint.
 */
using Gorrak.Content;
using Zelk.IK;

namespace Gorrak.Tests;

public class HandSolverTests : Scenario
{
    [Theory]
    [InlineData(Limb.LeftHand, Bone.LeftHand, 0.3f)]
    [InlineData(Limb.RightHand, Bone.RightHand, 5)]
    [InlineData(Limb.LeftFoot, Bone.LeftFoot, 5)]
    [InlineData(Limb.RightFoot, Bone.RightFoot, 0.5f)]
    public void ALimbReachesAsFarAsItCanAndBendsTowardsItsHint(Limb limb, Bone end, float ahead)
    {
        Animator figure = Fighter.FigureOf(Looks.Soldier).AddTo(new SceneObject("Figure"));
        var solver = new vIKSolver(figure, limb);
        Transform tip = figure.GetBone(end)!;
        Vector3 rest = tip.Position;
        Vector3 root = solver.rootBone!.Position;
        Transform joint = solver.middleBone!;
        // The two bones end to end are the farthest the tip can get, which caps the goals 5 m
        // ahead.
        float length = Vector3.Distance(root, joint.Position) + Vector3.Distance(joint.Position, rest);

        // Without weight nothing moves, and the hint waits for the next solve.
        solver.SetIKHintPosition(root + Vec.Left);
        solver.SetIKPosition(root + Vec.Forward * ahead);
        AssertNear(rest, tip.Position);

        solver.SetIKWeight(1);
        solver.SetIKPosition(root + Vec.Forward * ahead);
        AssertNear(root + Vec.Forward * MathF.Min(ahead, length), tip.Position, 0.02f);
        // Dropping z, the direction of reach, leaves only the sideways bend to compare.
        AssertNear(Vec.Left, (joint.Position - root).WithZ(0).Normalized(), 0.01f);
    }
}
