using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>How Gorrak moves: slow to get going and to turn, fast once under way, and able to leap a house.</summary>
internal static class HeroMotor
{
    public static ZelkThirdPersonController AddTo(SceneObject hero) =>
        hero.Add(
            new ZelkThirdPersonController
            {
                freeSpeed = Speeds(GorrakGaits.RunSpeed),
                strafeSpeed = Speeds(GorrakGaits.StrafeRunSpeed),
                useContinuousSprint = false,
                randomIdleTime = 1,

                // Stamina paces him without nagging: a full bar sprints across the city.
                sprintStamina = 10,
                jumpStamina = 15,
                rollStamina = 15,

                // The lift outlasts the 1.5 s after which the HUD offers the ground smash, and takes him 13 m up.
                jumpTimer = 1.6f,
                jumpHeight = 7.6f,
                jumpStandingDelay = 0.2f,
                airSpeed = 11,
                airSmooth = 3.5f,
                extraGravity = -24,

                // Two leaps' height doesn't hurt; a fall of some 36 m floors him.
                fallMinHeight = 28,
                fallDamage = 2,
                ragdollVelocity = -49,

                groundLayer = LayerMask.Of(Layers.Default, Layers.Vehicle, Layers.Prop),
                groundDetectionDistance = 20,
                groundMaxDistance = 1,
                stepOffsetMaxHeight = 0.9f,
                stepOffsetDistance = 0.2f,
                // Both the steepest ground he walks (the yard's 38-degree ramp, the city's roofs) and how square to a wall
                // he must head to halt at it: under 45, so that W held at a slant to the square-built streets slides him
                // along a house or round its corner instead of stopping him dead.
                slopeLimit = 44,

                // Within this of square he halts at a wall, or at a slope too steep to walk; further off it, he goes on
                // along it.
                stopSlopeMargin = 21,
                slideDownVelocity = 14,
                slideSidewaysVelocity = 0.2f,
                stopMoveLayer = LayerMask.Of(Layers.Default, Layers.StopMove, Layers.HeroWatch),

                // His arms swing a metre past his capsule, so he feels ahead with all of it and halts that far short of
                // a wall: from above the steps he climbs to below the crawl-way's roof, which he stoops under.
                stopMoveCheckMethod = ZelkThirdPersonMotor.StopMoveCheckMethod.CapsuleCast,
                stopMoveRayDistance = 1.1f,
                slopeLimitHeight = 1,
                stopMoveMaxHeight = 2.1f,

                crouchHeightReduction = 1.45f,
                crouchColliderRadius = 1.1f,
                crouchHeadDetect = 2.2f,
                rollTransition = 0.1f,
                rollColliderRadius = 1.1f,
                rollRotationSpeed = 8,
            }
        );

    private static ZelkThirdPersonMotor.vMovementSpeed Speeds(float run) =>
        new()
        {
            walkSpeed = GorrakGaits.WalkSpeed,
            runningSpeed = run,
            sprintSpeed = GorrakGaits.SprintSpeed,
            crouchSpeed = GorrakGaits.CrouchSpeed,
            rotationSpeed = 10,
            animationSmooth = 0.08f,
        };
}
