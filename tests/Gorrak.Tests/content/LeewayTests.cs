using Gorrak.Content;

namespace Gorrak.Tests.Content;

/// <summary>
/// A part of him that two rules let somebody through, as his elbowroom does a friend pressed to a wall whom he then
/// comes down on, stays passable to her until both have let go; then it is solid to her again and she is shoved out.
/// </summary>
public class LeewayTests : Scenario
{
    [Fact]
    public void A_part_held_open_by_two_rules_turns_solid_only_when_both_let_go()
    {
        Collider room = null!,
            friend = null!;
        Leeway leeway = null!;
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
            her.Transform.Position = new Vector3(1.5f, 0, 0);
            her.Add(new Body { Mass = 60, Freeze = Freeze.Rotation });
            friend = her.Add(
                new CapsuleCollider
                {
                    Centre = Vec.Up * 0.9f,
                    Height = 1.8f,
                    Radius = 0.3f,
                }
            );
        });
        leeway.Hold(room, friend);
        leeway.Hold(room, friend);
        Play(0.5f);
        Vector3 start = friend.Transform.Position;

        leeway.Release(room, friend);
        Play(0.5f);
        AssertNear(start, friend.Transform.Position, 0.05f);
        Assert.True(leeway.Lets(room, friend));

        leeway.Release(room, friend);
        Play(0.5f);
        Assert.False(leeway.Lets(room, friend));
        Assert.True(friend.Transform.Position.Flat().Length() > 2, $"she stayed at {friend.Transform.Position}");
    }
}
