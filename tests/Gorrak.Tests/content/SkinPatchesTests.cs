using Gorrak.Content;

namespace Gorrak.Tests.Content;

public class SkinPatchesTests : Scenario
{
    [Fact]
    public void EveryVertexInsideAThingOrThroughItIsInAPatchThatReachesIt()
    {
        // A forearm and a hand of loose points, built straight and then bent and carried off.
        var random = new Random(3);
        Vertex[] vertices =
        [
            .. Enumerable
                .Range(0, 4000)
                .Select(i => new Vertex(
                    new Vector3(
                        i / 2000f + random.NextSingle() * 0.05f,
                        random.NextSingle() - 0.5f,
                        random.NextSingle() * 0.4f
                    ),
                    Vec.Up,
                    new Colour(1, 1, 1),
                    0,
                    i / 2000
                )),
        ];
        int[] piece = [.. Enumerable.Range(0, vertices.Length).Where(i => i % 2 == 0)];
        var patches = new SkinPatches();
        patches.Build(vertices, piece, [Matrix4x4.Identity, Matrix4x4.Identity]);

        Matrix4x4[] bent =
        [
            Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(3, 1, 0),
            Matrix4x4.CreateRotationY(-1.2f)
                * Matrix4x4.CreateRotationZ(0.7f)
                * Matrix4x4.CreateTranslation(3.5f, 1.6f, 0.2f),
        ];
        // Walls and cars that cut through the arm at all angles, one far off, and one that is skipped.
        List<Collider> near =
        [
            .. Enumerable
                .Range(0, 60)
                .Select(_ =>
                    Thing(
                        new BoxCollider { Size = new(0.1f + random.NextSingle(), 2 * random.NextSingle(), 3) },
                        new Vector3(2.5f, 0.5f, -0.5f) + new Vector3(2, 2, 1.2f) * random.NextSingle(),
                        Rot.Euler(360 * random.NextSingle(), 360 * random.NextSingle(), 0)
                    )
                ),
            Thing(new SphereCollider { Radius = 0.35f }, new(3.2f, 1.3f, 0.2f)),
            Thing(new BoxCollider { Size = Vector3.One }, new(3, 9, 0)),
            Thing(new BoxCollider { Size = new(9) }, new(3, 1, 0)),
        ];
        List<bool> skipped = [.. near.Select((_, i) => i == near.Count - 1)];
        // Where the arm hangs from: a bit of it gone on through a thin thing, seen from here, may be in it too.
        Vector3 shoulder = new(2.4f, 0.5f, 0.2f);
        patches.Reach(near, skipped, bent, shoulder);

        int[] weighed = new int[near.Count];
        int[] inside = new int[near.Count];
        for (int v = 0; v < piece.Length; v++)
        {
            Vector3 point = Vector3.Transform(vertices[piece[v]].Position, bent[vertices[piece[v]].Bone]);
            for (int i = 0; i < near.Count; i++)
            {
                bool mayBeIn = patches.MayBeIn(i, v);
                weighed[i] += mayBeIn ? 1 : 0;
                Assert.True(!mayBeIn || patches.MayBeInAny(v));
                var thing = (ConvexCollider)near[i];
                if (!skipped[i] && (thing.Separation(point, out _) <= 0 || thing.Depth(point, shoulder) > 0))
                {
                    inside[i]++;
                    Assert.True(mayBeIn, $"vertex {v} lies in {i} or through it, yet its patch is passed over");
                }
            }
        }
        // Most of the skin goes unweighed against each thing; the far one and the skipped one weigh none of it.
        Assert.InRange(inside[..^2].Count(count => count > 0), 40, 61);
        Assert.InRange(weighed[..^2].Sum(), 1, piece.Length * near.Count / 2);
        Assert.Equal([0, 0], weighed[^2..]);
    }

    private static Collider Thing(ConvexCollider collider, Vector3 position, Quaternion? rotation = null)
    {
        var thing = new SceneObject("Thing");
        thing.Transform.SetPose(position, rotation ?? Quaternion.Identity);
        return thing.Add(collider);
    }
}
