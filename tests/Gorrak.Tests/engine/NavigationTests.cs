/*
 * Runs path queries and walking agents over small navigation meshes laid out in code. Each test
 * describes ground, obstacles, ramps or links in a plan, and Use bakes it into a surface in the
 * scene, which has to happen before any query or Walker call. Queries write into one reusable
 * path, while agents are played forward until a condition holds. Expected positions come from the
 * plan's own measurements, often with a margin for the clearance kept from edges.
 */
namespace Gorrak.Tests.Engine;

public class NavigationTests : Scenario
{
    /// <summary>
    /// Refilled by each FindPath, so its corners must be read before the next call. The test runner
    /// makes a new instance of the class for each test, so tests don't share it.
    /// </summary>
    private readonly NavigationPath path = new();

    [Fact]
    public void PathsThroughAClutteredTownStayOnTheMeshAndAllocateNothing()
    {
        var dice = new Dice(3);
        NavigationPlan plan = Field(200);
        for (int i = 0; i < 300; i++)
        {
            // The return value is dropped, so this relies on Obstacle changing the plan itself.
            plan.Obstacle(
                Somewhere().WithY(1),
                new Vector3(dice.Range(0.3f, 9), 2, dice.Range(0.3f, 9)),
                dice.Range(0f, 90)
            );
        }
        Use(plan);
        int allocating = 0;
        for (int i = 0; i < 200; i++)
        {
            Navigation.TryFindNearest(Somewhere(), 20, out Vector3 from);
            // Unlike the start, the goal is not moved onto the mesh. It may lie inside an
            // obstacle, and FindPath must still return true.
            Vector3 to = Somewhere();
            Assert.True(Navigation.FindPath(from, to, path));
            // The same query has just run once, so the path's room has already grown to fit and
            // only a repeat is measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Navigation.FindPath(from, to, path);
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;

            // Allows a detour of 15 per cent plus 20 m: goals 100 m apart may take up to 135 m.
            Assert.InRange(path.Length, 0, 1.15f * Vector3.Distance(from, to) + 20);
            for (int leg = 1; leg < path.Corners.Length; leg++)
            {
                // Samples the leg about every twentieth of its length, since two corners on the
                // mesh don't prove that the line between them is.
                for (float share = 0; share < 1; share += 0.05f)
                {
                    Vector3 point = Vec.Lerp(path.Corners[leg - 1], path.Corners[leg], share);
                    Assert.True(
                        Navigation.TryFindNearest(point, 0.1f, out _),
                        $"{from} to {to} leaves the mesh at {point}"
                    );
                }
            }
        }
        // The runtime itself allocates now and then, as it recompiles hot code.
        Assert.InRange(allocating, 0, 5);

        Vector3 Somewhere() => new(dice.Range(-99f, 99), 0, dice.Range(-99f, 99));
    }

    [Fact]
    public void OpenGroundIsCrossedStraightUnlessAnAreaIsShunned()
    {
        // The road covers x from -5 to 5 and z from -10 to 10, right across the straight line
        // between the two points.
        Use(Field(100).Paint(NavigationArea.Road, default, new Vector2(10, 20)));
        Vector3 from = new(-41, 0, -3);
        Vector3 to = new(37, 0, 4);
        var filter = new NavigationFilter();
        Navigation.FindPath(from, to, path, filter);
        Assert.Equal([from, to], path.Corners.ToArray());

        filter.SetCost(NavigationArea.Road, 8);
        Navigation.FindPath(from, to, path, filter);
        // Ten metres of road now count as 80, while going round its end adds only about 3 m to the
        // straight 78, so a corner must appear near z = 10 or -10.
        Assert.Contains(path.Corners.ToArray(), corner => MathF.Abs(corner.Z) > 9.9f);

        filter.Forbid(NavigationArea.Road);
        Navigation.FindPath(from, new Vector3(-4, 0, 0), path, filter);
        // The goal lies 1 m inside the forbidden road, so the path stops at the road's edge, x =
        // -5.
        AssertNear(new Vector3(-5, 0, 0), path.Corners[^1], 0.02f);
    }

