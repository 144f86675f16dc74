namespace Gorrak.Tests.Engine;

public class DepthTests : PhysicsScenario
{
    // A door leaf 0.3 m thick, its faces at z = -0.15 and 0.15, 4 m wide and 6 m high, and an arm reaching into it
    // from a shoulder a metre in front of it.
    [Theory]
    [InlineData("just into the near face", 0, 0.1f, 0.05f, 0.05f)]
    [InlineData("past the middle", 0, -0.05f, 0.1f, 0.2f)]
    [InlineData("through and out of the far side", 0, -0.45f, 0, 0.6f)]
    [InlineData("past the leaf's end, not through it", 2.5f, -0.45f, 0, 0)]
    [InlineData("short of it", 0, 0.5f, 0, 0)]
    public void A_point_is_as_deep_in_a_board_as_it_has_gone_from_the_face_it_came_in_by(
        string where,
        float x,
        float z,
        float nearest,
        float through
    )
    {
        var leaf = Block(new(0, 3, 0), new(4, 6, 0.3f));
        Vector3 shoulder = new(0, 3, 1);
        Vector3 point = new(x, 3, z);

        Assert.True(
            MathF.Abs(leaf.Depth(point) - nearest) < 1e-4f,
            $"{where}: {leaf.Depth(point)} to the nearest face"
        );
        Assert.True(
            MathF.Abs(leaf.Depth(point, shoulder) - through) < 1e-4f,
            $"{where}: {leaf.Depth(point, shoulder)} from the face it came in by"
        );
    }

    [Fact]
    public void From_inside_or_turned_it_counts_from_the_nearest_face()
    {
        var leaf = Block(new(0, 3, 0), new(4, 6, 0.3f));
        leaf.Transform.Euler = new(0, 90, 0);

        Assert.Equal(0.1f, leaf.Depth(new(-0.05f, 3, 0), from: new(-0.1f, 3, 0)), 1e-4f);
        // Turned a quarter round, its faces are at x = ±0.15, and a way in from +x is through at -x.
        Assert.Equal(0.4f, leaf.Depth(new(-0.25f, 3, 0), from: new(1, 3, 0)), 1e-4f);
    }

    // A person's capsule 0.3 m round, standing that far into a post's face: the slack comes off their rounding, so that
    // one pressed in no deeper than it only touches. Put there without a step of the physics, they are weighed where
    // they stand now.
    [Theory]
    [InlineData(0.05f, 0.03f, true)]
    [InlineData(0.02f, 0.03f, false)]
    [InlineData(0.02f, 0, true)]
    [InlineData(-0.01f, 0, false)]
    public void Two_colliders_overlap_only_deeper_than_the_slack(float into, float slack, bool overlap)
    {
        var post = Block(new(0, 1, 0), new(1, 2, 1));
        var person = Put(
            new(0.5f + 0.3f - into, 0, 0),
            new CapsuleCollider
            {
                Centre = Vec.Up * 0.9f,
                Height = 1.8f,
                Radius = 0.3f,
            }
        );

        Assert.Equal(overlap, post.Overlaps(person, slack));
    }
}
