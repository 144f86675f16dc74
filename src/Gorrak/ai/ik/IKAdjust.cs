namespace Zelk.IK;

/// <summary>How one stance moves hands, elbows, spine and head away from the animation.</summary>
public class IKAdjust(string name = "")
{
    public string name = name;
    public IKOffsetTransform weaponHandOffset = new();
    public IKOffsetTransform weaponHintOffset = new();
    public IKOffsetTransform supportHandOffset = new();
    public IKOffsetTransform supportHintOffset = new();
    public IKOffsetSpine spineOffset = new();
}

/// <summary>A shift and a turn in a bone's own space.</summary>
public class IKOffsetTransform
{
    public Vector3 position;
    public Vector3 eulerAngles;
}

/// <summary>Extra pitch and yaw, in degrees.</summary>
public class IKOffsetSpine
{
    public Vector2 spine;
    public Vector2 head;
}

/// <summary>Deep copies of the adjustment records.</summary>
public static class vWeaponIKAdjustHelper
{
    public static IKAdjust Copy(this IKAdjust adjust) => adjust.Copy(adjust.name);

    public static IKAdjust Copy(this IKAdjust adjust, string name) =>
        new(name)
        {
            weaponHandOffset = adjust.weaponHandOffset.Copy(),
            weaponHintOffset = adjust.weaponHintOffset.Copy(),
            supportHandOffset = adjust.supportHandOffset.Copy(),
            supportHintOffset = adjust.supportHintOffset.Copy(),
            spineOffset = adjust.spineOffset.Copy(),
        };

    public static IKOffsetTransform Copy(this IKOffsetTransform offset) =>
        new() { position = offset.position, eulerAngles = offset.eulerAngles };

    public static IKOffsetSpine Copy(this IKOffsetSpine offset) => new() { spine = offset.spine, head = offset.head };
}
