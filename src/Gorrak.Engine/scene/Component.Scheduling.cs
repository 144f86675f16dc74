namespace Gorrak.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Calls this component's method of that name after a delay in game time. The call fires even if the object has
    /// been deactivated, but not once it is destroyed.
    /// </summary>
    public void CallAfter(string methodName, float seconds) => DelayedCalls.Schedule(this, methodName, seconds, null);

    /// <summary>As <see cref="CallAfter"/>, but a call of that name that is already pending stands and keeps its time.</summary>
    public void CallOnce(string methodName, float seconds)
    {
        if (!IsCallPending(methodName))
        {
            CallAfter(methodName, seconds);
        }
    }

    public void CallRepeating(string methodName, float delay, float period) =>
        DelayedCalls.Schedule(this, methodName, delay, period);

    public void CancelCall(string methodName) => DelayedCalls.Cancel(this, methodName);

    public void CancelCalls() => DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string methodName) => DelayedCalls.IsPending(this, methodName);

    /// <summary>
    /// Runs the steps at once up to their first wait. The routine stops when the object is deactivated or destroyed,
    /// not when this component is disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    /// <summary>
    /// Starts the steps in place of a routine that is spent, if it is, as a new one would start; one started again and
    /// again, many times a second, then leaves no garbage.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, Routine? spent) => Routines.Start(this, steps, spent);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);
}
