using Zelk.AI;

namespace Gorrak.Content;

/// <summary>
/// Lets the rest of a street character go limp once its hips have been knocked loose, and tidies it up for its return.
/// Until then its ragdoll is switched off altogether, so a crowd costs the simulation one capsule a head.
/// </summary>
public sealed class Knockdown : Component
{
    // The knock itself only shoves the hips sideways; this is what lifts the whole body off its feet. Metres a second.
    private const float TossAway = 6.5f;
    private const float TossUp = 5;
    private const float Tumble = 7;
    private const float FastestKnock = 7;

    private readonly AICharacterController person;
    private readonly Body[] bones;
    private readonly Component[] ragdoll;
    private bool isLimp;

    public Knockdown(AICharacterController person, Body[] bones)
    {
        (this.person, this.bones) = (person, bones);
        ragdoll = [.. bones.SelectMany(bone => bone.Object.Components)];
        foreach (var part in ragdoll)
        {
            part.Enabled = false;
            part.Object.Tag = "NPC";
        }
    }

    public Signal Fell { get; } = new();

    /// <summary>For one who is thrown rather than knocked: the velocity that the whole body leaves with.</summary>
    public Vector3? Launch { get; set; }

    protected override void WhenEnabled()
    {
        person.healthManager.healthBar.Object.SetActive(false);
        person.anim.Play(StreetController.Idle, normalizedTime: 0);
        person.anim.Advance(0);
    }

    protected override void PhysicsStep()
    {
        if (!isLimp && !person.rbForcePoint.IsKinematic)
        {
            Fall();
        }
    }

    protected override void WhenDisabled()
    {
        if (!isLimp)
        {
            return;
        }
        // Knocked out for long enough, as opposed to picked up or unloaded with the scene.
        if (person.rbForcePoint.IsKinematic)
        {
            Effects.FootstepPuff.Spawn(person.rbForcePoint.Position, Quaternion.Identity);
        }
        SetLimp(false);
    }

    private void Fall()
    {
        Body hips = person.rbForcePoint;
        Vector3 away = (Transform.Position - person.playerRef.Transform.Position).Flat().Normalized();
        Vector3 toss = away * TossAway + Vec.Up * TossUp;
        Vector3 flight = Launch ?? Vec.ClampLength(hips.NextVelocity, FastestKnock) + toss;
        Vector3 spin = (Vector3.Cross(Vec.Up, away) + Chance.InsideUnitSphere * 0.6f) * Tumble;
        // Stiffening the hips for a moment discards the knock, which all the bones now share.
        hips.IsKinematic = true;
        SetLimp(true);
        hips.MaxSpeed = MathF.Max(hips.MaxSpeed, flight.Length());
        Launch = null;
        foreach (var bone in bones)
        {
            bone.Velocity = flight + Vector3.Cross(spin, bone.Position - hips.Position);
            bone.AngularVelocity = spin;
        }
        person.healthManager.healthBar.Object.SetActive(false);
        Fell.Raise();
    }

    private void SetLimp(bool limp)
    {
        isLimp = limp;
        person.Agent.Enabled = person.rb.Enabled = Require<CapsuleCollider>().Enabled = !limp;
        foreach (var bone in bones)
        {
            bone.IsKinematic = !limp;
        }
        foreach (var part in ragdoll)
        {
            part.Enabled = limp;
        }
        // A second blow to a body in flight pulls on the hips alone, and must not tear them away.
        person.rbForcePoint.MaxSpeed = FastestKnock + TossAway + TossUp;
    }
}
