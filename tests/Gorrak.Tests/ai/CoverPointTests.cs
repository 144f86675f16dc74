/*
 * Tests how cover points link up with their neighbours and how a fighter chooses among them. The
 * constructor creates the area, and Point adds children to it that carry a collider and a cover
 * point. Linking happens over the frames that follow, so the points' links are read only after
 * some steps.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.Cover;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

public class CoverPointTests : AiScenario
{
    private readonly ZelkAICoverArea area;

    public CoverPointTests() => area = new SceneObject("Cover").Add<ZelkAICoverArea>();

    [Fact]
    public void PointsFindTheirNeighboursAndCornersAndOneOffTheMeshGoes()
    {
        // Along the north side of a block, and round its east corner.
        Block(new(0, 0.5f, 20), new(2, 1, 2));
        // The block covers x -1 to 1 and z 19 to 21. The first two points stand along its north
        // face, the third round the corner on the east face, the fourth far off by itself and the
        // fifth inside the block, where there is no mesh.
        ZelkAICoverPoint[] points =
        [
            Point(-0.5f, 21, 0),
            Point(0.5f, 21, 0),
            Point(1, 20.5f, 90),
            Point(-9, 9, 0),
            Point(0, 19.5f, 0),
        ];
        Step(3);
        var (west, east, side, alone, buried) = (points[0], points[1], points[2], points[3], points[4]);
        // Sides are counted as by someone who faces the cover, against the point's own forward:
        // east has the greater x and is therefore west's left.
        Assert.Equal((east, null, Corner.Right), (west.left, west.right, west.corner));
        Assert.Equal((west, side, Corner.Left), (east.right, east.leftCorner, east.corner));
        Assert.Equal(east, side.rightCorner);
        AssertNear(side.rightCornerP, east.leftCornerP);
        Assert.Equal(Corner.Left | Corner.Right, alone.corner);
        Assert.False(buried.Object.ActiveSelf);
    }

    /// <summary>
    /// The 130 points form 13 columns 5 apart and ten rows 6 apart, too wide for neighbours to
    /// link.
    /// </summary>
    [Fact]
    public void AStreetFullOfPointsLinksUpAFewDozenAFrameInTheOrderTheyStarted()
    {
        // Every point stands alone, so that each one linked ends as a corner on both sides.
        ZelkAICoverPoint[] points =
        [
            .. Enumerable.Range(0, 130).Select(i => Point(-32 + i % 13 * 5, -30 + i / 13 * 6, 0)),
        ];
        var linkedAfterEachFrame = new List<int>();
        for (int frame = 0; frame < 4; frame++)
        {
            Step();
            // Linked so far: the first ones, and none after them.
            int linked = points.Count(point => point.corner == (Corner.Left | Corner.Right));
            Assert.All(points[linked..], point => Assert.Equal(0, (int)point.corner));
            linkedAfterEachFrame.Add(linked);
        }
        int perFrame = ZelkAICoverPoint.LinkedPerFrame;
        // These numbers fit as long as LinkedPerFrame lies between 44 and 65: two frames must not
        // need more than the 130 points there are, and three must finish them.
        Assert.Equal([perFrame, 2 * perFrame, points.Length, points.Length], linkedAfterEachFrame);
    }

    /// <summary>
    /// The choice has to be the same with and without a target. The one placed here stands 12 north
    /// of the fighter, within the 8 to 16 set below, and the points turned by 180 degrees have
    /// their backs to it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFighterTakesTheFreePointThatShieldsHimUntilHeavyDamageDrivesHimOn(bool hasTarget)
    {
        // The first point faces north, towards the threat, and the second faces the right way but
        // is occupied. Of the two left, both about 2.2 from the fighter, the one closer to the
        // threat should win.
        ZelkAICoverPoint exposed = Point(-20, -16, 0);
        ZelkAICoverPoint taken = Point(-20, -17, 180);
        ZelkAICoverPoint best = Point(-21, -18, 180);
        ZelkAICoverPoint next = Point(-19, -22, 180);
        taken.isOccuped = true;
        // Sixty seconds at least and at most keep a timed change of cover out of the test, so the
        // damage of 60, above the limit of 50, must be what moves him.
        var cover = new ZelkAICover
        {
            coverLayer = LayerMask.Of(Layers.Triggers),
            timeToChangeCover = new(60, 60),
            minDistanceOfThreat = 8,
            maxDistanceOfThreat = 16,
            valueToCompare = 50,
        };
        var ai = Spawn(
            new vControlAICombat { _lostTargetDistance = 50, _minDistanceToDetect = 50 },
            new(-20, 0, -20),
            parts: root => root.Add(cover)
        );
        if (hasTarget)
        {
            ai.SetCurrentTarget(Intruder(-20, -8).Transform);
        }
        var brain = ai.Require<vFSMBehaviourController>();
        brain.ChangeBehaviour(Graph.Draw("Hide", graph => graph.State("Hide", new vAIGetCoverAction())).Value);
        Play(4);
        Assert.Equal((best, true, true), (cover.coverPoint, best.isOccuped, ai.isCrouching));
        AssertNear(best.posePosition, ai.Transform.Position, 0.5f);

        ai.TakeDamage(new ZelkDamage(60, ignoreReaction: true));
        PlayUntil(() => cover.coverPoint == next, 0.5f);
        // The point he left has to be free again for others, or cover would run out as fighters
        // move about.
        Assert.False(best.isOccuped || exposed.isOccuped);
        brain.StopFSM();
        brain.ResetFSM();
        // Stopping the state machine must end the hiding as well: for 3 seconds he may neither
        // hold the point nor crouch.
        Assert.False(TryPlayUntil(() => next.isOccuped || ai.isCrouching, 3));
    }

    private ZelkAICoverPoint Point(float x, float z, float yaw)
    {
        SceneObject point = area.Object.Child("Point", new(x, 0, z), new(0, yaw, 0));
        // The collider is placed by the area's own centre values, and goes on before the cover
        // point so that it is there when that is added.
        point.Add(new BoxCollider { Size = new(1, 1, 0.5f), Centre = new(0, area.centerY, area.centerZ) });
        return point.Add<ZelkAICoverPoint>();
    }
}
