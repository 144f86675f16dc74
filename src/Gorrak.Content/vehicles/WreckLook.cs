namespace Gorrak.Content;

/// <summary>Drops a wrecked vehicle's hull on to its belly, scorched and smoking, and raises it again when it is whole.</summary>
internal sealed class WreckLook : Component
{
    private static readonly Material Scorched = new("Scorched") { Colour = new(0.5f, 0.46f, 0.46f) };

    public ExplodeCar Wreck = null!;
    public MeshRenderer Hull = null!;
    public ParticleEmitter? Smoke;

    /// <summary>The hull's height above the road.</summary>
    public float Drop;

    private bool looksWrecked;

    protected override void Frame()
    {
        if (looksWrecked == Wreck.IsWrecked)
        {
            return;
        }
        looksWrecked = Wreck.IsWrecked;
        Hull.Transform.LocalPosition = Vec.Down * (looksWrecked ? Drop : 0);
        Hull.Material = looksWrecked ? Scorched : Wreck.originalBodyMat;
        if (looksWrecked)
        {
            Smoke?.Play();
        }
        else
        {
            Smoke?.Stop();
        }
    }
}
