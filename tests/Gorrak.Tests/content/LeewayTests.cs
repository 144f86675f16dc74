using Gorrak.Content;

namespace Gorrak.Tests.Content;

/// <summary>
/// A part of him that two rules let somebody through, as his elbowroom does a friend pressed to a wall whom he then
/// comes down on, stays passable to her until both have let go, and solid to her again only once she is out of it:
/// made solid about her, it would shove her out in one step.
/// </summary>
public class LeewayTests : Scenario
{
    private static readonly Vector3 Start = new(1.5f, 0, 0);

    private Collider room = null!;
    private Collider friend = null!;
    private Leeway leeway = null!;

    // Let through by two rules, or by none and let out of a part that turned solid about her.
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_part_turns_solid_to_her_only_once_every_rule_has_let_go_and_she_is_out_of_it(int rules)
    {
        StageHerInTheRoom(() =>
        {
            if (rules == 0)
            {
                leeway.LetOut(room, friend);
            }
            for (int i = 0; i < rules; i++)
            {
                leeway.Hold(room, friend);
            }
        });
        // Each rule that lets go leaves her where she stands, the last one too, with her still in it.
        for (int i = 0; i <= rules; i++)
        {
            Play(0.5f);
            AssertNear(Start, friend.Transform.Position, 0.05f);
            Assert.True(leeway.Lets(room, friend));
            if (i < rules)
            {
                leeway.Release(room, friend);
            }
        }

        // Out of it, she meets it again: walking back in, she is stopped at its rim.
        friend.Transform.Position = new Vector3(3, 0, 0);
        Play(0.1f);
        Assert.False(leeway.Lets(room, friend));
        Body body = friend.Require<Body>();
        TryPlayUntil(
            () =>
            {
                body.Velocity = body.Velocity with { X = -2 };
                return false;
            },
            1
        );
        Assert.True(friend.Transform.Position.X > 2.2f, $"she walked in to {friend.Transform.Position}");
    }

    private void StageHerInTheRoom(Action letThrough) =>
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(40, 1, 40) });
            var giant = new SceneObject("Giant");
            giant.Add(new Body { IsKinematic = true });
            room = giant.Add(
                new CapsuleCollider
                {
                    Centre = Vec.Up * 2,
                    Height = 4,
                    Radius = 2,
                }
            );
            leeway = giant.Add<Leeway>();
            var her = new SceneObject("Friend");
            her.Transform.Position = Start;
            her.Add(new Body { Mass = 60, Freeze = Freeze.Rotation });
            friend = her.Add(
                new CapsuleCollider
                {
                    Centre = Vec.Up * 0.9f,
                    Height = 1.8f,
                    Radius = 0.3f,
                }
            );
            letThrough();
        });
}
