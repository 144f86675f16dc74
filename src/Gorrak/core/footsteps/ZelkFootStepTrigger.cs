namespace Zelk;

/// <summary>A small trigger on a foot that reports the ground it touches.</summary>
public class ZelkFootStepTrigger : Component
{
    public readonly Signal OnStep = new();

    private Collider? _trigger;
    private vFootStepBase? _fT;
    private FootStepObject? footstepObj;

    public Collider trigger => _trigger ??= Require<Collider>();

    protected override void Start()
    {
        _fT = GetInParent<vFootStepBase>();
        if (_fT == null)
        {
            Log.Info(Name + " can't find the FootStepFromTexture");
            Object.SetActive(false);
            return;
        }
        IgnoreCollidersUnder(_fT.Object);
    }

    internal void IgnoreCollidersUnder(SceneObject character)
    {
        foreach (var own in character.GetAllInChildren<Collider>(true))
        {
            if (own.Object != Object)
            {
                Physics.IgnoreCollision(own, trigger);
            }
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        // Nobody stands on a volume.
        if (_fT == null || other.IsTrigger)
        {
            return;
        }
        if (footstepObj?.ground != other)
        {
            footstepObj = new FootStepObject(Transform, other);
        }
        FootStepHandlerMain();
    }

    /// <summary>Steps on the ground last touched.</summary>
    public void FootStepHandlerMain()
    {
        if (footstepObj is not { } step || _fT == null)
        {
            return;
        }
        // An animation event may have lent this record to the other foot.
        step.sender = Transform;
        if (step.isTerrain)
        {
            _fT.StepOnTerrain(step);
        }
        else
        {
            _fT.StepOnMesh(step);
        }
        OnStep.Raise();
    }
}
