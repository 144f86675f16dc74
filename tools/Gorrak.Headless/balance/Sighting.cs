using Gorrak.Content;

namespace Gorrak.Headless;

/// <summary>
/// What the player's camera shows of a thing: a picture of an attacker is worth taking only once he stands in the view
/// and nothing solid stands between him and the lens.
/// </summary>
public static class Sighting
{
    /// <summary>
    /// Of the view's width and height, the border in which a thing counts as cut off by the edge; along the top and
    /// the bottom, the readouts and the power buttons would cover it.
    /// </summary>
    private const float Border = 0.06f;
    private const float TopBorder = 0.14f;
    private const float BottomBorder = 0.17f;

    /// <summary>Metres past which an officer is a speck in the picture.</summary>
    private const float FarthestSeen = 70;

    /// <summary>Heights above a man's feet at which he is looked for: his middle and his head.</summary>
    private static readonly float[] ManHeights = [1.0f, 1.6f];

    /// <summary>
    /// Whether the player's camera sees that point of the thing, with nothing but the thing itself in front, or nothing
    /// closer than <paramref name="slack"/> metres before the point, as the surface that a burst burns on.
    /// </summary>
    public static bool Sees(Vector3 point, Transform? thing, float slack = 0.3f)
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }
        var seen = camera.WorldToViewport(point);
        if (
            seen.Z < camera.NearClip
            || seen.Z > FarthestSeen
            || seen.X < Border
            || seen.X > 1 - Border
            || seen.Y < BottomBorder
            || seen.Y > 1 - TopBorder
        )
        {
            return false;
        }
        var lens = camera.Transform.Position;
        return !Physics.Linecast(lens, point, out var hit, triggers: false)
            || hit.Distance > Vector3.Distance(lens, point) - slack
            || (thing is not null && (hit.Transform.IsInside(thing) || hit.Collider.Transform.IsInside(thing)));
    }

    /// <summary>Whether the camera sees the middle or the head of any of these men.</summary>
    public static bool SeesAnyOf(IEnumerable<SceneObject> men) =>
        men.Any(man => ManHeights.Any(height => Sees(man.Transform.Position + Vec.Up * height, man.Transform)));

    /// <summary>Whether the camera sees a thing of that name that is about now, such as a shell or its burst.</summary>
    public static bool SeesNamed(string name, float slack) =>
        SceneObject.Find(name) is { } thing && Sees(thing.Transform.Position, thing.Transform, slack);

    /// <summary>The bursts burning now, each by the object that holds its fire.</summary>
    public static IEnumerable<SceneObject> Bursts() =>
        SceneObject
            .FindComponents<ParticleEmitter>()
            .Select(fire => fire.Object)
            .Where(thing => thing.Name == BurstName)
            .Distinct();

    /// <summary>The tank shell in flight and the fire of a burst, by their names in the world.</summary>
    public const string ShellName = "Tank shell";

    public static string BurstName => Effects.Explosion.Name;
}
