using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.SlantStation;

namespace Gorrak.Tests.Actions;

public class SlantTests : ActionScenario
{
    private static readonly Station Yard = SlantStation.Station;

    /// <summary>Degrees that he leans about his forward axis, left positive.</summary>
    private static float Roll => Maths.DeltaAngle(0, Giant.Transform.Euler.Z);

    [Fact]
    public void ClimbingAlongTheGirderHeLeansToItsSlant()
    {
        var wall = The<ZelkFreeClimb>();
        Play(2);
        StandAt(Yard, 0, FaceZ - 2);
        Hold(Key.W);
        PlayUntil(() => wall.dragInfo.inDrag && Feet.Y > 2.5f, 3);
        Assert.Equal(0, Roll, 1);
        PlayUntil(() => MathF.Abs(Roll - Slant) < 2, 6);
        Release(Key.W);
    }

    [Fact]
    public void LeantOverAtTheWallsEndHeDoesNotPullHimselfUpIntoItsSide()
    {
        var wall = The<ZelkFreeClimb>();
        Play(2);
        StandAt(Yard, -7.8f, FaceZ - 2);
        Hold(Key.W);
        PlayUntil(() => wall.dragInfo.inDrag && Feet.Y > 4.5f, 8);
        Release(Key.W);
        Play(0.5f);
        // Leant over by the girder, he has come along the wall to its end, and his hand has gone round its corner,
        // far below its top: the feel down for a ledge beyond his hands slants into the wall's end.
        Giant.Transform.SetPose(TrainingYard.At(Yard, -7.8f, 5, FaceZ - 1.05f), Rot.Euler(0, 0, Slant));
        wall.dragInfo.position = TrainingYard.At(Yard, -9.2f, 8.8f, FaceZ);
        wall.dragInfo.normal = Vec.Left;
        Tally = new PlayFigures();
        Hold(Key.W);
        bool pulledUp = false;
        for (int frame = 0; frame < 240; frame++)
        {
            Step();
            pulledUp |= wall.inClimbUp;
        }
        Release(Key.W);

        Assert.False(pulledUp, "He pulled himself up onto the side of the wall.");
        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }
}
