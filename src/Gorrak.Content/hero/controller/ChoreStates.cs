/*
 * Adds the states in which Gorrak works levers, presses and the workshop, as one step of
 * GorrakController.Build. Add makes the one-shot deeds and the held heave, then passes the same
 * layers to AddLabour for the crank and the smash. The one-shot states leave at a set point of
 * their clip, while heave and crank wait for "ActionState" to read 0, so whatever starts one of
 * those must also clear it. Both float parameters steer blend trees and are declared by Build
 * before this runs.
 */
using Zelk;
using Zelk.vEventSystems;
using static Gorrak.Content.GorrakController;
using static Gorrak.Content.GorrakLayers;

namespace Gorrak.Content;

/// <summary>The states in which Gorrak uses the things of a place: levers, plates, a press, the workshop.</summary>
internal static class ChoreStates
{
    /// <summary>Float parameters: seconds he has cranked, and the blow of a smash (0 or 1).</summary>
    internal const string Effort = "Effort",
        BlowChoice = "Blow";

    public static void Add(GorrakLayers layers)
    {
        layers.Deed($"Actions.{Vault}", GorrakChores.Vault());
        layers.Deed($"Actions.{PullLever}", GorrakChores.PullLever());
        layers.Deed($"Actions.{PickUp}", GorrakChores.PickUp());
        // Kept in a variable because its length turns StompMoment, in seconds, into the fraction
        // of the clip that the event wants: a moment of 0.5 in a 2-second clip would give 0.25.
        Clip stomp = GorrakChores.Stomp();
        layers
            .Deed($"Actions.{Stomp}", stomp)
            .With(() =>
                new ZelkAnimatorEvent
                {
                    eventTriggers =
                    [
                        new() { eventName = StampEvent, normalizedTime = GorrakChores.StompMoment / stomp.Seconds },
                    ],
                }
            );
        layers
            .Busy($"Actions.{Heave}", GorrakChores.Heave())
            .CutTo(layers.Base[Locomotion], 0.25f, When.Is("ActionState", 0));
        AddLabour(layers);
    }

    private static void AddLabour(GorrakLayers layers)
    {
        // Effort slides the pose between the two cranking clips: at 2 of the 4 seconds they mix
        // equally. The flare tag asks for more than WornOutSeconds, so exactly 4 does not set it
        // yet.
        layers
            .Busy(
                $"Actions.{Crank}",
                BlendTree.Line(Effort, (0, GorrakLabour.Crank(0)), (WornOutSeconds, GorrakLabour.Crank(1)))
            )
            .With(() => new ZelkAnimatorIncreaseDecreaseValue { targetFloat = Effort })
            .With(() =>
                new ZelkAnimatorTagByParamenter
                {
                    tags = [EmberGlow.FlareTag],
                    paramenterName = Effort,
                    paramenterType = ZelkAnimatorTagByParamenter.ParamenterType.Float,
                    compare = ZelkAnimatorTagByParamenter.NumberCompare.Greater,
                    floatValue = WornOutSeconds,
                }
            )
            .CutTo(layers.Base[Locomotion], 0.25f, When.Is("ActionState", 0));

        // The random value is rounded to a whole number so that one blow plays outright and not a
        // mix of both: 0.3 becomes 0, the hammer, and 0.7 becomes 1, the drive. The maximum must
        // match the last position in the blend tree.
        layers
            .Busy(
                $"Actions.{Smash}",
                // Blows from above only: a crate stands to his knee, so a stomp's raised foot would go through
                // its side long before the heel came down on it.
                BlendTree.Line(BlowChoice, (0, GorrakLabour.Hammer()), (1, GorrakLabour.Drive()))
            )
            .With(() =>
                new ZelkAnimatorSetFloat
                {
                    animatorParameter = BlowChoice,
                    setOnEnter = true,
                    randomEnter = true,
                    maxEnterValue = 1,
                    roundValue = true,
                    roundDigits = 0,
                }
            )
            .With(() =>
                new ZelkAnimatorSetInt
                {
                    animatorParameter = "IdleRandom",
                    setOnExit = true,
                    randomExit = true,
                    exitValue = 1,
                    maxExitValue = 3,
                }
            )
            .With(() => new ZelkAnimatorSetTrigger { trigger = "IdleRandomTrigger", setOnExit = true })
            .Then(layers.Base[Locomotion], 0.85f, 0.15f);
    }
}
