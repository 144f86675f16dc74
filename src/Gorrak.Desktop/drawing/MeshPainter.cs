using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>Draws mesh renderers, figures and particles, in as few calls as their shared meshes allow.</summary>
internal sealed class MeshPainter
{
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh), mesh => mesh.Dispose());
    private readonly Dictionary<Mesh, int> batchOfMesh = [];
    private readonly List<Mesh> batchMeshes = [];
    private readonly List<List<Instance>> batches = [];
    private int triangles;
    private IReadOnlyList<SceneObject>? coming;
    private int comingDone;

    /// <summary>
    /// Metres from the camera beyond which a figure is shown by its far mesh, if it has one: a person's, built plain,
    /// sends a quarter fewer corners.
    /// </summary>
    private const float FarBeyond = 40;

    /// <summary>Where the frame's camera stands, from which small-looking particles are drawn plainer.</summary>
    public Vector3 Eye { get; set; }

    /// <summary>Triangles drawn in the last frame, in all passes.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>
    /// Draws the renderers with one shader, and the skinned among them with another. Each mesh is drawn at the turn of
    /// the first renderer that shows it.
    /// </summary>
    public void Draw(
        ReadOnlySpan<Renderer> renderers,
        ShaderProgram rigid,
        ShaderProgram skinned,
        bool castersOnly = false
    )
    {
        foreach (Renderer renderer in renderers)
        {
            switch (renderer)
            {
                case MeshRenderer solid:
                    BatchFor(castersOnly ? CasterOf(solid.Mesh) : solid.Mesh)
                        .Add(Instance.Of(solid.Transform.Matrix, solid.Material));
                    break;
                case ParticleEmitter emitter:
                    foreach (ref readonly Particle particle in emitter.Particles)
                    {
                        Matrix4x4 matrix = emitter.MatrixOf(particle);
                        // The sun's map is too coarse for a puff's finer core: its shadow is cast by its outline.
                        BatchFor(castersOnly && emitter.FarMesh is { } plain ? plain : emitter.MeshOf(matrix, Eye))
                            .Add(Instance.Of(matrix, emitter.Material, emitter.ColourOf(particle)));
                    }
                    break;
                case SkinnedRenderer figure:
                    DrawFigure(figure, skinned.Use(), castersOnly);
                    break;
            }
        }

        rigid.Use();
        for (int i = 0; i < batchMeshes.Count; i++)
        {
            Draw(batchMeshes[i], CollectionsMarshal.AsSpan(batches[i]), castersOnly);
            batches[i].Clear();
        }
        batchMeshes.Clear();
        batchOfMesh.Clear();
    }

    public void Draw(Mesh mesh, ReadOnlySpan<Instance> instances, bool castersOnly = false) =>
        triangles += meshes.Get(mesh).Draw(instances, castersOnly);

    /// <summary>
    /// Puts the meshes of the scene on its way in onto the card for that long at most, so that its first frame does
    /// not wait to send them all at once.
    /// </summary>
    public void SendComing(TimeSpan longest)
    {
        IReadOnlyList<SceneObject> made = Scenes.Coming;
        if (!ReferenceEquals(made, coming))
        {
            (coming, comingDone) = (made, 0);
        }
        if (comingDone == made.Count)
        {
            return;
        }
        long start = Stopwatch.GetTimestamp();
        while (comingDone < made.Count && Stopwatch.GetElapsedTime(start) < longest)
        {
            IReadOnlyList<Component> parts = made[comingDone++].Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (MeshOf(parts[i]) is { } mesh)
                {
                    meshes.Get(mesh);
                    if (mesh.Caster is { } caster)
                    {
                        meshes.Get(caster);
                    }
                    if (mesh.Far is { } plainer)
                    {
                        meshes.Get(plainer);
                    }
                }
                if (parts[i] is ParticleEmitter { FarMesh: { } far })
                {
                    meshes.Get(far);
                }
            }
        }
        Raylib_cs.Rlgl.DisableVertexArray();
    }

    private static Mesh? MeshOf(Component part) =>
        part switch
        {
            MeshRenderer solid => solid.Mesh,
            SkinnedRenderer figure => figure.Mesh,
            ParticleEmitter puffs => puffs.Mesh,
            _ => null,
        };

    public void EndFrame()
    {
        GpuMesh.EndFrame();
        meshes.EndFrame();
        FrameSplit.CountTriangles(triangles);
        (TrianglesDrawn, triangles) = (triangles, 0);
    }

    private List<Instance> BatchFor(Mesh mesh)
    {
        if (!batchOfMesh.TryGetValue(mesh, out int index))
        {
            batchOfMesh[mesh] = index = batchMeshes.Count;
            batchMeshes.Add(mesh);
            if (index == batches.Count)
            {
                batches.Add([]);
            }
        }
        return batches[index];
    }

    private void DrawFigure(SkinnedRenderer figure, ShaderProgram program, bool castersOnly)
    {
        Span<Matrix4x4> pose = stackalloc Matrix4x4[figure.Bones.Length];
        Span<Vector4> rows = stackalloc Vector4[pose.Length * 3];
        figure.GetPose(pose);
        for (int bone = 0; bone < pose.Length; bone++)
        {
            Matrix4x4 matrix = Matrix4x4.Transpose(pose[bone]);
            (rows[bone * 3], rows[bone * 3 + 1], rows[bone * 3 + 2]) = (matrix.X, matrix.Y, matrix.Z);
        }
        program.Set("boneRows", rows);
        Mesh shown = figure.Mesh;
        if (castersOnly)
        {
            shown = CasterOf(shown);
        }
        else if (
            shown.Far is { } far
            && figure.Bones is [var root, ..]
            && Vector3.DistanceSquared(root.Position, Eye) > FarBeyond * FarBeyond
        )
        {
            shown = far;
        }
        Draw(shown, [Instance.Of(Matrix4x4.Identity, figure.Material)], castersOnly);
    }

    private static Mesh CasterOf(Mesh mesh) => mesh.Caster ?? mesh;
}
