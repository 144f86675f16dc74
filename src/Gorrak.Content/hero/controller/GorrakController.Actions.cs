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
    }

    /// <summary>A state of the base layer whose clip moves him, and in which he takes no other orders.</summary>
    private AnimatorState Busy(string path, Motion motion) =>
        Tag(baseLayer.State(path, motion), ZelkAnimatorTags.CustomAction);

    private AnimatorState Deed(string path, Clip clip) => Busy(path, clip).Then(baseLayer[Locomotion], 0.85f, 0.15f);
}
