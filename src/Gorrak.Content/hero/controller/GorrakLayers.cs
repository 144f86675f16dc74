using Zelk;
using Zelk.vEventSystems;

namespace Gorrak.Content;

/// <summary>
/// The layers of Gorrak's animation controller, and the ways in which its concerns add states to them: each concern is
/// handed these and adds its own.
/// </summary>
internal sealed class GorrakLayers
{
    /// <summary>The resting state of every layer but the base one.</summary>
    public const string Empty = "Empty";

    private readonly List<AnimatorState> afoot = [];

    public GorrakLayers(AnimatorController controller)
    {
        Base = controller.AddLayer("Base Layer");
        UnderBody = controller.AddLayer("UnderBody", BoneMask.UpperBody, additive: true);
        RightArm = controller.AddLayer("RightArm", BoneMask.RightArm);
        LeftArm = controller.AddLayer("LeftArm", BoneMask.LeftArm);
        UpperBody = controller.AddLayer("UpperBody", BoneMask.UpperBody);
        FullBody = controller.AddLayer("FullBody");
        foreach (var layer in new[] { UnderBody, RightArm, LeftArm, UpperBody, FullBody })
        {
            layer.State(Empty);
        }
    }

    public AnimatorLayer Base { get; }
    public AnimatorLayer UnderBody { get; }
    public AnimatorLayer RightArm { get; }
    public AnimatorLayer LeftArm { get; }
    public AnimatorLayer UpperBody { get; }
    public AnimatorLayer FullBody { get; }

    /// <summary>The states in which he is on his feet and may lose the ground under them.</summary>
    public IReadOnlyList<AnimatorState> Afoot => afoot;

    /// <summary>A state of the base layer in which he is on his feet.</summary>
    public AnimatorState AddAfoot(string name, Motion motion)
    {
        afoot.Add(Base.State(name, motion));
        return afoot[^1];
    }

    /// <summary>A state of the base layer whose clip moves him, and in which he takes no other orders.</summary>
    public AnimatorState Busy(string path, Motion motion) =>
        Tag(Base.State(path, motion), ZelkAnimatorTags.CustomAction);

    /// <summary>A busy state that hands back to walking about as its clip ends.</summary>
    public AnimatorState Deed(string path, Clip clip) =>
        Busy(path, clip).Then(Base[GorrakController.Locomotion], 0.85f, 0.15f);

    /// <summary>A one-off move of the whole body, which roots him until a normalized time and then hands back.</summary>
    public AnimatorState Move(string name, Clip clip, float rootedUntil) =>
        Root(FullBody.State(name, clip).Softened(0.12f), rootedUntil, FullBody[Empty]);

    public static AnimatorState Tag(AnimatorState state, params string[] tags) => StateTags.Tag(state, tags);

    /// <summary>Holds him in place from a state's start until a normalized time; after that, walking on ends the state.</summary>
    public static AnimatorState Root(AnimatorState state, float until, AnimatorState next) =>
        state
            .With(() =>
                new ZelkAnimatorTagAdvanced
                {
                    tags =
                    [
                        new(ZelkAnimatorTags.LockMovement)
                        {
                            tagType = ZelkAnimatorTagAdvanced.vAnimatorEventTriggerType.EnterStateExitByNormalized,
                            normalizedTime = new(0, until),
                        },
                    ],
                }
            )
            .Then(next, until, 0.18f, When.Above("InputMagnitude", 0.3f))
            .Then(next, 0.95f, 0.15f);

    public static Func<StateBehaviour> Sets(string parameter, bool value) =>
        () =>
            new ZelkAnimatorSetBool
            {
                animatorParameter = parameter,
                setOnEnter = true,
                enterValue = value,
            };
}
