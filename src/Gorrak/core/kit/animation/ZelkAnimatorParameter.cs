using System.Runtime.CompilerServices;

namespace Zelk;

/// <summary>An animator parameter looked up by name once, and afterwards used as its hash.</summary>
public sealed class ZelkAnimatorParameter
{
    private static readonly ZelkAnimatorParameter none = new(null);

    /// <summary>
    /// One for each parameter of a controller, which many animators share, kept for the run: a pooled character
    /// looks his up again at every call-out.
    /// </summary>
    private static readonly PerRun<ConditionalWeakTable<AnimatorParameter, ZelkAnimatorParameter>> ofParameter = new(
        () =>
            new()
    );

    private readonly AnimatorParameter? parameter;

    private ZelkAnimatorParameter(AnimatorParameter? parameter) => this.parameter = parameter;

    /// <summary>The animator's parameter of that name; an invalid one when it has none.</summary>
    public static ZelkAnimatorParameter Of(Animator? animator, string name) =>
        animator.GetValidParameter(name) is { } parameter
            ? ofParameter.Value.GetValue(parameter, static parameter => new(parameter))
            : none;

    public bool isValid => parameter != null;

    /// <summary>The name's hash, or -1 when the animator has no such parameter.</summary>
    public static implicit operator int(ZelkAnimatorParameter handle) => handle.parameter?.Hash ?? -1;

    public static implicit operator NameId(ZelkAnimatorParameter handle) => new((int)handle);
}

/// <summary>Searches an animator's parameters by their exact names.</summary>
public static class ZelkAnimatorParameterHelper
{
    public static bool ContainsParameter(this Animator? animator, string name) =>
        animator.GetValidParameter(name) != null;

    public static bool ContainsParameter(this Animator? animator, string name, ParameterKind type) =>
        animator.GetValidParameter(name)?.Kind == type;

    public static AnimatorParameter? GetValidParameter(this Animator? animator, string name)
    {
        if (animator.OrNone() is not { } present)
        {
            return null;
        }
        var parameters = present.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == name)
            {
                return parameters[i];
            }
        }
        return null;
    }
}
