/*
 * Builds tweens from two delegates, one that reads a value and one that writes it part of the way
 * to its goal. Every extension method here ends in Start, which wraps the delegates in a
 * ValueTween and lists it as running at once. The caller can still chain a delay, curve or
 * completion, because nothing is written until the tweens are next advanced. The goal is fixed at
 * the call, but the start value is read only after the delay.
 */
namespace Gorrak.Engine;

/// <summary>Starts tweens on transforms and UI graphics.</summary>
public static class Tweens
{
    public static Tween TweenPosition(this Transform target, Vector3 goal, float seconds) =>
        Start(
            target.Object,
            seconds,
            () => target.Position,
            (from, t) => target.Position = Vector3.Lerp(from, goal, t)
        );

    public static Tween TweenLocalPosition(this Transform target, Vector3 goal, float seconds) =>
        Start(
            target.Object,
            seconds,
            () => target.LocalPosition,
            (from, t) => target.LocalPosition = Vector3.Lerp(from, goal, t)
        );

    public static Tween TweenScale(this Transform target, Vector3 goal, float seconds) =>
        Start(
            target.Object,
            seconds,
            () => target.LocalScale,
            (from, t) => target.LocalScale = Vector3.Lerp(from, goal, t)
        );

    public static Tween TweenRotation(this Transform target, Quaternion goal, float seconds) =>
        Start(target.Object, seconds, () => target.Rotation, (from, t) => target.Rotation = Rot.Slerp(from, goal, t));

    /// <summary>Turns to face a world point, as seen from where the transform stands now.</summary>
    public static Tween TweenLookAt(this Transform target, Vector3 point, float seconds)
    {
        // Direction and goal are worked out at the call, so a later move of the transform, even
        // during a delay, does not change them. A point at the transform's own position gives no
        // direction, and the goal is then its present rotation.
        var direction = (point - target.Position).Normalized();
        return target.TweenRotation(direction == Vector3.Zero ? target.Rotation : Rot.Look(direction, Vec.Up), seconds);
    }

    public static Tween TweenColour(this Graphic target, Colour goal, float seconds) =>
        Start(target.Object, seconds, () => target.Colour, (from, t) => target.Colour = Colour.Lerp(from, goal, t));

    /// <summary>
    /// Takes the colour afresh at each write and replaces only its alpha, so red, green and blue
    /// can change meanwhile.
    /// </summary>
    public static Tween TweenAlpha(this Graphic target, float goal, float seconds) =>
        Start(
            target.Object,
            seconds,
            () => target.Colour.A,
            (from, t) => target.Colour = target.Colour.WithAlpha(Maths.Lerp(from, goal, t))
        );

    /// <summary>
    /// FillAmount clamps to 0..1, so a "back" curve's overshoot past a full or empty picture does
    /// not show.
    /// </summary>
    public static Tween TweenFill(this Picture target, float goal, float seconds) =>
        Start(
            target.Object,
            seconds,
            () => target.FillAmount,
            (from, t) => target.FillAmount = Maths.Lerp(from, goal, t)
        );

    /// <summary>Tweens any value: <paramref name="write"/> gets the start value and the fraction of the way.</summary>
    public static Tween Start<T>(SceneObject owner, float seconds, Func<T> read, Action<T, float> write)
        where T : struct => new ValueTween<T>(owner, seconds, read, write).Launch();

    private sealed class ValueTween<T>(SceneObject owner, float seconds, Func<T> read, Action<T, float> write)
        : Tween(owner, seconds)
        where T : struct
    {
        /// <summary>
        /// Set by Begin before the first Apply, and read again after a Restart.
        /// </summary>
        private T from;

        protected override void Begin() => from = read();

        protected override void Apply(float fraction) => write(from, fraction);
    }
}
