namespace Gorrak.Engine;

/// <summary>A condition of a transition: a parameter's value lies within a range, or outside it.</summary>
public readonly record struct When(string Parameter, float Low, float High, bool Inside = true)
{
    /// <summary>A bool is true, or a trigger is set; the transition then consumes the trigger.</summary>
    public static When On(string parameter) => Is(parameter, 1);

    public static When Off(string parameter) => Is(parameter, 0);

    public static When Is(string parameter, int value) => new(parameter, value, value);

    public static When Above(string parameter, float value) => new(parameter, float.NegativeInfinity, value, false);

    public static When Below(string parameter, float value) => new(parameter, value, float.PositiveInfinity, false);
}

/// <summary>A way into a state, with its conditions resolved to the controller's parameters.</summary>
internal sealed class Transition
{
    private readonly When[] conditions;
    private readonly int[] parameters;
    private readonly float? exitTime;

    public Transition(AnimatorState to, float fade, float? exitTime, When[] conditions)
    {
        var controller = to.Layer.Controller;
        To = to;
        Fade = fade;
        this.exitTime = exitTime;
        this.conditions = conditions;
        parameters = Array.ConvertAll(conditions, condition => controller.ParameterIndex(condition.Parameter));
        if (Array.IndexOf(parameters, -1) is >= 0 and var missing)
        {
            throw new ArgumentException($"'{controller.Name}' has no parameter '{conditions[missing].Parameter}'.");
        }
        Triggers = Array.FindAll(parameters, index => controller.Parameters[index].Kind == ParameterKind.Trigger);
    }

    public AnimatorState To { get; }
    public float Fade { get; }
    public int[] Triggers { get; }
    public bool Interrupts { get; init; }

    public bool IsOpen(Playback from, float[] values)
    {
        if (exitTime is { } time && !from.HasReached(time))
        {
            return false;
        }
        for (int i = 0; i < conditions.Length; i++)
        {
            float value = values[parameters[i]];
            if ((value >= conditions[i].Low && value <= conditions[i].High) != conditions[i].Inside)
            {
                return false;
            }
        }
        return true;
    }
}
