/*
 * Gives tags to the listening records and takes them back, at the state's entry and exit or at set
 * points of its loop. Enter resets each tag and adds those that do not wait for a time. Update
 * runs the window check, which opens and closes timed tags and starts them afresh in a new loop.
 * Exit takes back what is still held once the last overlapping playing has ended. Both the adding
 * and the removing go through the base class to its listeners.
 */
namespace Zelk.vEventSystems;

/// <summary>Holds each of its tags for its own window of the state's normalized time.</summary>
public class ZelkAnimatorTagAdvanced : ZelkAnimatorTagBase
{
    public enum vAnimatorEventTriggerType
    {
        AllByNormalizedTime,
        EnterStateExitByNormalized,
        EnterByNormalizedExitState,
        EnterStateExitState,
    }

    /// <summary>A tag and when it comes and goes.</summary>
    public class vAdvancedTags(string tagName)
    {
        public string tagName = tagName;
        /// <summary>
        /// Left unset, this is AllByNormalizedTime, the enum's first member.
        /// </summary>
        public vAnimatorEventTriggerType tagType;

        /// <summary>X adds the tag and Y removes it.</summary>
        public Vector2 normalizedTime = new(0.1f, 0.8f);

        /// <summary>
        /// Loop ends handled since the state was entered.
        /// </summary>
        internal int loopCount;
        internal bool isEnter;
        internal bool isExit;

        /// <summary>
        /// Both flags are false before the window, isEnter alone is true inside it, and both are
        /// true once it has closed. The closed form lasts until a new loop or entry resets it,
        /// which keeps the tag from being added again in the same loop.
        /// </summary>
        internal bool IsHeld => isEnter && !isExit;
        internal bool AddsByTime =>
            tagType
                is vAnimatorEventTriggerType.AllByNormalizedTime
                    or vAnimatorEventTriggerType.EnterByNormalizedExitState;
        internal bool RemovesByTime =>
            tagType
                is vAnimatorEventTriggerType.AllByNormalizedTime
                    or vAnimatorEventTriggerType.EnterStateExitByNormalized;
    }

    public bool debug;
    public List<vAdvancedTags> tags = [new(ZelkAnimatorTags.CustomAction)];

    /// <summary>A state that fades into itself is entered again before its first playing has exited.</summary>
    private int playings;

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        playings++;
        foreach (var tag in tags)
        {
            Init(tag, layer);
            if (tag.AddsByTime)
            {
                CheckWindow(tag, state, layer);
            }
            else
            {
                Add(tag, layer, " OnStateEnter  ");
            }
        }
    }

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        foreach (var tag in tags)
        {
            CheckWindow(tag, state, layer);
        }
        // Progress goes out after the tags, so listeners already have this update's tags when they
        // receive it.
        base.Update(animator, state, layer);
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        // When a state fades into itself the count runs 1, 2, 1, 0, and the tags survive the first
        // exit. The floor of 0 covers an exit that had no entry.
        playings = Math.Max(0, playings - 1);
        foreach (var tag in tags)
        {
            if (playings == 0)
            {
                // Also catches a timed tag whose closing time was not reached; one already closed
                // is left alone by Remove.
                Remove(tag, layer, tag.RemovesByTime ? At(state) : " OnStateExit  ");
            }
        }
    }

    private void Init(vAdvancedTags tag, int layer)
    {
        // An overlapping playing may still hold the tag. Taking it back here keeps one removal for
        // each adding.
        if (tag.IsHeld)
        {
            SetTags(false, layer, tag.tagName);
        }
        (tag.isEnter, tag.isExit, tag.loopCount) = (false, false, 0);
        Trace("Init ", tag, " OnStateEnter  ");
    }

    private void CheckWindow(vAdvancedTags tag, StateInfo state, int layer)
    {
        // Handles one loop end per call, so a leap over several is caught up in later updates. A
        // tag that stays until the state's exit is not reset here and is held across loops.
        if (state.Loops && state.NormalizedTime > tag.loopCount + 1)
        {
            // A window that runs to the very end of the loop still closes, or its tag would be added twice.
            if (tag.RemovesByTime)
            {
                Remove(tag, layer, At(state));
                (tag.isEnter, tag.isExit) = (false, false);
            }
            tag.loopCount++;
        }
        // Progress counts whole loops too, so 2.3 becomes 0.3 within the current one.
        var time = state.NormalizedTime % 1f;
        if (!tag.isEnter && tag.AddsByTime && time >= tag.normalizedTime.X)
        {
            Add(tag, layer, At(state));
        }
        // Tested after the adding, so a leap over the whole window still reports it: at 0.9 a
        // window of 0.1 to 0.8 opens and closes in the same call.
        if (tag.IsHeld && tag.RemovesByTime && time >= tag.normalizedTime.Y)
        {
            Remove(tag, layer, At(state));
        }
    }

    private void Add(vAdvancedTags tag, int layer, string moment)
    {
        tag.isEnter = true;
        SetTags(true, layer, tag.tagName);
        Trace("ADD TAG ", tag, moment);
    }

    private void Remove(vAdvancedTags tag, int layer, string moment)
    {
        if (tag.IsHeld)
        {
            tag.isExit = true;
            SetTags(false, layer, tag.tagName);
            Trace("REMOVE TAG ", tag, moment);
        }
    }

    /// <summary>
    /// Empty without debug, so no text is built for a message that Trace would drop.
    /// </summary>
    private string At(in StateInfo state) => debug ? " in  " + state.NormalizedTime : "";

    private void Trace(string what, vAdvancedTags tag, string moment)
    {
        if (debug)
        {
            Log.Info(what + tag.tagName + moment);
        }
    }
}
