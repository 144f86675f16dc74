namespace Gorrak.Engine;

/// <summary>
/// A volume that casts can hit. A solid one stops bodies; a trigger only reports what enters it. It rides on the nearest
/// <see cref="Engine.Body"/> on or above its object, and stands still in the world without one.
/// </summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? ignored;
    private uint seenVersion;
    private bool isStale;

    public override int Order => EngineOrder;

    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public FrictionMaterial? Material
    {
        get;
        set
        {
            bool bouncesDifferently = (field?.Bounce ?? 0) != (value?.Bounce ?? 0);
            field = value;
            if (bouncesDifferently)
            {
                Owner?.NoteNewShape();
            }
        }
    }

    /// <summary>The body it rides on.</summary>
    public Body? Body => Body.Carrying(Transform);

    /// <summary>The axis-aligned box around it, where its transform is now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The body it rode on when it was last brought up to date.</summary>
    internal Body? Owner { get; private protected set; }

    /// <summary>Names this spell of being enabled, so that its contacts die with it; 0 while disabled.</summary>
    internal int Ticket { get; private set; }

    /// <summary>The last step before which it moved or changed.</summary>
    internal int MovedInStep { get; set; } = -1;

    internal FrictionMaterial Surface => Material ?? FrictionMaterial.Default;

    /// <summary>The nearest point of the collider; the point itself where that lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    protected internal override void WhenEnabled()
    {
        Ticket = PhysicsWorld.Current.Add(this);
        Transform.CollidersHeld++;
        NoteChange();
    }

    protected internal override void WhenDisabled()
    {
        Detach();
        Ticket = 0;
        Transform.CollidersHeld--;
        PhysicsWorld.Current.NoteRemoval();
    }

    protected internal override void WhenDestroyed()
    {
        if (ignored is null)
        {
            return;
        }
        foreach (var other in ignored)
        {
            other.ignored?.Remove(this);
        }
    }

    internal override void LayerChanged() => NoteChange();

    internal override void AncestryChanged() => NoteChange();

    internal bool Ignores(Collider other) => ignored?.Contains(other) == true;

    internal void Ignore(Collider other, bool ignore)
    {
        if (ignore)
        {
            (ignored ??= []).Add(other);
        }
        else
        {
            ignored?.Remove(other);
        }
        NoteChange();
    }

    internal void NoteChange()
    {
        if (Ticket != 0 && !isStale)
        {
            isStale = true;
            PhysicsWorld.Current.NoteChange(this);
        }
    }

    /// <summary>Brings the simulation's copy up to date, if anything about the collider has changed.</summary>
    internal void FollowTransform(PhysicsWorld world)
    {
        bool settingsChanged = isStale;
        if (!settingsChanged && Transform.Version == seenVersion)
        {
            return;
        }
        isStale = false;
        if (Ticket == 0)
        {
            return;
        }
        Refresh(world);
        seenVersion = Transform.Version;
        world.NoteMoved(this, settingsChanged);
    }

    /// <summary>Takes the collider's shapes out of the simulation.</summary>
    internal abstract void Detach();

    private protected abstract void Refresh(PhysicsWorld world);

    private protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            NoteChange();
        }
    }
}
