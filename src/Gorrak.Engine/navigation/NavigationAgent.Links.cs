/*
 * Carries the agent over a link between two places on the mesh. PassCorners calls EnterLink at the
 * near end, and Step then calls CrossLink each frame in place of walking until the far end is
 * reached.
 */
namespace Gorrak.Engine;

public sealed partial class NavigationAgent
{
    /// <summary>The height of a jump's arc for each metre of its length.</summary>
    private const float ArcPerMetre = 0.25f;

    private Vector3 takeOff;
    private float linkShare;

    private void EnterLink(NavigationLink link)
    {
        CurrentLink = link;
        takeOff = spot.Point;
        linkShare = 0;
        nextCorner++;
    }

    private void CrossLink(NavigationLink link, float delta)
    {
        Vector3 direction = Planar.Direction(takeOff, link.End);
        bool across;
        if (MovesObject)
        {
            float length = MathF.Max(Vector3.Distance(takeOff, link.End), CornerReach);
            linkShare += Speed * delta / length;
            // The parabola is zero at both ends and peaks halfway: a 4 m jump rises 1 m at a share
            // of 0.5.
            float arc = link.Kind == LinkKind.Jump ? 4 * ArcPerMetre * length * linkShare * (1 - linkShare) : 0;
            spot = spot with { Point = Vec.Lerp(takeOff, link.End, linkShare) + Vec.Up * arc };
            Velocity = DesiredVelocity;
            across = linkShare >= 1;
        }
        else
        {
            across = Planar.Dot(link.End - spot.Point, direction) <= Radius;
        }
        if (across)
        {
            CurrentLink = null;
            // The spot kept its take-off triangle until now, and Plan searches from the spot, so
            // the landing triangle must be set first.
            spot = new MeshSpot(link.End, link.EndTriangle);
            if (HasPath)
            {
                Plan();
            }
        }
    }
}
