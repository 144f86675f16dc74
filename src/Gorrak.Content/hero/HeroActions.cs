using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>How Gorrak uses things and climbs them.</summary>
internal static class HeroActions
{
    /// <summary>His height over that of the person whom the climb's defaults suit.</summary>
    private const float ClimbScale = Hero.Height / 1.8f;

    public static void AddTo(SceneObject hero, ZelkThirdPersonController controller, Animator animator)
    {
        AddActionVoices(hero, hero.Add<ZelkGenericAction>());
        hero.Add<ZelkLadderAction>();
        AddWallClimbing(hero, controller);
        hero.Add<ClimbSounds>();
        hero.Add<ActionPrompts>();

        // Falls and stand-ups play over the base layer, where an action would otherwise go on beneath them.
        controller.onActiveRagdoll.Add(_ => Abandon());
        controller.onDead.Add(_ => Abandon());

        void Abandon()
        {
            controller.SetActionState(0);
            animator.Play(GorrakController.Locomotion);
        }
    }

    /// <summary>A grunt as he hauls on a lever, and the name of each way of using the yard's machines as he starts it.</summary>
    private static void AddActionVoices(SceneObject hero, ZelkGenericAction actions)
    {
        var grunt = hero.Add(new SoundSource { Clip = Sounds.Grunt, Volume = 0.8f });
        hero.Child("Lever voice")
            .Add(new ZelkGenericActionReceiver { supportedActionNames = ["Pull"], onStartAction = { grunt.Play } });

        var names = hero.Add(
            new ZelkTriggerActionEvent
            {
                actionFinders =
                [
                    new() { actionName = "Pull", onTriggerEvent = { () => Say("A press pulls the lever") } },
                    new() { actionName = "Stomp", onTriggerEvent = { () => Say("Two taps stamp the plate") } },
                    new() { actionName = "Heave", onTriggerEvent = { () => Say("Holding works the press") } },
                ],
            }
        );
        actions.OnStartAction.Add(names.TriggerEvent);

        static void Say(string text) => ZelkHUDController.instance?.ShowText(text);
    }

    private static void AddWallClimbing(SceneObject hero, ZelkThirdPersonController controller) =>
        hero.Add(
            new ZelkFreeClimb
            {
                bodyScale = ClimbScale,
                handTarget = hero.Child("Hand target", new(0, GorrakClimbs.Reach, GorrakClimbs.Standoff)).Transform,
                offsetHandPositionL = Vec.Back * GorrakClimbs.WristClearance,
                offsetHandPositionR = Vec.Back * GorrakClimbs.WristClearance,
                draggableWall = LayerMask.Of(Layers.Default),
                obstacle = LayerMask.Of(Layers.Default, Layers.Vehicle),
                climbEnterMaxDistance = 1.7f,

                // The first two feel just above his hands, so that he stops with them at the edge.
                offsetHandTarget = -0.25f,
                lastPointDistanceVUp = 0.45f,
                lastPointDistanceVDown = 2.75f,
                lastPointDistanceH = 1.5f,
                offsetBase = 0.8f,
                climbUpMinThickness = 0.6f,
                climbUpMinSpace = 1.1f,
                climbJumpDistance = 6.5f,
                climbJumpDepth = 3.5f,
                jumpClimbStaminaCost = 15,
                onEnterClimb = { () => TakeHold(hero, controller) },
                onExitClimb = { () => controller.SetActionState(0) },
            }
        );

    /// <summary>
    /// A guard raised before he walked into the wall comes down as he takes hold: his hands are on the wall, and his
    /// input, which would lower it, is off while he climbs, so his crossed arms would stay up inside the wall.
    /// </summary>
    private static void TakeHold(SceneObject hero, ZelkThirdPersonController controller)
    {
        controller.SetActionState(GorrakController.ClimbingState);
        if (hero.Get<ZelkMeleeCombatInput>() is { } melee)
        {
            melee.isBlocking = false;
            melee.ResetMeleeAnimations();
        }
    }
}
