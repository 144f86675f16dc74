namespace Zelk;

/// <summary>Delivers hits, and tells which side they come from.</summary>
public static class vDamageHelper
{
    /// <summary>Hands the one record to every receiver on the object.</summary>
    public static void ApplyDamage(this SceneObject receiver, ZelkDamage damage)
    {
        foreach (var target in receiver.GetAll<ZelkIDamageReceiver>())
        {
            target.TakeDamage(damage);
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
