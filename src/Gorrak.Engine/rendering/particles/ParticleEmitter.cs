namespace Gorrak.Engine;

/// <summary>
/// Throws out small meshes that live in world space. Playing gives one burst and then a steady rate for the duration.
/// Play, Stop and Emit also reach the emitters on the objects below, so an effect of several layers acts as one.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private static readonly Mesh ball = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 0).Build("Particle");

    /// <summary>What each particle shows, about a metre across at size 1.</summary>
    public Mesh Mesh { get; set; } = ball;

    /// <summary>
    /// A plainer mesh of the same look, shown for a particle at least <see cref="FarSizes"/> times its size away from
    /// the eye, where the screen is too coarse to show the difference and its fewer corners save the drawing.
    /// </summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Forty sizes off, a particle of the game's camera is some sixteen pixels across on a 720-line screen.</summary>
    public float FarSizes { get; set; } = 40;
    public bool PlaysWhenEnabled { get; set; } = true;
    public bool Loops { get; set; }
    public float Duration { get; set; } = 1;
    public int Burst { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }
    public int MaxParticles { get; set; } = 200;

    public EmitterShape Shape { get; set; }

    /// <summary>The shape's axis, in the object's space.</summary>
    public Vector3 Direction { get; set; } = Vec.Up;
    public float SpreadDegrees { get; set; } = 20;
    public float Radius { get; set; }

    public Between Lifetime { get; set; } = 1;
    public Between Speed { get; set; } = 1;
    public Between Size { get; set; } = 1;

    /// <summary>Downward pull in metres a second squared; negative for smoke.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate, per second, at which particles lose their speed.</summary>
    public float Drag { get; set; }
    public float SpinDegrees { get; set; } = 90;
    public ParticleFacing Facing { get; set; }

    /// <summary>The world height that particles bounce on: far cheaper than colliding, and enough for a flat street.</summary>
    public float Floor { get; set; } = float.NegativeInfinity;

    /// <summary>Scales the size over a life from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Colours passed through, evenly, over a life.</summary>
    public Colour[] Colours { get; set; } = [Colour.White];

    /// <summary>How much darker than that a particle may be.</summary>
    public float ShadeVariation { get; set; } = 0.1f;

    private readonly List<ParticleEmitter> layers = [];
    private bool isEmitting;
    private float playedFor;
    private float owed;
    private int burstDue;

    /// <summary>True while it emits or any of its own particles live.</summary>
    public bool IsPlaying => isEmitting || count > 0;

    public void Play()
    {
        foreach (ParticleEmitter layer in Layers())
        {
            layer.Begin();
        }
    }

    /// <summary>Stops emitting; what is in the air lives out its life.</summary>
    public void Stop()
    {
        foreach (ParticleEmitter layer in Layers())
        {
            layer.isEmitting = false;
            layer.burstDue = 0;
        }
    }

    public void Emit(int amount)
    {
        foreach (ParticleEmitter layer in Layers())
        {
            layer.Release(amount);
        }
    }

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        if (PlaysWhenEnabled)
        {
            Begin();
        }
    }

    protected internal override void WhenDisabled()
    {
        base.WhenDisabled();
        isEmitting = false;
        burstDue = 0;
        count = 0;
        GiveBackParticles();
    }

    // The burst waits until late in the frame, because callers often place an effect after they have started it.
    protected internal override void LateFrame()
    {
        if (count > 0)
        {
            Simulate(Clock.Delta);
        }
        if (!isEmitting)
        {
            // Died away: its room goes back for the next effect, so that only the effects in the air hold any. The
            // dust of a soldier's every shot or a car's every crash would otherwise keep its own for good.
            if (count == 0)
            {
                GiveBackParticles();
            }
            return;
        }

        owed += Rate * Clock.Delta;
        Release(burstDue + (int)owed);
        owed %= 1;
        burstDue = 0;
        playedFor += Clock.Delta;
        if (playedFor >= Duration)
        {
            (isEmitting, playedFor, burstDue) = (Loops, 0, Loops ? Burst : 0);
        }
    }

    private void Begin() => (isEmitting, playedFor, burstDue) = (true, 0, Burst);

    private List<ParticleEmitter> Layers()
    {
        if (layers.Count == 0)
        {
            layers.AddRange(Object.GetAllInChildren<ParticleEmitter>(true));
        }
        return layers;
    }
}
