/*
 * Wires jumping, falling, landing, sliding and dying as states joined by tests on parameters such
 * as IsGrounded, Snap and VerticalVelocity. Add looks up the locomotion state and loops over
 * Afoot, so LocomotionStates.Add has to fill both beforehand. AddDeath works on the FullBody layer
 * alone and takes nothing from Add.
 */
using Zelk.vEventSystems;
using static Gorrak.Content.GorrakController;
using static Gorrak.Content.GorrakLayers;

namespace Gorrak.Content;

/// <summary>Gorrak's jumps, falls, landings and the ground smash; his death, and getting up again.</summary>
internal static class LeapStates
{
    /// <summary>Metres a second, downward, from which a landing shakes the street.</summary>
    private const float HardLandingSpeed = 9;

    public static void Add(GorrakLayers layers)
    {
        var free = layers.Base[Locomotion];
        var grounded = When.On("IsGrounded");
        var airborne = When.Off("IsGrounded");

        var fall = Tag(layers.Base.State("Falling", GorrakLeaps.Fall()), ZelkAnimatorTags.Airborne);
        var dive = Tag(layers.Base.State("Dive", GorrakLeaps.Dive()), ZelkAnimatorTags.Airborne, EmberGlow.FlareTag);
        var slide = layers.Base.State("Slide", GorrakTumbles.Slide());
        // Going through AddAfoot puts both landings in Afoot, so the loop at the end lets them
        // slide or fall again too. Moving cuts this one short from 0.2 of the clip; standing
        // still, he plays it to 0.9.
        var landHard = layers
            .AddAfoot("LandHard", GorrakLeaps.LandHard())
            .Then(free, 0.2f, 0.2f, LocomotionStates.Moving)
            .Then(free, 0.9f, 0.1f);
        var landSoft = layers
            .AddAfoot("LandSoft", GorrakLeaps.LandSoft())
            .Then(free, 0.1f, 0.12f, LocomotionStates.Moving)
            .Then(free, 0.9f, 0.1f);
        var smash = layers
            .Base.State("GroundSmash", GorrakLeaps.GroundSmash())
            .Tagged(EmberGlow.FlareTag)
            .With(Sets("Snap", false));
        // Movement stays locked until 0.6 of the clip; from there input above 0.3 ends the smash,
        // and without it 0.95 does.
        Root(smash, 0.6f, free);

        foreach (var clip in new[] { GorrakLeaps.Jump(), GorrakLeaps.JumpMove() })
        {
            // Until he is well off the ground, the parameters still tell of the last landing.
            const float Aloft = 0.3f;
            Tag(layers.Base.State(clip.Name, clip), ZelkAnimatorTags.Airborne)
                .With(Sets("Jump", false))
                .Then(dive, Aloft, 0.15f, When.On("Snap"), airborne)
                .Then(landSoft, Aloft, 0.08f, grounded)
                .Then(fall, 0.95f, 0.2f);
        }

        // At a vertical velocity of -12 both landings' tests pass, so the hard one is listed ahead
        // of the soft one, which asks only for IsGrounded. At -5 just the soft one fits.
        fall.CutTo(dive, 0.15f, When.On("Snap"), airborne)
            .CutTo(landHard, 0.04f, grounded, When.Below("VerticalVelocity", -HardLandingSpeed))
            .CutTo(landSoft, 0.08f, grounded)
            .To(slide, 0.2f, When.On("IsSliding"));
        dive.CutTo(smash, 0.05f, grounded).To(slide, 0.2f, When.On("IsSliding"));
        slide.To(free, 0.2f, When.Off("IsSliding"));
        foreach (var state in layers.Afoot)
        {
            // Leaving the ground is not enough to fall: 0.5 above it he keeps his state, at 1 he
            // falls.
            state.To(slide, 0.2f, When.On("IsSliding")).To(fall, 0.25f, airborne, When.Above("GroundDistance", 0.8f));
        }
    }

    public static void AddDeath(GorrakLayers layers)
    {
        // Nothing leads out of it: the motor clears "isDead" again when the street's health, not its own, has run out.
        var dead = Tag(
            layers.FullBody.State("Dead", GorrakTumbles.Death()).Softened(0.15f),
            ZelkAnimatorTags.Dead,
            ZelkAnimatorTags.CustomAction
        );
        layers.FullBody.FromAny(dead, 0.15f, When.On("isDead"));

        foreach (
            var (name, clip) in new[]
            {
                ("StandUp@FromBack", GorrakTumbles.StandUpFromBack()),
                ("StandUp@FromBelly", GorrakTumbles.StandUpFromBelly()),
            }
        )
        {
            // Handing back to Empty at 0.88 of the clip lets the base layer show again.
            Tag(layers.FullBody.State(name, clip), ZelkAnimatorTags.CustomAction)
                .Then(layers.FullBody[Empty], 0.88f, 0.18f);
        }
    }
}
