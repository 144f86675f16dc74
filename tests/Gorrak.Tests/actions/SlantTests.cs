using Gorrak.Content;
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
}
