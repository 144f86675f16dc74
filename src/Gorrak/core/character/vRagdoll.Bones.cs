using System.Runtime.CompilerServices;

namespace Zelk.ZelkCharacterController;

// The bones that take part, and their passing between the animator and physics.
public partial class vRagdoll
{
    /// <summary>Gathered at each call-out of a pooled one, into a list kept for it.</summary>
    private static readonly PerRun<List<Body>> ownBodies = new(() => []);

    private readonly List<BodyPart> bodyParts = [];
    private Transform characterChest = null!;
    private Transform characterHips = null!;
    private Transform? hipsParent;

    /// <summary>Holds the hips during a fall, so that the character can follow them without dragging them along.</summary>
    private SceneObject? _ragdollContainer;

    /// <summary>
    /// Each one's container, kept for the run: a pooled person is put back each life as he was made, before he had one,
    /// and a new container at every call-out would leave garbage. Between his lives it is out of play.
    /// </summary>
    private static readonly PerRun<ConditionalWeakTable<vRagdoll, SceneObject>> containers = new(() => new());

    /// <summary>The hips' own direction that points up when the character lies on its back.</summary>
    private Vector3 localY;

    public void LoadBodyPart()
    {
        bodyParts.Clear();
        animator ??= Get<Animator>();
        if (animator?.Rig is not { } rig)
        {
            return;
        }
        (characterChest, characterHips) = (rig[Bone.Chest], rig[Bone.Hips]);
        localY = characterHips.ToLocalDirection(Transform.Forward);
        hipsParent = characterHips.Parent;
        bodyParts.Add(BodyPart.Of(characterHips));
        var bodies = ownBodies.Value;
        GetAllInChildren(bodies);
        foreach (var body in bodies)
        {
            // A body that no joint holds, such as a hit box, would drop off the character.
            if (!IsOwnBone(body) || (body.Transform != characterHips && body.Get<Joint>() is null))
            {
                continue;
            }
            body.IsKinematic = true;
            body.Object.Tag = Tag;
            if (body.Transform != characterHips)
            {
                bodyParts.Add(BodyPart.Of(body.Transform));
            }
        }
        bodies.Clear();
    }

    public void CreateRagdollContainer()
    {
        if (_ragdollContainer.Exists())
        {
            return;
        }
        if (containers.Value.TryGetValue(this, out var kept) && kept.IsAside)
        {
            kept.BringBack();
            _ragdollContainer = kept;
            return;
        }
        _ragdollContainer = new SceneObject("RagdollContainer " + Name);
        containers.Value.AddOrUpdate(this, _ragdollContainer);
    }

    public void ChangeToHipsParent()
    {
        if (characterHips.Exists() && characterHips.Parent != hipsParent)
        {
            characterHips.Position = Transform.Position;
            characterHips.SetParent(hipsParent);
        }
    }

    protected override void WhenDisabled()
    {
        inStabilize = false;
        CallAfter(nameof(ChangeToHipsParent), 0.01f);
        setKinematic(true);
        setCollider(true);
    }

    protected override void WhenDestroyed()
    {
        if (_ragdollContainer.OrNone() is { } container)
        {
            characterHips.OrNone()?.SetParent(hipsParent);
            // Gone with him, as a destruction would take it, but kept for his next life.
            if (container.Transform.Children.Count == 0 && container.Components.Count == 0)
            {
                container.PutAside();
            }
            else
            {
                container.Destroy();
            }
        }
    }

    private bool IsOwnBone(Component part) => part.Transform != Transform && !ignoreTags.Contains(part.Tag);

    private void HangHipsInContainer()
    {
        CreateRagdollContainer();
        characterHips.SetParent(_ragdollContainer!.Transform);
    }

    private void GiveBonesToAnimator()
    {
        setKinematic(true);
        setCollider(true);
        animator.OrNone()?.Enabled = true;
    }

    private void setKinematic(bool value)
    {
        Vector3 shares = new(horizontalMultiplier, verticalMultiplier, horizontalMultiplier);
        Vector3 velocity = (_parentRigb.OrNone()?.Velocity ?? default) * shares;
        foreach (var part in bodyParts)
        {
            if (part.rigidbody.OrNone() is { } body && IsOwnBone(body) && body.IsKinematic != value)
            {
                body.IsKinematic = value;
                body.Velocity = velocity;
            }
        }
    }

    private void setCollider(bool animated)
    {
        foreach (var part in bodyParts)
        {
            if (part.collider.OrNone() is not { } collider || !IsOwnBone(collider))
            {
                continue;
            }
            if (disableColliders)
            {
                collider.Enabled = !animated;
            }
            else
            {
                collider.IsTrigger = animated;
            }
        }
    }

    // The bones hang in the container by now, so they are looked for from the hips.
    private void DestroyComponents()
    {
        if (!removePhysicsAfterDie)
        {
            return;
        }
        foreach (var part in GetAllInChildren<Component>().Union(characterHips.GetAllInChildren<Component>()))
        {
            bool isScript = part.GetType().Assembly != typeof(Component).Assembly;
            if (isScript ? part.Transform != Transform : part is Joint or Body or Collider && IsOwnBone(part))
            {
                part.Destroy();
            }
        }
    }

    /// <summary>A bone, and where it lay when the fall ended.</summary>
    private sealed class BodyPart(Transform bone)
    {
        /// <summary>
        /// Each bone's, kept for the run: a pooled soldier's ragdoll is put back as it was made each life, before it
        /// had gathered its bones, and would otherwise gather them anew every time.
        /// </summary>
        private static readonly PerRun<ConditionalWeakTable<Transform, BodyPart>> ofBone = new(() => new());

        public readonly Transform transform = bone;
        public readonly Body? rigidbody = bone.Get<Body>();
        public readonly Collider? collider = bone.Get<Collider>();
        public Vector3 storedPosition;
        public Quaternion storedRotation;

        /// <summary>The bone's part, with nothing stored yet, as a new one.</summary>
        public static BodyPart Of(Transform bone)
        {
            var part = ofBone.Value.GetValue(bone, static bone => new BodyPart(bone));
            (part.storedPosition, part.storedRotation) = (default, default);
            return part;
        }
    }
}
