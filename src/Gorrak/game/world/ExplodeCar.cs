/// <summary>Takes a vehicle, or its hand-held copy, apart and puts it together again.</summary>
public class ExplodeCar : Component
{
    /// <summary>A stone or a thrown thing must move faster than this to wreck what it hits.</summary>
    public const float WreckingSpeed = 1;

    private const float ReassembleSeconds = 5;
    private const float CopyLingerSeconds = 3;
    private const float SmokeSeconds = 1;
    private const float BlastLift = 3;

    public Transform[] vehicleParts = [];
    public MeshRenderer[] vehiclePartsMat = [];
    public MeshRenderer[] vehicletyresMat = [];
    public Transform[] vehicletyres = [];
    public Template? smokeParticles;
    public float radius = 5;
    public float power = 10;
    public Material transparentBodyMat = null!;
    public Material transparentTyreMat = null!;
    public Material originalBodyMat = null!;
    public Material originalTyreMat = null!;
    public SoundSource? crashSound;

    public readonly List<Vector3> partsPositin = [];
    public readonly List<Quaternion> partsrotation = [];
    public VehicleComponent? vc;

    /// <summary>True from a wrecking hit until the vehicle is put together again. A wreck is not wrecked, or scored, twice.</summary>
    public bool IsWrecked { get; private set; }

    public void SetTransparent()
    {
        Log.Info("Set Transparent");
        Log.Info("Set Transparent b" + vehiclePartsMat.Length);
        Log.Info("Set Transparent t" + vehicletyresMat.Length);
        foreach (var renderer in vehiclePartsMat)
        {
            Log.Info("Set Transparent body");
            renderer.Material = transparentBodyMat;
        }
        Paint(vehicletyresMat, transparentTyreMat);
    }

    public void SetToOpaque()
    {
        Log.Info("Set SetToOpaque");
        Log.Info("Set SetToOpaque" + vehiclePartsMat.Length);
        Paint(vehiclePartsMat, originalBodyMat);
        Paint(vehicletyresMat, originalTyreMat);
    }

    /// <summary>Knocks the two panels of one side off: 0 for the first pair, 1 for the second.</summary>
    public void PlayerHit(int side)
    {
        if (side is 0 or 1)
        {
            var first = side == 0 ? 0 : 3;
            BlowOff(vehicleParts[first]);
            BlowOff(vehicleParts[first + 1]);
        }
        ScheduleReassembly();
    }

    /// <summary>Wrecks a thrown copy, which then goes for good.</summary>
    public void ThrowDamage()
    {
        Wreck();
        Object.Destroy(CopyLingerSeconds);
    }

    /// <summary>Wrecks a vehicle of the traffic, which is whole again five seconds later.</summary>
    public void ThrowDamageVc()
    {
        Wreck();
        ScheduleReassembly();
    }

    public void HugeDamage() { }

    public void ReAssembelVahicle()
    {
        CancelCall(nameof(ReAssembelVahicle));
        IsWrecked = false;
        vc?.isThrown = false;
        for (var i = 0; i < partsPositin.Count; i++)
        {
            var part = vehicleParts[i];
            SetLoose(part, false);
            part.LocalPosition = partsPositin[i];
            part.LocalRotation = partsrotation[i];
        }
        ShowTyres(true);
    }

    protected override void WhenEnabled()
    {
        vc = Get<VehicleComponent>();

        // Only the first time: later the parts may be lying in the street.
        for (var i = partsPositin.Count; i < vehicleParts.Length; i++)
        {
            partsPositin.Add(vehicleParts[i].LocalPosition);
            partsrotation.Add(vehicleParts[i].LocalRotation);
        }
    }

    protected override void WhenDestroyed()
    {
        foreach (var part in vehicleParts)
        {
            part.Object.OrNone()?.Destroy();
        }
    }

    private static void Paint(MeshRenderer[] renderers, Material material)
    {
        foreach (var renderer in renderers)
        {
            renderer.Material = material;
        }
    }

    private void Wreck()
    {
        if (IsWrecked)
        {
            return;
        }
        IsWrecked = true;
        crashSound?.Play();
        smokeParticles?.Spawn(Transform.Position, Transform.Rotation).Destroy(SmokeSeconds);
        foreach (var part in vehicleParts)
        {
            BlowOff(part);
        }
        ShowTyres(false);
        Scoring.CountThrow();
    }

    private void BlowOff(Transform part)
    {
        if (part.Get<Body>() is not { IsKinematic: true } body)
        {
            return;
        }
        SetLoose(part, true);
        body.Velocity = Get<Body>()?.Velocity ?? Vector3.Zero;
        body.AddExplosionForce(power * 10, Transform.Position, radius, BlastLift);
        body.AngularVelocity = Chance.InsideUnitSphere * 12;
    }

    /// <summary>A loose part leaves the vehicle, which would drag it along, and only then has a collider of its own.</summary>
    private void SetLoose(Transform part, bool loose)
    {
        part.SetParent(loose ? null : Transform);
        part.Get<Body>()?.IsKinematic = !loose;
        part.Get<Collider>()?.Enabled = loose;
    }

    private void ShowTyres(bool shown)
    {
        foreach (var tyre in vehicletyres)
        {
            tyre.Object.SetActive(shown);
        }
    }

    private void ScheduleReassembly() => CallOnce(nameof(ReAssembelVahicle), ReassembleSeconds);
}
