namespace Gorrak.Content;

/// <summary>
/// Hands his clips' cues on to the roar and the ground smash, which sit on objects of their own deep below his feet.
/// </summary>
public sealed class BlastCues(RoarManager roar, SnapGroundManager smash) : Component
{
    public void Roar() => roar.Roar();

    public void CameraShake() => roar.CameraShake();

    public void RemoveGlow() => roar.RemoveGlow();

    public void GroundHit() => smash.GroundHit();

    public void SmallGroundHit() => smash.SmallGroundHit();
}
