namespace Zelk.vEventSystems;

/// <summary>A character that keeps a record of its animation states' tags.</summary>
public interface vIAnimatorStateInfoController
{
    vAnimatorStateInfos animatorStateInfos { get; }
}

/// <summary>Reaches a character's tag record safely before, and after, it has one.</summary>
public static class vIAnimatorStateInfoHelper
{
    public static bool isValid(this vIAnimatorStateInfoController? controller) =>
        controller.OrNone()?.animatorStateInfos?.animator.Exists() == true;

    public static void Register(this vIAnimatorStateInfoController? controller) =>
        controller.OrNone()?.animatorStateInfos?.RegisterListener();

    public static void UnRegister(this vIAnimatorStateInfoController? controller) =>
        controller.OrNone()?.animatorStateInfos?.RemoveListener();
}
