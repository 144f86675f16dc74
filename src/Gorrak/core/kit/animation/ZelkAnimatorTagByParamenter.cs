/*
 * Compares one animator parameter with a configured value on each update and calls SetTags only
 * when the outcome changes. Enter looks the parameter up, Update tests it, and Exit ends the hold.
 * The three share tagAdded, which must match what was last passed to SetTags.
 */
namespace Zelk.vEventSystems;

/// <summary>Holds its tags while the state plays and an animator parameter meets a condition.</summary>
public class ZelkAnimatorTagByParamenter : ZelkAnimatorTag
{
    public enum ParamenterType
    {
        Bool,
        Float,
        Int,
    }

    public enum NumberCompare
    {
        Equals,
        Greater,
        Less,
    }

    public string paramenterName = "";
    public ParamenterType paramenterType;
    public bool boolValue;
    public float floatValue;
    public int intValue;
    public NumberCompare compare;

    private bool tagAdded;
    private ZelkAnimatorParameter? paramenter;

    /// <summary>
    /// Leaves tagging to Update, and keeps a found parameter for later entries.
    /// </summary>
    public override void Enter(Animator animator, StateInfo state, int layer) =>
        paramenter ??= ZelkAnimatorParameter.Of(animator, paramenterName);

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        base.Update(animator, state, layer);
        if (paramenter is not { isValid: true })
        {
            return;
        }
        var holds = paramenterType switch
        {
            ParamenterType.Bool => animator.GetBool(paramenter) == boolValue,
            ParamenterType.Float => Compare(animator.GetFloat(paramenter), floatValue),
            ParamenterType.Int => Compare(animator.GetInt(paramenter), intValue),
            _ => false,
        };
        // With Int, Greater and 3, readings of 2, 4, 5, 3 call SetTags(true) at 4 and
        // SetTags(false) at the last 3.
        if (holds != tagAdded)
        {
            tagAdded = holds;
            SetTags(holds, layer, tags);
        }
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        // vAnimatorStateInfos lists a tag once per adder, so an unmatched removal could take
        // another state's entry.
        if (tagAdded)
        {
            tagAdded = false;
            base.Exit(animator, state, layer);
        }
    }

    /// <summary>
    /// Ints arrive widened to float, which is exact only up to 16,777,216.
    /// </summary>
    private bool Compare(float value, float wanted)
    {
        var (holds, format) = compare switch
        {
            NumberCompare.Equals => (value == wanted, "{0} == {1}"),
            NumberCompare.Greater => (value > wanted, "{0} > {1}"),
            _ => (value < wanted, "{0} < {1}"),
        };
        Log.Info(string.Format(format, value, wanted));
        return holds;
    }
}
