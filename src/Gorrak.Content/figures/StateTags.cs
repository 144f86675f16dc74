using Zelk.vEventSystems;

namespace Gorrak.Content;

/// <summary>Tags for the states of any character's controller.</summary>
public static class StateTags
{
    /// <summary>Tags a state, for those who ask the animator and for those who listen to its tag behaviours.</summary>
    public static AnimatorState Tag(AnimatorState state, params string[] tags) =>
        state.Tagged(tags).With(() => new ZelkAnimatorTag { tags = tags });
}
