/*
 * Wires the base layer's jumps, falls, dives, landings and slide, and the full-body death and
 * stand-up states. A jump runs on into a fall unless "Snap" turns it into a dive or the ground
 * comes first; a dive ends in the smash, a fall in a hard or soft landing. The last loop in
 * AddLeaps gives slide and fall exits to the states held in afoot at that moment, so one added
 * later gets neither.
 */
using Zelk.vEventSystems;

namespace Gorrak.Content;

public sealed partial class GorrakController
{
    /// <summary>Metres a second, downward, from which a landing shakes the street.</summary>
    private const float HardLandingSpeed = 9;

    private void AddLeaps()
    {
        var free = baseLayer[Locomotion];
        var grounded = When.On("IsGrounded");
        var airborne = When.Off("IsGrounded");

        var fall = Tag(baseLayer.State("Falling", GorrakLeaps.Fall()), ZelkAnimatorTags.Airborne);
        var dive = Tag(baseLayer.State("Dive", GorrakLeaps.Dive()), ZelkAnimatorTags.Airborne, EmberGlow.FlareTag);
        var slide = baseLayer.State("Slide", GorrakTumbles.Slide());
        // A landing gives way a fifth of the way through if he is moving, and otherwise plays to
        // nine tenths.
        var landHard = Afoot("LandHard", GorrakLeaps.LandHard()).Then(free, 0.2f, 0.2f, Moving).Then(free, 0.9f, 0.1f);
        var landSoft = Afoot("LandSoft", GorrakLeaps.LandSoft()).Then(free, 0.1f, 0.12f, Moving).Then(free, 0.9f, 0.1f);
        // "Snap" is cleared here because the jumps and the fall test it; left on, it would turn
        // the next jump into a dive.
        var smash = baseLayer
            .State("GroundSmash", GorrakLeaps.GroundSmash())
            .Tagged(EmberGlow.FlareTag)
            .With(Sets("Snap", false));
        Root(smash, 0.6f, free);

        foreach (var clip in new[] { GorrakLeaps.Jump(), GorrakLeaps.JumpMove() })
        {
            // Until he is well off the ground, the parameters still tell of the last landing.
            const float Aloft = 0.3f;
            Tag(baseLayer.State(clip.Name, clip), ZelkAnimatorTags.Airborne)
                .With(Sets("Jump", false))
                .Then(dive, Aloft, 0.15f, When.On("Snap"), airborne)
                .Then(landSoft, Aloft, 0.08f, grounded)
                .Then(fall, 0.95f, 0.2f);
        }

        // The hard landing is listed before the soft one, which asks only for ground. At a
        // vertical velocity of -12 both match and the order decides; at -5 only the soft one does.
        fall.CutTo(dive, 0.15f, When.On("Snap"), airborne)
            .CutTo(landHard, 0.04f, grounded, When.Below("VerticalVelocity", -HardLandingSpeed))
            .CutTo(landSoft, 0.08f, grounded)
            .To(slide, 0.2f, When.On("IsSliding"));
        dive.CutTo(smash, 0.05f, grounded).To(slide, 0.2f, When.On("IsSliding"));
        slide.To(free, 0.2f, When.Off("IsSliding"));
        foreach (var state in afoot)
        {
            // Losing the ground is not enough to start a fall: a drop of 0.3 leaves him in his
            // state, one of 1 does not.
            state.To(slide, 0.2f, When.On("IsSliding")).To(fall, 0.25f, airborne, When.Above("GroundDistance", 0.8f));
        }
    }

    private void AddDeath()
    {
        // Nothing leads out of it: the motor clears "isDead" again when the street's health, not its own, has run out.
        var dead = Tag(
            fullBody.State("Dead", GorrakTumbles.Death()).Softened(0.15f),
            ZelkAnimatorTags.Dead,
            ZelkAnimatorTags.CustomAction
        );
        fullBody.FromAny(dead, 0.15f, When.On("isDead"));

        // Nothing here leads into the stand-ups, only out of them, so they have to be started by
        // these names.
        foreach (
            var (name, clip) in new[]
            {
                ("StandUp@FromBack", GorrakTumbles.StandUpFromBack()),
                ("StandUp@FromBelly", GorrakTumbles.StandUpFromBelly()),
            }
        )
        {
            Tag(fullBody.State(name, clip), ZelkAnimatorTags.CustomAction).Then(fullBody[Empty], 0.88f, 0.18f);
        }
    }
}
