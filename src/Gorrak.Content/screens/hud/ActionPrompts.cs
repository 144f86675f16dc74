/*
 * Chooses, once a frame, which prompts suit the hero's state, and hands them to one PromptList.
 * LateFrame tests the states in order and the first match wins: busy moves, hanging on a wall,
 * riding a ladder, standing in an action's volume, and last something to climb. Offer and
 * OfferClimb settle the last two. Each path ends in a call to Show, with no prompts when there is
 * nothing to offer, so a new branch must call it too.
 */
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;
using static Zelk.ZelkCharacterController.vActions.ZelkTriggerGenericAction;

namespace Gorrak.Content;

/// <summary>On the hero: tells the player what he can do where he stands or hangs, and with which key.</summary>
public sealed class ActionPrompts : Component
{
    private ZelkThirdPersonInput player = null!;
    private ZelkGenericAction actions = null!;
    private ZelkLadderAction ladder = null!;
    private ZelkFreeClimb wall = null!;
    private PromptList list = null!;

    protected override void Start()
    {
        player = Require<ZelkThirdPersonInput>();
        actions = Require<ZelkGenericAction>();
        ladder = Require<ZelkLadderAction>();
        wall = Require<ZelkFreeClimb>();
        list = new PromptList(Transform);
    }

    protected override void LateFrame()
    {
        // Tested first, so that these moves offer nothing even while inDrag or isUsingLadder is
        // also set.
        if (player.cc.IsDown || wall.inClimbUp || ladder.enterLadderStarted || ladder.triggerExitOnce)
        {
            list.Show();
        }
        else if (wall.dragInfo.inDrag)
        {
            list.Show(new Prompt(wall.climbJumpInput, "Leap", "moving"), new(wall.enterExitInput, "Let go", "still"));
        }
        else if (ladder.isUsingLadder)
        {
            list.Show(
                new Prompt(ladder.fastClimbInput, "Hurry"),
                new(ladder.slideDownInput, "Slide"),
                new(ladder.exitInput, "Let go")
            );
        }
        else if (actions.triggerAction.OrNone() is { inputType: not InputType.AutoAction } volume)
        {
            // With no volume, or one that starts by itself, control falls to OfferClimb instead.
            Offer(volume);
        }
        else
        {
            OfferClimb();
        }
    }

    private void Offer(ZelkTriggerGenericAction volume)
    {
        // A started action takes its prompt away, except one that plays while held, which keeps
        // its prompt and progress.
        if (actions.actionStarted && !volume.PlaysWhileHeld)
        {
            list.Show();
            return;
        }

        string how = volume.inputType switch
        {
            InputType.GetDoubleButton => "twice",
            InputType.GetButtonTimer => "hold",
            _ => "",
        };
        // A volume still named "Action" with GetButtonTimer reads "Use", "hold".
        list.Show(new Prompt(volume.actionInput, volume.actionName == "Action" ? "Use" : volume.actionName, how));
        list.Progress = volume.currentButtonTimer;
    }

    private void OfferClimb()
    {
        bool atLadder = ladder.targetLadderAction.Exists();
        // Comes before both climb offers, so full hands replace them, but only where there is
        // something to climb.
        if (player.HandsAreFull && (atLadder || wall.dragInfo.canGo))
        {
            list.Show(new Prompt(null, "Hands full"));
        }
        else if (ladder is { CanEnter: true, targetLadderAction: { autoAction: false } end })
        {
            // A ladder with autoAction set gets no prompt here, and the wall is tried next.
            list.Show(new Prompt(ladder.enterInput, end.exitAnimation == "ExitLadderTop" ? "Climb down" : "Climb"));
        }
        else if (wall.CanEnter)
        {
            list.Show(new Prompt(wall.enterExitInput, "Climb"));
        }
        else
        {
            list.Show();
        }
    }
}
