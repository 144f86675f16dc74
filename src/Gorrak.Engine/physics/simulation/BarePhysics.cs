/*
 * Builds a fixed town of static buildings, driven vehicles, strolling walkers and tumbling boxes
 * in a world of its own, and measures how long each step takes. Time creates the world, lets City
 * fill it, runs the settling steps untimed and then times the same number again. City keeps the
 * bodies that need a new velocity before each step, along with the clock that their paths follow.
 * The world is disposed of at the end, so no bodies carry over into the next call.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>
/// A city's worth of bodies in the physics library alone, with our solver settings and none of our game around it:
/// the floor under what a frame of the game can cost. The bench times it beside the game in the same process.
/// </summary>
public static class BarePhysics
{
    private const int Buildings = 600;
    private const int Vehicles = 10;
    private const int Walkers = 60;
    private const int Tumblers = 50;

    /// <summary>Metres between the centres of two blocks of the grid.</summary>
    private const float Block = 16;

    /// <summary>The milliseconds of each of that many steps, after as many again to settle.</summary>
    public static double[] Time(int steps)
    {
        using var world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 4,
            SolverIterations = (4, 2),
            Gravity = new JVector(0, -9.81f, 0),
        };
        var city = new City(world);
        // Boxes are still falling and contacts forming at first, which would distort the times.
        // Time(100) therefore runs 200 steps and returns the last 100.
        for (int i = 0; i < steps; i++)
        {
            city.Step(world);
        }

        double[] milliseconds = new double[steps];
        for (int i = 0; i < steps; i++)
        {
            // The span covers setting the velocities as well as the solver's step.
            long start = Stopwatch.GetTimestamp();
            city.Step(world);
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return milliseconds;
    }

    private sealed class City
    {
        private readonly RigidBody[] vehicles = new RigidBody[Vehicles];
        private readonly RigidBody[] walkers = new RigidBody[Walkers];
        /// <summary>
        /// A fixed seed gives the boxes the same spins in each run, so that times can be compared.
        /// </summary>
        private readonly Random dice = new(1);
        private float time;

        public City(World world)
        {
            // The square root of 600 is about 24.5, so the grid is 25 blocks wide and its last row
            // stays empty.
            int side = (int)MathF.Ceiling(MathF.Sqrt(Buildings));
            // 25 blocks of 16 and a margin of 40 make a ground 440 metres wide. It is 1 thick and
            // centred at -0.5, which puts its top at height 0.
            Fixed(world, new BoxShape(side * Block + 40, 1, side * Block + 40), new JVector(0, -0.5f, 0));
            for (int i = 0; i < Buildings; i++)
            {
                // Heights run from 4 to 16 in a mixed but repeatable order: 4, 11, 5 for the first
                // three. Half the height as the centre stands each building on the ground.
                float height = 4 + (i * 7 % 13);
                Fixed(world, new BoxShape(9, height, 9), new JVector(Street(i % side), height / 2, Street(i / side)));
            }

            for (int i = 0; i < Vehicles; i++)
            {
                // All start at the same spot; the first Step gives each the velocity that takes it
                // to its own ring.
                vehicles[i] = Body(world, new BoxShape(2, 1.6f, 4.5f), new JVector(0, 0.8f, 0), 1200);
                vehicles[i].MotionType = MotionType.Kinematic;
            }
            for (int i = 0; i < Walkers; i++)
            {
                // Half a block off in both directions is the crossing between buildings, which are
                // 9 wide in blocks of 16 and so leave 7 metres of street.
                var at = new JVector(Street(i % side) + Block / 2, 1, Street(i / side % side) + Block / 2);
                walkers[i] = Body(world, new CapsuleShape(0.3f, 1.2f), at, 70);
                // Without turning about X and Z a walker cannot topple, but can still turn about
                // its upright axis.
                walkers[i].AllowedMotion = MotionAxes.All & ~MotionAxes.AngularX & ~MotionAxes.AngularZ;
            }
            for (int i = 0; i < Tumblers; i++)
            {
                // Eight to a row, dropped from heights of 3 to 7, so that they do not all land at
                // once.
                var at = new JVector(Street(i % 8) + Block / 2, 3 + i % 5, Street(i / 8) + Block / 2);
                var box = Body(world, new BoxShape(0.8f, 0.8f, 0.8f), at, 40);
                box.AngularVelocity = new JVector(dice.NextSingle() * 4, dice.NextSingle() * 4, 0);
                // Keeps the boxes from falling asleep, which would make the later steps cheaper
                // than the earlier ones.
                box.DeactivationTime = TimeSpan.MaxValue;
            }
        }

        /// <summary>The vehicles drive round their own rings, and the walkers stroll, as the traffic and the crowd do.</summary>
        public void Step(World world)
        {
            time += GameLoop.FrameLength;
            for (int i = 0; i < Vehicles; i++)
            {
                // The ten vehicles are spread 36 degrees apart, on rings of radius 30 to 66.
                float angle = time * 0.3f + i * MathF.Tau / Vehicles;
                float radius = 30 + i * 4;
                var at = new JVector(MathF.Cos(angle) * radius, 0.8f, MathF.Sin(angle) * radius);
                // The velocity that covers the way to the target in exactly one frame. As it
                // starts from the real position, errors do not add up.
                vehicles[i].Velocity = (at - vehicles[i].Position) * (1 / GameLoop.FrameLength);
            }
            for (int i = 0; i < Walkers; i++)
            {
                float heading = i + time * 0.5f;
                // The upright speed is carried over, since replacing it would undo gravity at each
                // step.
                var stroll = new JVector(MathF.Cos(heading) * 1.4f, walkers[i].Velocity.Y, MathF.Sin(heading) * 1.4f);
                walkers[i].Velocity = stroll;
            }
            world.Step(GameLoop.FrameLength, multiThread: false);
        }

        /// <summary>
        /// Index 12 is the middle of the 25, so streets run from -192 to 192 around the origin.
        /// </summary>
        private static float Street(int index) => (index - 12) * Block;

        private static void Fixed(World world, RigidBodyShape shape, JVector at)
        {
            var body = world.CreateRigidBody();
            body.AddShape(shape);
            body.Position = at;
            body.MotionType = MotionType.Static;
        }

        private static RigidBody Body(World world, RigidBodyShape shape, JVector at, float mass)
        {
            var body = world.CreateRigidBody();
            body.AddShape(shape);
            body.Position = at;
            // Set once the shape is on, because the inertia is worked out from the body's shapes
            // for this mass.
            body.SetMassInertia(mass);
            return body;
        }
    }
}
