/// <summary>Marks something that the auto-aim may lock on.</summary>
public class AimObject : Component
{
    /// <summary>The marker above it, shown only while it is the lock.</summary>
    public SceneObject aimIcon = null!;

    /// <summary>Held, or within the hero's reach: it can't be locked.</summary>
    public bool isPicked;
}
