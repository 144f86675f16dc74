using Zelk;
using Zelk.AI;

// Grabbing and throwing a person. What he holds is a ragdoll that stands in for them.
public partial class EnemyHitBoxManager
{
    /// <summary>The bodies of a person he picks up, gathered at each grab into the one list.</summary>
    private readonly List<Body> limbsHeld = [];

    /// <summary>
    /// The factor of every other throw. All throws share the one flight that the auto-aim works out, and a person sent
    /// off at ten times that factor would leave at some 2,200 metres a second.
    /// </summary>
    public const float ThrowStrength = PickThrowVahicles.ThrowStrength;

    private const float WindUpSeconds = 0.3f;
    private const float RagdollLifetime = 5;

    public Animator animator = null!;

    /// <summary>The pose in his fist that a ragdoll takes.</summary>
    public Transform holder = null!;

    /// <summary>The police officer's, then one for each type of street character.</summary>
    public Template[] NPCRagdolls = [];
    public SoundSource pickupNPCSound = null!;
    public SoundSource throwNPCSound = null!;

    // The other way to hold a person: the real one, through the hand pick-up.
    public PickUpNPC pickUpNPC = null!;
    public Transform NPCTransformPivots = null!;

    public SceneObject? ragdollRB;
    public bool npcInHand;

    public void GrabNpc()
    {
        if (ragdollRB.Exists() && npcInHand)
        {
            return;
        }
        contacts.DropAbsent();
        if (healthController is [{ enemyType: EnemyType.PoliceOfficerMale } officer, ..])
        {
            healthController.Remove(officer);
            officer.Object.Destroy();
            Hold(NPCRagdolls[0]);
        }
        else if (healthController is [] && characterController is [var person, ..])
        {
            pickupNPCSound.Play();
            Hold(NPCRagdolls[(int)person.TypeNPC + 1]);
            person.Get<AimObject>()?.isPicked = true;
            characterController.Remove(person);
            person.Object.SetActive(false);
        }
    }

    public void ThrowNPC()
    {
        if (npcInHand && ragdollRB.Exists())
        {
            StartRoutine(NPCkina(ragdollRB));
        }
        npcInHand = false;
        ShowGrabButton();
    }

    /// <summary>Opens his fist without a throw.</summary>
    public void Drop()
    {
        if (npcInHand && ragdollRB.Exists())
        {
            Release(ragdollRB);
        }
        npcInHand = false;
        ShowGrabButton();
    }

    public void ThrowNPCAnim(AICharacterController person)
    {
        person.Get<Body>()?.IsKinematic = false;
        person.Enabled = true;
        person.Get<AimObject>()?.isPicked = false;
    }

    public void PickUpVahicle(SceneObject person, Transform pivot)
    {
        person.GetAllInChildren(limbsHeld);
        foreach (var body in limbsHeld)
        {
            body.IsKinematic = true;
        }
        limbsHeld.Clear();
        pickUpNPC.obj = person.Get<InteractionTarget>();
        pickUpNPC.pivot = pivot;
        LerpToPickUpPosition();
    }

    public void LerpToPickUpPosition()
    {
        pickUpNPC.holdPoint = NPCTransformPivots;
        pickUpNPC.PickUpButtonRightHand();
    }

    private void Hold(Template ragdoll)
    {
        ragdollRB = ragdoll.Spawn(holder.Position, holder.Rotation);
        npcInHand = true;
        ShowGrabButton();
    }

    private IEnumerator<Wait> NPCkina(SceneObject ragdoll)
    {
        var aim = AimManager.Instance;
        animator.Play("Gorrak_ThrowOne_Throw", normalizedTime: 0);
        throwNPCSound.Play();
        aim.TurnToLock(animator.Transform, WindUpSeconds * 0.8f);
        yield return Wait.Seconds(WindUpSeconds);
        if (Release(ragdoll) is not { } root)
        {
            yield break;
        }
        var direction = aim.ThrowPoint(root);
        if (aim.an is { } target)
        {
            animator.Transform.LookAt(target.Transform.Position.WithY(animator.Transform.Position.Y));
        }
        Log.Info("Direction Throw = " + direction);
        root.AddForce(direction * root.Mass * ThrowStrength, ForceKind.Impulse);
        Scoring.CountThrow();
    }

    private static Body? Release(SceneObject ragdoll)
    {
        ragdoll.Transform.SetParent(null);
        ragdoll.Destroy(RagdollLifetime);
        var root = ragdoll.Get<Body>();
        root?.IsKinematic = false;
        return root;
    }
}
