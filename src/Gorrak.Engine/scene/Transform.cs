namespace Gorrak.Engine;

/// <summary>
/// An object's pose: x right, y up, z forward, in metres and degrees. World values are worked out when read. Scales
/// multiply axis by axis down the hierarchy, so nothing is ever sheared.
/// </summary>
public sealed partial class Transform : ComponentLookup, IDestructible
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Vector3 position;
    private Quaternion rotation;
    private Vector3 scale;
    private uint version;

    // While this is set it is set on every descendant too.
    private bool stale = true;

    /// <summary>
    /// How many colliders on its object the physics world holds. While there are any, the world is told each time the
    /// pose may have changed, so that it need not look at the whole still city in every step.
    /// </summary>
    internal int CollidersHeld { get; set; }

    /// <summary>Whether the physics world has been told of a move that it has not yet looked at.</summary>
    internal bool IsNotedAsMoved { get; set; }

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public string Name => Object.Name;
    public string Tag => Object.Tag;
    public bool IsDestroyed => Object.IsDestroyed;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get => Current.position;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Current.rotation;
        set => LocalRotation = Rot.Normalize(Parent is null ? value : Parent.Rotation.Inverse() * value);
    }

    public Vector3 WorldScale => Current.scale;

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rot.Euler(value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rot.Euler(value);
    }

    /// <summary>Local to world, for row vectors.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(Rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }

    /// <summary>Differs from its last reading whenever the world pose or scale may have changed since.</summary>
    public uint Version => Current.version;

    private protected override SceneObject Holder => Object;

    private Transform Current
    {
        get
        {
            if (stale)
            {
                Recompute();
            }
            return this;
        }
    }

    public void SetPose(Vector3 worldPosition, Quaternion worldRotation)
    {
        Position = worldPosition;
        Rotation = worldRotation;
    }

    public void SetLocalPose(Vector3 newPosition, Quaternion newRotation)
    {
        localPosition = newPosition;
        localRotation = newRotation;
        MarkStale();
    }

    public override string ToString() => Name;

    private void MarkStale()
    {
        if (stale)
        {
            return;
        }
        stale = true;
        if (CollidersHeld > 0 && !IsNotedAsMoved)
        {
            IsNotedAsMoved = true;
            PhysicsWorld.Current.NoteMoved(this);
        }
        foreach (var child in children)
        {
            child.MarkStale();
        }
    }

    private void Recompute()
    {
        if (Parent?.Current is { } parent)
        {
            position = parent.position + parent.rotation * (parent.scale * localPosition);
            rotation = parent.rotation * localRotation;
            scale = parent.scale * localScale;
        }
        else
        {
            (position, rotation, scale) = (localPosition, localRotation, localScale);
        }
        stale = false;
        version++;
    }
}
