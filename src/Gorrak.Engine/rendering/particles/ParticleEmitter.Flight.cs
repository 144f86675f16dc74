using System.Buffers;

namespace Gorrak.Engine;

// The life of each particle.
public sealed partial class ParticleEmitter
{
    /// <summary>The share of its speed that a particle keeps in a bounce, along the floor and off it.</summary>
    private static readonly Vector3 Bounce = new(0.55f, -0.35f, 0.55f);

    /// <summary>
    /// Effects come and go by the dozen in a fight: their particles live in arrays that are handed round. The pool is the
    /// game's own, which keeps what it is given back for good; the shared one lets its arrays go after a while, and a
    /// fight then makes new ones.
    /// </summary>
    private static readonly ArrayPool<Particle> arrays = MakeArrays();

    /// <summary>
    /// The pool, with room made in it ahead for as many small effects as a fight has in the air at once: it would otherwise
    /// make more each time a fight holds more at once than it ever has.
    /// </summary>
    private static ArrayPool<Particle> MakeArrays()
    {
        var pool = ArrayPool<Particle>.Create(maxArrayLength: 4096, maxArraysPerBucket: 256);
        (int Length, int Count)[] room = [(16, 48), (32, 32), (64, 24), (128, 12), (256, 6)];
        var made = new List<Particle[]>();
        foreach (var (length, count) in room)
        {
            for (int i = 0; i < count; i++)
            {
                made.Add(pool.Rent(length));
            }
        }
        foreach (var array in made)
        {
            pool.Return(array);
        }
        return pool;
    }

    private Particle[] particles = [];
    private int count;

    private void GiveBackParticles()
    {
        if (particles.Length > 0)
        {
            arrays.Return(particles);
            particles = [];
        }
    }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override Bounds Bounds
    {
        get
        {
            Vector3 min = count > 0 ? particles[0].Position : Transform.Position;
            Vector3 max = min;
            float largest = 0;
            foreach (ref readonly Particle particle in Particles)
            {
                min = Vector3.Min(min, particle.Position);
                max = Vector3.Max(max, particle.Position);
                largest = MathF.Max(largest, particle.Size);
            }
            return new Bounds((min + max) / 2, max - min + new Vector3(2 * largest * Mesh.Bounds.Size.Length()));
        }
    }

    public Matrix4x4 MatrixOf(in Particle particle)
    {
        float size = particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);
        Quaternion rotation =
            Facing == ParticleFacing.AlongFlight ? Rot.Look(particle.Velocity, Vec.Up) : particle.Rotation;
        Matrix4x4 matrix = Matrix4x4.CreateScale(MathF.Max(size, 1e-4f)) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = particle.Position;
        return matrix;
    }

    /// <summary>The mesh that a particle shows, drawn with <paramref name="matrix"/>, as seen from <paramref name="eye"/>.</summary>
    public Mesh MeshOf(in Matrix4x4 matrix, Vector3 eye)
    {
        // The matrix's scale is the particle's size at its age, the same on every axis.
        float size = new Vector3(matrix.M11, matrix.M12, matrix.M13).LengthSquared() * FarSizes * FarSizes;
        return FarMesh is { } far && Vector3.DistanceSquared(eye, matrix.Translation) >= size ? far : Mesh;
    }

    public Colour ColourOf(in Particle particle)
    {
        float along = particle.Age / particle.Lifetime * (Colours.Length - 1);
        int from = Math.Min((int)along, Colours.Length - 1);
        Colour colour = Colour.Lerp(Colours[from], Colours[Math.Min(from + 1, Colours.Length - 1)], along - from);
        return colour.Shade(1 - particle.Variant * ShadeVariation);
    }

    private void Release(int amount)
    {
        amount = Math.Min(amount, MaxParticles - count);
        if (count + amount > particles.Length)
        {
            var larger = arrays.Rent(Math.Min(MaxParticles, Math.Max(count + amount, particles.Length * 2)));
            Particles.CopyTo(larger);
            GiveBackParticles();
            particles = larger;
        }

        float scale = MathF.Abs(Transform.WorldScale.X);
        Quaternion frame = Transform.Rotation * Rot.FromTo(Vec.Up, Direction);
        bool tumbles = Facing == ParticleFacing.Tumbling;
        for (int i = 0; i < amount; i++)
        {
            (Vector3 offset, Vector3 heading) = DrawStart((i + Chance.Cosmetic.Value) / amount);
            particles[count++] = new Particle
            {
                Position = Transform.Position + frame * offset * (Radius * scale),
                Velocity = frame * heading * (Speed.Draw() * scale),
                Rotation = tumbles ? Rot.Euler(Chance.Cosmetic.InsideUnitSphere * 360) : Transform.Rotation,
                Spin = tumbles ? Chance.Cosmetic.InsideUnitSphere * float.DegreesToRadians(SpinDegrees) : default,
                Size = Size.Draw() * scale,
                Lifetime = MathF.Max(Lifetime.Draw(), 1e-3f),
                Variant = Chance.Cosmetic.Value,
            };
        }
    }

    /// <summary>A start and a heading about the up axis. Each of a burst gets its own part of the turn, so rings have no gaps.</summary>
    private (Vector3 Offset, Vector3 Heading) DrawStart(float turn)
    {
        if (Shape == EmitterShape.Sphere)
        {
            Vector3 inside = Chance.Cosmetic.InsideUnitSphere;
            return (inside, inside.Normalized());
        }

        var outward = new Vector3(MathF.Cos(turn * MathF.Tau), 0, MathF.Sin(turn * MathF.Tau));
        float share = MathF.Sqrt(Chance.Cosmetic.Value);
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(SpreadDegrees) * share);
        return Shape == EmitterShape.Ring
            ? (outward, outward * cos + Vec.Up * sin)
            : (outward * share, Vec.Up * cos + outward * sin);
    }

    private void Simulate(float delta)
    {
        float kept = MathF.Exp(-Drag * delta);
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Age += delta;
            particle.Velocity = particle.Velocity * kept + Vec.Down * (Gravity * delta);
            Vector3 next = particle.Position + particle.Velocity * delta;
            if (particle.Age >= particle.Lifetime || Strikes(particle.Position, next))
            {
                particle = particles[--count];
                continue;
            }

            particle.Position = next;
            Quaternion turn = new Quaternion(particle.Spin * (delta / 2), 1);
            particle.Rotation = Quaternion.Normalize(turn * particle.Rotation);
            if (particle.Position.Y < Floor && particle.Velocity.Y < 0)
            {
                particle.Position.Y = Floor;
                particle.Velocity *= Bounce;
                particle.Spin /= 2;
            }
        }
        ReportHits();
    }
}
