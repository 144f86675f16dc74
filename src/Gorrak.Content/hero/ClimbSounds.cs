namespace Gorrak.Content;

/// <summary>The climbing clips' steps. They raise no dust and leave no prints, as steps on the ground would.</summary>
public sealed class ClimbSounds : Component
{
    public void StepOnRung() => Play(Sounds.MetalSteps);

    public void StepOnWall() => Play(Sounds.GrassSteps);

    private void Play(SoundClip[] steps) => Audio.Play(Chance.Cosmetic.Pick(steps), Transform.Position, 0.8f);
}
