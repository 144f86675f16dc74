namespace Zelk.vCamera;

// A rule of the game's own on top of the orbit: the pull-in keeps his chest in sight, but a machine or a ledge between
// them can still hide everything of him below it, as at the yard's lever with the camera swung round in front of him,
// or north of its stairs with the top step behind him. The camera then tilts its arm up, as little as shows him from
// his chest down to his knees, and back down once the way is clear; the pitch the player asked for stays his, and so
// do the yaw and the swing round posts, which are weighed as the arm stands untilted. A state that holds the view low
// and level, as under the crawl-way's slab, or keeps it from rising, as over his shoulder, is left alone.
public partial class ZelkThirdPersonCamera
{
    /// <summary>The most degrees that the arm tilts up to look over what hides the lower part of him; 0 is off.</summary>
    public float lookOverPitch;

    /// <summary>Metres above his feet: the lowest point of him that the camera looks over a ledge to see.</summary>
    public float lookOverHeight;

    /// <summary>Degrees the arm is tilted up by now, over the pitch asked for.</summary>
    private float lookOver;

    /// <summary>Degrees a second at which the tilt comes and goes: about a third of a second for a machine in front of him.</summary>
    private const float LookOverSpeed = 120;

    /// <summary>Tilts tried, evenly up to <see cref="lookOverPitch"/>, before the smallest that shows him is narrowed down.</summary>
    private const int LookOverSteps = 9;

    /// <summary>Halvings of the step between the last tilt that hid him and the first that showed him.</summary>
    private const int LookOverHalvings = 2;

    /// <summary>Whether something over him lowered the pivot this step, which a tilted arm would only run into.</summary>
    private bool roofed;

    /// <summary>Eases the tilt toward the smallest one from whose end of the arm his chest and his knees are both seen.</summary>
    private void LookOver()
    {
        float wanted = 0;
        float room = currentState.yMaxLimit - (mouseY + offsetMouse.Y);
        if (
            lookOverPitch > 0
            && currentState.yMaxLimit >= lookOverPitch
            && room > 0
            && clearanceRadius > 0
            && transformWeight >= 1
            && currentState.cameraMode == TPCameraMode.FreeDirectional
            && !lockTarget.Exists()
            && currentTarget.Exists()
            && !roofed
        )
        {
            wanted = SmallestLookOver(MathF.Min(lookOverPitch, room), currentTarget);
        }
        lookOver = Maths.MoveTowards(lookOver, wanted, LookOverSpeed * StepTime);
    }

    /// <summary>No tilt when he is seen as the arm stands, none when no tilt up to <paramref name="most"/> shows him.</summary>
    private float SmallestLookOver(float most, Transform target)
    {
        var low = target.Position + target.Up * lookOverHeight;
        if (SeesOver(0, low))
        {
            return 0;
        }
        float step = most / LookOverSteps;
        for (int i = 1; i <= LookOverSteps; i++)
        {
            if (!SeesOver(step * i, low))
            {
                continue;
            }
            var (hidden, seen) = (step * (i - 1), step * i);
            for (int halving = 0; halving < LookOverHalvings; halving++)
            {
                float middle = (hidden + seen) / 2;
                (hidden, seen) = SeesOver(middle, low) ? (hidden, middle) : (middle, seen);
            }
            return seen;
        }
        return 0;
    }

    /// <summary>The camera, at the end of the arm tilted up by so many degrees, sees both his chest and that low point.</summary>
    private bool SeesOver(float degrees, Vector3 low)
    {
        var outward = ArmOutward(degrees, 0);
        var eye = current_cPos + outward * Reach(outward);
        return Sees(eye, currentTargetPos) && Sees(eye, low);
    }
}
