namespace Gorrak.Engine;

/// <summary>
/// The settings of the simulation and the searches of its colliders. Searches see a new or resized collider at once, and
/// a moved one after the next physics step or <see cref="SyncTransforms"/>.
/// </summary>
public static partial class Physics
{
    /// <summary>Metres per second squared.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Solver.Gravity;
        set => PhysicsWorld.Current.Solver.Gravity = value;
    }

    /// <summary>Lets two colliders pass through each other unnoticed, until told otherwise.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a != b)
        {
            a.Ignore(b, ignore);
            b.Ignore(a, ignore);
        }
    }

    /// <summary>Whether the colliders and triggers of two layers meet, as all do at first. Casts do not heed it.</summary>
    public static void SetLayersMeet(int a, int b, bool meet) => PhysicsWorld.Current.SetLayersMeet(a, b, meet);

    /// <summary>What the solver works on now: the bodies awake, and the contacts and joints between them.</summary>
    public static (int Bodies, int Contacts, int Joints) Awake => PhysicsWorld.Current.Awake;

    /// <summary>Brings every collider to where its transform is now.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.FollowTransforms();

    /// <summary>Tells an emitter and the object that its particles struck of each other.</summary>
    public static void ReportParticleCollision(SceneObject emitter, Collider struck)
    {
        Notify.Object(emitter, struck.Object, static (component, other) => component.ParticleCollision(other));
        Notify.Object(struck.Object, emitter, static (component, other) => component.ParticleCollision(other));
    }
}
