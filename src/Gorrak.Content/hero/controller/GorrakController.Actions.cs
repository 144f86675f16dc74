using Zelk;
using Zelk.vEventSystems;
using static Gorrak.Content.GorrakChores;

namespace Gorrak.Content;

public sealed partial class GorrakController
{
    /// <summary>States for an action volume to play. <see cref="GorrakChores"/> has their measures.</summary>
    public const string Vault = "Vault",
        PullLever = "PullLever",
        PickUp = "PickUp",
        Stomp = "Stomp";

    /// <summary>Named as his foot comes down in a stomp, for whatever the ground should do then.</summary>
    public const string StampEvent = "Stamp";

    /// <summary>The state for a held action. It lasts while "ActionState" is <see cref="HeavingState"/>.</summary>
    public const string Heave = "Heave";
    public const int HeavingState = 2;

    /// <summary>
    /// The workshop's states. The crank lasts while "ActionState" is <see cref="CrankingState"/>; the smash lands one of
    /// three blows, picked as it starts, and leaves him to one of his idles, each in turn before any comes again.
    /// </summary>
    public const string Crank = "Crank",
        Smash = "Smash";
    public const int CrankingState = 3;

    /// <summary>Seconds of cranking, over the whole visit, that wear him out; from then on he flares as he turns.</summary>
    public const float WornOutSeconds = 4;

    /// <summary>Float parameters: seconds he has cranked, and the blow of a smash (0 to 2).</summary>
    private const string Effort = "Effort",
        BlowChoice = "Blow";

    private void AddActions()
    {
        Deed($"Actions.{Vault}", GorrakChores.Vault());
        Deed($"Actions.{PullLever}", GorrakChores.PullLever());
        Deed($"Actions.{PickUp}", GorrakChores.PickUp());
        Clip stomp = GorrakChores.Stomp();
        Deed($"Actions.{Stomp}", stomp)
            .With(() =>
                new ZelkAnimatorEvent
                {
                    eventTriggers = [new() { eventName = StampEvent, normalizedTime = StompMoment / stomp.Seconds }],
                }
            );
        Busy($"Actions.{Heave}", GorrakChores.Heave()).CutTo(baseLayer[Locomotion], 0.25f, When.Is("ActionState", 0));
        AddLabour();
    }

    private void AddLabour()
    {
        Busy(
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
            .CutTo(baseLayer[Locomotion], 0.25f, When.Is("ActionState", 0));

        Busy(
                $"Actions.{Smash}",
                BlendTree.Line(
                    BlowChoice,
                    (0, GorrakLabour.Hammer()),
                    (1, GorrakChores.Stomp()),
                    (2, GorrakLabour.Drive())
                )
            )
            .With(() =>
                new ZelkAnimatorSetFloat
                {
                    animatorParameter = BlowChoice,
                    setOnEnter = true,
                    randomEnter = true,
                    maxEnterValue = 2,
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
            .Then(baseLayer[Locomotion], 0.85f, 0.15f);
    }

    /// <summary>A state of the base layer whose clip moves him, and in which he takes no other orders.</summary>
    private AnimatorState Busy(string path, Motion motion) =>
        Tag(baseLayer.State(path, motion), ZelkAnimatorTags.CustomAction);

    private AnimatorState Deed(string path, Clip clip) => Busy(path, clip).Then(baseLayer[Locomotion], 0.85f, 0.15f);
}
