/*
 * Has an AI throw a rock at its rival and follows it until it falls, also when the thrower dies
 * before letting go. Hand and rival are raised alike, which gives the rock room to drop.
 */
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests;

public class AiThrowTests : PairScenario
{
    /// <summary>
    /// Nine seconds are ample for the throw. Death at 0.3 finds the rock already made but still in
    /// hand, so it drops at 0; at 0.2 there is none yet.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 8)]
    [InlineData(0.3f, 1, 0)]
    [InlineData(0.2f, 0, 0)]
    public void AThrowReachesTheTargetUnlessTheThrowerDiesInTheWindUp(float secondsToLive, int rocks, float reach)
    {
        var released = new List<Body>();
        var rock = new ZelkAIThrowObject.ThrowableObject
        {
            name = "Rock",
            template = new Template(
                "Rock",
                root =>
                {
                    released.Add(root.Add(new Body { IsKinematic = true }));
                    root.Add(new SphereCollider { Radius = 0.1f, IsTrigger = true });
                }
            ),
        };
        int finished = 0;
        rock.onFinishThrow.Add(() => finished++);
        Transform hand = Spot(0, 0);
        hand.Position = Vec.Up * 9;
        Rival.Transform.Position += Vec.Up * 9;
        TargetRival();
        var thrower = Ai.Object.Add(new ZelkAIThrowObject { defaultThrowStartPoint = hand, throwableObjects = [rock] });
        // An unknown name must do nothing, and the second "Rock" comes while the first throw is
        // under way, so just one finish is expected.
        thrower.Throw("Pie");
        thrower.Throw("Rock");
        thrower.Throw("Rock");
        if (!TryPlayUntil(() => finished > 0, secondsToLive))
        {
            Ai.ChangeHealth(0);
            Step(2);
        }
        Assert.Equal((1, rocks), (finished, released.Count));
        foreach (Body body in released)
        {
            // Its distance is read once it has sunk just below the hand, which works for a flown
            // rock and a dropped one.
            PlayUntil(() => body.Position.Y < hand.Position.Y - 0.01f, 2);
            Assert.Equal(reach, body.Position.X, 0.5f);
            PlayUntil(() => !body.Require<Collider>().IsTrigger, 1.1f);
        }
        Assert.False(thrower.inThrow);
    }
}
