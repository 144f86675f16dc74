namespace Zelk;

/// <summary>Delivers hits, and tells which side they come from.</summary>
public static class vDamageHelper
{
    /// <summary>Hands the one record to every receiver on the object.</summary>
    public static void ApplyDamage(this SceneObject receiver, ZelkDamage damage)
    {
        // Those on it as the blow lands, without a list of them made for each bullet: one that a receiver adds to the
        // object comes into a new set of its parts, and is spared this blow.
        var parts = receiver.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is ZelkIDamageReceiver target)
            {
                target.TakeDamage(damage);
            }
        }
    }

    public static bool CanReceiveDamage(this SceneObject receiver) => receiver.Get<ZelkIDamageReceiver>() != null;

    /// <summary>Whole degrees from straight ahead, positive to the right; normalized to 0, 90, -90 or 180.</summary>
    public static float HitAngle(this Transform transform, Vector3 hitPoint, bool normalized = true)
    {
        var local = transform.ToLocalPoint(hitPoint);
        var angle = (int)(MathF.Atan2(local.X, local.Z) * 57.29578f);
        if (!normalized)
        {
            return angle;
        }
        return Math.Abs(angle) switch
        {
            <= 45 => 0f,
            < 135 => 90f * Math.Sign(angle),
            _ => 180f,
        };
    }
}