    [Fact]
    public void OverlappingObstaclesBlockAsOneWallWhateverOrderTheyComeIn()
    {
        // The two ends come first and the middle that joins them last.
        Use(
            Field(60)
                .Obstacle(new Vector3(-6, 1, 0), new Vector3(5, 2, 1))
                .Obstacle(new Vector3(6, 1, 0), new Vector3(5, 2, 1))
                .Obstacle(new Vector3(0, 1, 0), new Vector3(8, 2, 1))
        );
        // The ends stop at x = -3.5 and 3.5 and the middle reaches to -4 and 4, so 3.75 on either
        // side is the centre of an overlap.
        foreach (float x in new[] { -3.75f, 0, 3.75f })
        {
            Assert.False(Navigation.TryFindNearest(new Vector3(x, 0, 0), 0.5f, out _), $"The wall opens at x = {x}.");
        }
        Assert.True(Navigation.FindPath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        // Straight through would be 10 m. Round an end at x = 8.5 it is at least 9.6 + 1 + 9.6 =
        // 20.2 m.
        Assert.True(path.Length > 20, $"The way through the wall is {path.Length} m.");
    }

    [Fact]
    public void APlatformIsReachedByItsRampOrElseApproachedAsNearAsCanBe()
    {
        Vector3 top = new(0, 2, 10);
        NavigationPlan plan = Field(60).Ground(top, new Vector2(6, 4));
        Use(plan);
        Navigation.FindPath(default, top.WithZ(9), path);
        Assert.False(path.IsComplete);
        // The platform's near edge is at z = 8, two metres up; the path ends on the ground 0.4 m
        // short of it.
        AssertNear(new Vector3(0, 0, 7.6f), path.Corners[^1], 0.02f);

        Use(plan.Ramp(new Vector3(0, 0, 20), top.WithZ(12), 3));
        NavigationAgent agent = Walker(default, top);
        PlayUntil(() => agent.Transform.Position.Y > 0.5f, 10);
        // The ramp climbs 2 m from z = 20 to z = 12, so a height of 0.5 belongs to z = 18. Height
        // gained elsewhere would mean the agent had left the ramp.
        Assert.InRange(agent.Transform.Position.Z, 17, 20);
        PlayUntil(() => Vector3.Distance(agent.Transform.Position, top) < 0.05f, 5);
    }

    [Fact]
    public void AnAgentWalksRoundAWallAndJumpsAOneWayLink()
    {
        Vector3 goal = new(0, 0, 20);
        // The grounds end at z = 10 and begin again at z = 13, so the link is the sole way over.
        Use(
            Field(20)
                .Ground(goal, new Vector2(20, 14))
                .Obstacle(new Vector3(0, 1, 4), new Vector3(10, 2, 1))
                .Link(new Vector3(0, 0, 9), new Vector3(0, 0, 14), twoWay: false)
        );
        NavigationAgent agent = Walker(default, goal);
        PlayUntil(() => agent.Transform.Position.Z > 4, 5);
        // The wall ends at x = 5 on either side, and the agent must clear it by some of its own
        // width.
        Assert.True(MathF.Abs(agent.Transform.Position.X) > 5.3f);
        // Both grounds lie at height 0, so being above 1 can come only from the jump.
        PlayUntil(() => agent.CurrentLink is not null && agent.Transform.Position.Y > 1, 5);
        PlayUntil(() => agent.RemainingDistance < 0.02f, 5);
        AssertNear(goal, agent.Transform.Position, 0.02f);

        agent.Destination = default;
        // The link doesn't lead back, and the path must show that as soon as the destination is
        // set, without a step.
        Assert.False(agent.Path.IsComplete);
    }

    [Fact]
    public void AgentsWhoMeetHeadOnKeepApartAndArrive()
    {
        Use(Field(40));
        // Six starts, 60 degrees apart on a circle of radius 6, each bound for the opposite point,
        // so all the straight ways cross in the centre.
        Vector3[] starts = [.. Enumerable.Range(0, 6).Select(i => Rot.Euler(0, i * 60, 0) * new Vector3(0, 0, 6))];
        NavigationAgent[] agents = [.. starts.Select(start => Walker(start, -start))];
        float closest = float.MaxValue;
        PlayUntil(
            () =>
            {
                // Measured inside the condition, so the smallest gap is kept over the whole walk.
                // Only gaps to the first agent count.
                closest = MathF.Min(
                    closest,
                    agents.Skip(1).Min(other => Vector3.Distance(other.Position, agents[0].Position))
                );
                return agents.All(agent => agent.RemainingDistance < 0.05f);
            },
            8
        );
        Assert.True(closest > 0.6f, $"They came within {closest} m.");
    }

    [Fact]
    public void AnAgentCarriesOnFromWhereItsObjectIsPutAndAnAdviserMovesNothing()
    {
        Use(Field(40));
        NavigationAgent agent = Walker(default, new Vector3(0, 0, 10));
        agent.Transform.Position = new Vector3(10, 0, 10);
        Step();
        // From (10, 0, 10) the goal lies due left, so this heading shows that the agent took up
        // the object's new place.
        AssertNear(Vec.Left * agent.Speed, agent.DesiredVelocity);

        agent.MovesObject = false;
        Vector3 left = agent.Transform.Position;
        agent.Position = new Vector3(-4, 0, 10);
        Step();
        Assert.Equal(left, agent.Transform.Position);
        // With MovesObject off, the agent plans from the Position it was given, 4 m from the goal,
        // and the step leaves the object alone.
        Assert.Equal(4, agent.RemainingDistance, 0.01f);
    }

    private static NavigationPlan Field(float size) => new NavigationPlan().Ground(default, new Vector2(size));

    private static void Use(NavigationPlan plan) =>
        new SceneObject("Navigation").Add(new NavigationSurface { Mesh = plan.Bake() });

    private static NavigationAgent Walker(Vector3 from, Vector3 to)
    {
        var agent = new SceneObject("Walker").Add<NavigationAgent>();
        // Warp comes first, so that the destination is sought from the new place; if it fails,
        // SetDestination is not called.
        Assert.True(agent.Warp(from) && agent.SetDestination(to));
        return agent;
    }
}
