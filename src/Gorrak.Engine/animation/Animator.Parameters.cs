namespace Gorrak.Engine;

// Parameters go by name or by NameId.Of(name). One that the controller lacks reads as zero and is reported once.
public sealed partial class Animator
{
    private readonly float[] dampingVelocities;
    private readonly List<int> consumedTriggers = new(2);
    private HashSet<int>? reportedMissing;

    public IReadOnlyList<AnimatorParameter> Parameters => Controller.Parameters;

    /// <summary>Every kind is kept as a float, in the order of <see cref="Parameters"/>.</summary>
    internal float[] Values { get; }

    public float GetFloat(NameId name) => IndexOf(name) is >= 0 and var index ? Values[index] : 0;

    public int GetInt(NameId name) => (int)GetFloat(name);

    public bool GetBool(NameId name) => GetFloat(name) != 0;

    public void SetFloat(NameId name, float value) => SetFloat(name, value, 0, 0);

    /// <summary>Moves the value smoothly toward <paramref name="target"/>, arriving in about <paramref name="dampTime"/>.</summary>
    public void SetFloat(NameId name, float target, float dampTime, float delta)
    {
        int index = IndexOf(name);
        if (index < 0 || !float.IsFinite(target))
        {
            return;
        }
        if (dampTime <= 0)
        {
            Values[index] = target;
            dampingVelocities[index] = 0;
        }
        else if (delta > 0)
        {
            Values[index] = Maths.SmoothDamp(
                Values[index],
                target,
                ref dampingVelocities[index],
                dampTime,
                delta: delta
            );
        }
    }

    public void SetInt(NameId name, int value) => SetFloat(name, value);

    public void SetBool(NameId name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(NameId name)
    {
        SetFloat(name, 1);
        // Set anew by a state that this very trigger has just started: it must outlive the pass.
        int index = Controller.ParameterIndex(name);
        while (consumedTriggers.Remove(index)) { }
    }

    public void ResetTrigger(NameId name) => SetFloat(name, 0);

    /// <summary>They are cleared after the pass, so that one trigger can move several layers.</summary>
    internal void Consume(int[] triggers) => consumedTriggers.AddRange(triggers);

    private void ClearConsumedTriggers()
    {
        foreach (int index in consumedTriggers)
        {
            Values[index] = 0;
        }
        consumedTriggers.Clear();
    }

    private int IndexOf(NameId name)
    {
        int index = Controller.ParameterIndex(name);
        if (index < 0 && (reportedMissing ??= []).Add(name.Hash))
        {
            Log.Error($"Controller '{Controller.Name}' has no parameter {name}.");
        }
        return index;
    }
}
