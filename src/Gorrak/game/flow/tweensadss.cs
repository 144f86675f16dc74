/// <summary>The side to which an element is put before it slides back to its place.</summary>
public enum Tweenbuttons
{
    inGameEndScroller,
    slideToLeftSide,
    slideToRightSide,
    bringToTop,
    bringToDown,
}

#pragma warning disable CS8981 // The name is all lower case.

/// <summary>Slides a UI element into its place whenever it is enabled, in a paused game too.</summary>
public sealed class tweensadss : Component
{
    public Tweenbuttons buttonTween;

    /// <summary>How far from its place it starts.</summary>
    public float startpos_anim = 1000;
    public Ease easetype = Ease.InOutBack;
    public float delaytime;
    public float complete_animtime = 1;
    public bool canDisableOnComplete;

    /// <summary>Whether <see cref="ChildObjs"/> appear on arrival and go with the element.</summary>
    public bool onchild_obj;
    public SceneObject[] ChildObjs = [];

    public Vector3 startPos;

    private Tween? slide;

    protected override void WhenEnabled()
    {
        startPos = Transform.LocalPosition;
        Vector3? side = buttonTween switch
        {
            Tweenbuttons.inGameEndScroller => Vector3.Zero,
            Tweenbuttons.slideToLeftSide => Vec.Left,
            Tweenbuttons.slideToRightSide => Vec.Right,
            Tweenbuttons.bringToTop => Vec.Up,
            Tweenbuttons.bringToDown => Vec.Down,
            _ => null,
        };
        if (side is { } direction)
        {
            Transform.LocalPosition += Transform.LocalRotation * direction * startpos_anim;
            slide = Transform
                .TweenLocalPosition(startPos, complete_animtime)
                .After(delaytime)
                .With(easetype)
                .InRealTime()
                .Then(tweenComplete);
        }
    }

    protected override void WhenDisabled()
    {
        // Left running, the slide would drag the hidden element off its place, and the next one would start from there.
        slide?.Stop();
        Transform.LocalPosition = startPos;
        ShowChildren(false);
    }

    public void tweenComplete()
    {
        ShowChildren(true);
        if (canDisableOnComplete)
        {
            lateDisable();
        }
    }

    public void lateDisable()
    {
        Transform.LocalPosition = startPos;
        Object.SetActive(false);
    }

    private void ShowChildren(bool shown)
    {
        foreach (var child in onchild_obj ? ChildObjs : [])
        {
            child.SetActive(shown);
        }
    }
}
