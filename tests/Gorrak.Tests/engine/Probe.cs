/*
 * Records engine callbacks as text in a list handed in by the test, which can then compare their
 * order. Probes may share one list, with labels to tell their entries apart, and an optional
 * action lets a test do something in the middle of a hook.
 */
namespace Gorrak.Tests.Engine;

/// <summary>Writes down every hook that the engine calls on it.</summary>
internal sealed class Probe(List<string> calls, string label = "") : Component
{
    public Action? DuringWake { get; init; }
    public Action? DuringStep { get; init; }
    public Action? DuringFrame { get; init; }
    public Action? DuringStart { get; init; }
    public Action? DuringGone { get; init; }

    public void Ring() => Note("call");

    /// <summary>
    /// Never ends by itself: it notes at once, then again after each wait, handing back the same
    /// Wait object every time.
    /// </summary>
    public IEnumerator<Wait> Repeat(Wait wait, string note)
    {
        while (true)
        {
            Note(note);
            yield return wait;
        }
    }

    protected override void Wake() => Note("wake", DuringWake);

    protected override void WhenEnabled() => Note("on");

    protected override void Start() => Note("start", DuringStart);

    protected override void PhysicsStep() => Note("step", DuringStep);

    protected override void Frame() => Note("frame", DuringFrame);

    protected override void LateFrame() => Note("late");

    protected override void WhenDisabled() => Note("off");

    protected override void WhenDestroyed() => Note("gone", DuringGone);

    private void Note(string hook, Action? then = null)
    {
        // Written before the action runs, so hooks that the action sets off are listed after this
        // one.
        calls.Add(label + hook);
        then?.Invoke();
    }
}
