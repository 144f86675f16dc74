using static Zelk.vShooter.vBulletLifeSettings;

namespace Zelk.vShooter;

// Passing through what is thin, and glancing off what is hard.
public partial class vProjectileControl
{
    /// <summary>Metres between two probes for an obstacle's far side.</summary>
    private const float ProbeStep = 0.01f;

    // A bullet turned sideways by more than the first angle is turned up or down by no more than the second.
    private const float SharpTurn = 60;
    private const float PitchAfterSharpTurn = 15;

    /// <summary>Without these, the first thing it hits stops it.</summary>
    public vBulletLifeSettings? bulletLifeSettings;
    public int bulletLife = 100;

    private bool GetsPast(Hit hit)
    {
        if (bulletLifeSettings is null)
        {
            return false;
        }
        vBulletLifeInfo surface = bulletLifeSettings.GetReduceLife(hit.Collider.Tag, hit.Collider.Object.Layer);
        bulletLife -= surface.lostLife;
        if (surface.ricochet)
        {
            // Glancing off, it must stay on this side.
            Transform.Position = hit.Point + hit.Normal * ProbeStep;
        }
        else if (bulletLife < 1 || !Crosses(hit, surface.maxThicknessToCross))
        {
            return false;
        }
        minDamage = Math.Max(0, minDamage * surface.lostDamage / 100);
        maxDamage = Math.Max(0, maxDamage * surface.lostDamage / 100);
        Swerve(surface);
        return true;
    }

    /// <summary>A cast back from inside the obstacle finds nothing; the first one from beyond it finds its far side.</summary>
    private bool Crosses(Hit entry, float maxThickness)
    {
        Vector3 forward = Transform.Forward;
        for (int step = 1; step * ProbeStep <= maxThickness; step++)
        {
            Vector3 probe = entry.Point + forward * (step * ProbeStep);
            if (Physics.Linecast(probe, Transform.Position, out Hit exit, hitLayer))
            {
                onCastCollider.Raise(exit with { Normal = forward });
                MoveTo(exit.Point + forward * Skin);
                return true;
            }
        }
        return false;
    }

    private void Swerve(vBulletLifeInfo surface)
    {
        float pitch = AnyAngle();
        float yaw = AnyAngle();
        if (MathF.Abs(yaw) > SharpTurn)
        {
            pitch = Maths.Clamp(pitch, -PitchAfterSharpTurn, PitchAfterSharpTurn);
        }
        Quaternion turn = Rot.AngleAxis(yaw, Transform.Up) * Rot.AngleAxis(pitch, Transform.Right);
        _rigidBody.Velocity = turn * _rigidBody.Velocity;
        Transform.Rotation = turn * Transform.Rotation;

        float AnyAngle() =>
            Chance.Range(surface.minChangeTrajectory, surface.maxChangeTrajectory) * (Chance.Value < 0.5f ? -1 : 1);
    }
}
