/*
 * Tests the camera's projection and the life of particle emitters through what can be read back
 * from them, without looking at a drawn picture. The particle tests build emitters in the scene,
 * step time forward and then inspect the particles, the collisions heard or the mesh chosen. Those
 * that count allocated bytes first do a warm-up call, so that one-time work stays out of the
 * measured span.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Engine;

public class RenderingTests : Scenario
{
    [Fact]
    public void TheCameraProjectsIntoLogicalPixelsAndBack()
    {
        Camera camera = new SceneObject("Eye") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 90 });
        camera.Transform.SetPose(new(0, 2, 0), Rot.Euler(0, 90, 0));
        // The camera stands at height 2 and looks along +x, so its right is -z. This point is 10
        // ahead, 5 up and 10 to the right.
        var upAndRight = new Vector3(10, 7, -10);

        Assert.Same(camera, Camera.Main);
        // With a 90 degree view, 10 m of height at depth 10 fills half the screen, 540 pixels, or
        // 54 per metre. That gives 10 x 54 = 540 right and 5 x 54 = 270 up from the centre; the
        // third value is the depth.
        AssertNear(new(960 + 540, 540 + 270, 10), camera.WorldToScreen(upAndRight), 0.1f);
        AssertNear(new Vector3(10, 5, -10).Normalized(), camera.ScreenToRay(new(1500, 810)).Direction);
        // At depth 10 the view reaches up to y = 12. A box of size 6 centred at 14 starts at 11
        // and shows; one of size 1 starts at 13.5 and doesn't.
        Assert.True(camera.Sees(new Bounds(new(10, 14, 0), new(6))));
        Assert.False(camera.Sees(new Bounds(new(10, 14, 0), new(1))));
        Assert.False(camera.Sees(new Bounds(new(-10, 2, 0), new(6))));

        camera.Object.Destroy();
        Step();
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void AnAttachedEffectWaitsThenPlaysAllItsLayersAndDiesAway()
    {
        var fist = new SceneObject("Fist");
        ParticleEmitter puff = Effects.Attach(Effects.HitPuff, fist);
        ParticleEmitter[] layers = fist.GetAllInChildren<ParticleEmitter>();
        Step(2);
        Assert.DoesNotContain(layers, layer => layer.IsPlaying);

        puff.Play();
        // Moved after Play but before the step: particles must start where the fist is when they
        // are emitted, not where it was when Play was called.
        fist.Transform.Position = new(50, 3, 0);
        Step();
        Assert.All(layers, layer => AssertNear(fist.Transform.Position, layer.Particles[0].Position, 1));
        PlayUntil(() => !layers.Any(layer => layer.IsPlaying), 2);
    }

    [Fact]
    public void CollidingParticlesStopAtAWallAndAreCountedOncePerFrame()
    {
        var wall = new SceneObject("Wall");
        // The underside is at y = 2.5, which particles rising at 20 m/s reach in about an eighth
        // of a second, well within the time played.
        wall.Add(new BoxCollider { Centre = Vec.Up * 3, Size = new(10, 1, 10) });
        var jet = new SceneObject("Jet");
        var emitter = jet.Add(
            new ParticleEmitter
            {
                Burst = 5,
                Speed = 20,
                SpreadDegrees = 0,
                CollidesWith = LayerMask.All,
            }
        );
        var listener = jet.Add<HitListener>();

        Play(0.3f);

        // With no spread the five particles arrive together, so they make one call with a count of
        // five, not five calls.
        Assert.Equal([(wall, 5)], listener.Heard);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void AFreshEmitterTakesOverTheParticlesOfOneThatWentWithoutAllocatingOrKeepingThem()
    {
        var spent = new SceneObject("Spent").Add(new ParticleEmitter { Lifetime = 5 });
        spent.Emit(60);
        // Ages the particles, so that any left over would show up below with an age other than 0.
        Step(10);
        spent.Object.Destroy();
        Step();

        var fresh = new SceneObject("Fresh").Add(new ParticleEmitter { Lifetime = 5 });
        // An empty burst gets the first-call work done before measuring starts.
        fresh.Emit(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Emit(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(60, fresh.Particles.Length);
        Assert.All(fresh.Particles.ToArray(), particle => Assert.Equal(0, particle.Age));
    }

    /// <summary>
    /// Effects that play one after another, as the muzzle flashes and the crashes of a fight, share the room of their
    /// particles: one that has died away keeps none, so more of them than the pool ever holds allocate nothing.
    /// </summary>
    [Fact]
    public void EffectsThatDieAwayInTurnShareTheirParticlesWithoutAllocating()
    {
        var effects = new ParticleEmitter[300];
        for (int i = 0; i < effects.Length; i++)
        {
            effects[i] = new SceneObject("Flash").Add(
                new ParticleEmitter { PlaysWhenEnabled = false, Lifetime = 0.05f }
            );
            // Each finds its layers once, at its first call.
            effects[i].Stop();
        }
        Step();

        // Results are stored here and checked after the measurement, so that the assertions' own
        // allocations aren't counted.
        var played = new (int Particles, bool Over)[effects.Length];
        void PlayOut(int i)
        {
            effects[i].Emit(60);
            Step();
            played[i].Particles = effects[i].Particles.Length;
            Step(4);
            played[i].Over = !effects[i].IsPlaying;
        }
        // The first effect warms up the code and the shared room; the other 299 must then manage
        // without allocating.
        PlayOut(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < effects.Length; i++)
        {
            PlayOut(i);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(played, effect => Assert.Equal((60, true), effect));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A particle is drawn with the far mesh once it stands forty times its size from the eye, however it is turned,
    /// and one grown to twice the size at that distance still shows its own.
    /// </summary>
    [Theory]
    [InlineData(1, 39, false)]
    [InlineData(1, 41, true)]
    [InlineData(2, 41, false)]
    [InlineData(2, 81, true)]
    [InlineData(0.25f, 11, true)]
    public void ASmallLookingParticleIsDrawnWithTheFarMesh(float size, float distance, bool isFar)
    {
        var (near, far) = (new MeshBuilder().Box(default, Vector3.One).Build("Near"), new MeshBuilder().Build("Far"));
        var emitter = new SceneObject("Dust").Add(new ParticleEmitter { Mesh = near, FarMesh = far });
        var eye = new Vector3(3, 2, 1);
        // Turned as well as scaled, so the size can't be read from a single diagonal entry of the
        // matrix.
        Matrix4x4 matrix = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rot.Euler(30, 70, 10));
        // The offset is normalized before scaling, so the particle stands exactly the given
        // distance from an eye that is itself away from the origin. For size 2 the change comes at
        // 2 x 40 = 80.
        matrix.Translation = eye + new Vector3(2, 3, 6).Normalized() * distance;

        Assert.Same(isFar ? far : near, emitter.MeshOf(matrix, eye));
        emitter.FarMesh = null;
        // Without a far mesh the near one must serve at any distance.
        Assert.Same(near, emitter.MeshOf(matrix, eye));
    }

    private sealed class HitListener : Component
    {
        public List<(SceneObject, int)> Heard { get; } = [];

        /// <summary>
        /// Must sit on the emitter's own object, since it looks the emitter up there. The count is
        /// read during the callback, so Heard keeps one entry per call.
        /// </summary>
        protected override void ParticleCollision(SceneObject other) =>
            Heard.Add((other, Object.Require<ParticleEmitter>().HitsOn(other)));
    }
}
