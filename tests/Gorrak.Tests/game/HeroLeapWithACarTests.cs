using Gorrak.Content;
using Gorrak.Headless;
using Zelk.vCamera;

namespace Gorrak.Tests.Game;

/// <summary>
/// A car over his head, he leaps on the run at a tunnel's mouth or a house in the city: his body stays out of what he
/// leaps at, and so does the car, which he draws back with him and which comes aside and back over a few frames
/// rather than jumping.
/// </summary>
public class HeroLeapWithACarTests : PowerScenario
{
    /// <summary>The mouth of the tunnel to the yard, in the city's south-eastern park.</summary>
    private static readonly Vector3 Mouth = new(60, 0, -125);

    /// <summary>The north-western corner of a house by the river, 11 m high, a car's height above his head in a leap.</summary>
    private static readonly Vector3 Corner = new(102, 0, -42);

    [Theory]
    [InlineData("at its pillar", -4.1f)]
    [InlineData("into its mouth", 0)]
    public void Leaping_with_a_car_at_a_tunnel_his_body_stays_out_of_it(string how, float x)
    {
        LeapWithACar(how, VahicleTypes.Car, Mouth + new Vector3(x, 0, -13), 0, 0.8f);
    }

    /// <summary>
    /// High in the leap the car's middle is above the roof, and its underside in the wall; at the corner, the house's
    /// edge reaches into the middle of the car's side.
    /// </summary>
    [Theory]
    [InlineData("at its face", 180, 0.2f)]
    [InlineData("at its corner", 135, 0.5f)]
    public void Leaping_with_a_car_at_a_house_the_car_stays_out_of_it(string how, float yaw, float runUp)
    {
        LeapWithACar(how, VahicleTypes.SUV, Corner - Rot.Euler(0, yaw, 0) * Vec.Forward * 7, yaw, runUp);
    }

    /// <summary>
    /// Beside a house on the city's western edge whose roof slopes down to eaves 7.6 m up, the far end of a truck held
    /// across his shoulders swings into the slope as he leaps: a roof is no wall where it turns to him slantwise. Rising
    /// past the eaves, his back bows away from their corner and a forearm bends down under them, and the truck, three
    /// metres above his back's joint, would swing with them by up to two metres in a frame.
    /// </summary>
    [Fact]
    public void Leaping_with_a_truck_under_a_house_eaves_the_truck_stays_out_of_its_roof()
    {
        LeapWithACar("under the eaves", VahicleTypes.Truck, new(-140.4f, 0, 15.9f), 70, 0);
    }

    private void LeapWithACar(string how, VahicleTypes kind, Vector3 from, float yaw, float runUp)
    {
        Park(0, 3.5f, kind);
        Play(0.1f);
        Press(Key.G);
        PlayUntil(() => Loads.HasLoad, 1);
        Play(1.2f);
        Giant.Position = from;
        Giant.Rotation = Rot.Euler(0, yaw, 0);
        ZelkThirdPersonCamera.instance!.Init();
        Play(0.3f);
        Tally = new PlayFigures();
        // The car against his capsule, frame by frame, in the air: the clip swings it less than a tenth of a metre a
        // frame, and much more is the clearing moving it at once. Landing, his crouch drops it faster, as it should.
        Vector3? last = null;
        (float jump, float at) = (0f, 0f);
        eachFrame = () =>
        {
            Vector3 now =
                Quaternion.Inverse(Giant.Rotation) * (Loads.objectInHand!.Transform.Position - Giant.Position);
            if (last is { } before && !Motor.isGrounded && Vector3.Distance(now, before) > jump)
            {
                (jump, at) = (Vector3.Distance(now, before), Giant.Position.Y);
            }
            last = Motor.isGrounded ? null : now;
        };
        Hold(Key.W);
        Play(runUp);
        Press(Key.Space);
        Play(3);
        Release(Key.W);
        eachFrame = null;

        Assert.True(Loads.HasLoad, $"{how}: he let go of the car.");
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
        Assert.True(
            Tally.HeldInSceneryMax < 0.15f,
            $"{how}: the car {Tally.HeldInSceneryMax} m into {Tally.HeldInSceneryWhere}"
        );
        Assert.True(jump < MostJump, $"{how}: the car jumped {jump} m against his capsule in a frame, {at} m up");
    }

    /// <summary>Metres that the car over his head may move against his capsule between two frames of a leap.</summary>
    private const float MostJump = 0.25f;

    private Action? eachFrame;

    protected override void AfterFrame()
    {
        base.AfterFrame();
        eachFrame?.Invoke();
    }
}
