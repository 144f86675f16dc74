using Zelk;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>Lets a heavy blow or a hard shove floor an AI character, and sends it flying away from whatever floors or kills it.</summary>
public sealed class Toppling(vControlAI ai, Body[] bones) : Component
{
    // Metres a second: the least, more for each point of damage, and the most.
    private const float GentlestSpeed = 3;
    private const float SpeedPerDamage = 0.08f;
    private const float WildestSpeed = 11;

    /// <summary>Upward speed as a share of the speed along the ground.</summary>
    private const float Lift = 0.55f;

    /// <summary>Extra share of the speed for each metre above the hips, which tips the body over.</summary>
    private const float TipPerMetre = 0.4f;

    /// <summary>Metres a second, falling aside, that nobody reaches on foot.</summary>
    private const float ShovedSpeed = 10;

    private Vector3? fling;

    protected override void Wake() => ai.onStartReceiveDamage.Add(Brace);

    // Before the animation pass, in which the motor would simply cancel the shove.
    protected override void Frame()
    {
        Vector3 velocity = ai._rigidbody.Velocity;
        Vector3 shove = velocity.WithY(MathF.Max(0, velocity.Y));
        if (shove.Length() > ShovedSpeed && !ai.ragdolled)
        {
            fling = shove.Flat().Normalized() * WildestSpeed;
            ai.onActiveRagdoll.Raise(null);
        }
    }

    // The bones take a velocity only once the ragdoll has let go of them, which is up to a frame after the hit.
    protected override void LateFrame()
    {
        if (fling is not { } velocity || bones[0].IsKinematic)
        {
            return;
        }
        fling = null;
        foreach (Body bone in bones)
        {
            float tip = 1 + TipPerMetre * (bone.Position.Y - bones[0].Position.Y);
            bone.Velocity = velocity * tip + Vec.Up * (velocity.Length() * Lift);
        }
        Audio.Play(Sounds.Grunt, Transform.Position, 0.8f, 0.15f);
    }

    private void Brace(ZelkDamage hit)
    {
        hit.activeRagdoll |= hit.hitReaction && hit.reaction_id > 0;
        if (!hit.activeRagdoll && hit.damageValue < ai.currentHealth)
        {
            return;
        }
        Transform? cause = hit.sender.OrNone() ?? ai.currentTarget.transform;
        Vector3 away = cause is null ? -Transform.Forward : (Transform.Position - cause.Position).Flat().Normalized();
        fling = away * MathF.Min(GentlestSpeed + SpeedPerDamage * hit.damageValue, WildestSpeed);
    }
}
