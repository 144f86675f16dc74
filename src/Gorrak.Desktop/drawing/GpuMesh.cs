using Raylib_cs;
using Mesh = Gorrak.Engine.Mesh;

namespace Gorrak.Desktop;

/// <summary>A mesh on the graphics card. Every draw is instanced, even of a single copy.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceAttribute = 4;

    /// <summary>Counts the frames, so that each mesh knows when its copies of the last frame are free again.</summary>
    private static int frameNumber;

    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <summary>
    /// Each draw of the mesh in a frame has a layout and an instance buffer of its own. Without a graphics card, the
    /// driver would otherwise wait, at every further draw of the mesh, for all that it was asked to draw so far, since
    /// writing the buffer again must not change a picture that it has yet to draw.
    /// </summary>
    private readonly List<(uint Layout, uint Instances)> draws = [];
    private int drawsThisFrame;
    private readonly int indexCount;
    private readonly int casterIndexCount;

    /// <summary>The corners sent in all, and those that the faces which cast a shadow use.</summary>
    private readonly int vertexCount;
    private readonly int casterVertexCount;
    private int frame;

    public GpuMesh(Mesh mesh)
    {
        var shared = SharedCorners.Of(mesh);
        (indexCount, casterIndexCount) = (shared.Indices.Length, shared.CasterIndices.Length);
        // The buffers are loaded with a layout of their own bound, so that no other mesh's layout takes them up.
        uint layout = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(layout);
        PackedVertex[] vertices = Array.ConvertAll(shared.Vertices, vertex => new PackedVertex(vertex));
        fixed (PackedVertex* first = vertices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(PackedVertex), false);
        }
        // The shadows' faces follow the mesh's own in the one buffer.
        int[] indices = [.. shared.Indices, .. shared.CasterIndices];
        fixed (int* first = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(int), false);
        }
        draws.Add(Describe(layout));
        (vertexCount, casterVertexCount) = (vertices.Length, shared.CasterIndices.Distinct().Count());
        FrameSplit.CountAsset(vertices.Length * sizeof(PackedVertex) + indices.Length * sizeof(int));
    }

    /// <summary>The frame is drawn: every mesh may write its instance buffers again.</summary>
    public static void EndFrame() => frameNumber++;

    /// <summary>Draws the copies with the shader in use, and says how many triangles that was.</summary>
    public int Draw(ReadOnlySpan<Instance> instances, bool castersOnly)
    {
        int count = castersOnly ? casterIndexCount : indexCount;
        if (frame != frameNumber)
        {
            (frame, drawsThisFrame) = (frameNumber, 0);
        }
        if (drawsThisFrame == draws.Count)
        {
            draws.Add(Describe(Rlgl.LoadVertexArray()));
            FrameSplit.CountLayout();
        }
        (uint layout, uint buffer) = draws[drawsThisFrame++];
        Rlgl.EnableVertexArray(layout);
        Rlgl.EnableVertexBuffer(buffer);
        fixed (Instance* first = instances)
        {
            Gl.BufferData(Gl.ArrayBuffer, instances.Length * sizeof(Instance), first, Gl.StreamDraw);
        }
        FrameSplit.CountDraw();
        FrameSplit.CountUpload(instances.Length * sizeof(Instance));
        FrameSplit.CountShape(
            (long)(castersOnly ? casterVertexCount : vertexCount) * instances.Length,
            count / 3 * instances.Length
        );
        Gl.DrawElementsInstanced(
            Gl.Triangles,
            count,
            Gl.UnsignedInt,
            castersOnly ? indexCount * sizeof(int) : 0,
            instances.Length
        );
        return count / 3 * instances.Length;
    }

    public void Dispose()
    {
        foreach ((uint layout, uint buffer) in draws)
        {
            Rlgl.UnloadVertexArray(layout);
            Rlgl.UnloadVertexBuffer(buffer);
        }
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    /// <summary>A layout of the mesh's vertices with an instance buffer of its own.</summary>
    private (uint Layout, uint Instances) Describe(uint layout)
    {
        Rlgl.EnableVertexArray(layout);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Describe(0, 3, Gl.Float, false, sizeof(PackedVertex), 0);
        Describe(1, 4, Gl.Byte, true, sizeof(PackedVertex), 12);
        Describe(2, 4, Gl.UnsignedByte, true, sizeof(PackedVertex), 16);
        Describe(3, 1, Gl.Float, false, sizeof(PackedVertex), 20);

        uint instances = Rlgl.LoadVertexBuffer(null, sizeof(Instance), true);
        for (uint i = 0; i < Instance.VectorCount; i++)
        {
            Describe(FirstInstanceAttribute + i, 4, Gl.Float, false, sizeof(Instance), (int)i * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + i, 1);
        }
        Rlgl.EnableVertexBufferElement(indexBuffer);
        Rlgl.DisableVertexArray();
        return (layout, instances);
    }

    private static void Describe(uint attribute, int size, int type, bool normalised, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, size, type, normalised, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    private readonly struct PackedVertex(Vertex vertex)
    {
        public readonly Vector3 Position = vertex.Position;
        public readonly sbyte NormalX = Pack(vertex.Normal.X);
        public readonly sbyte NormalY = Pack(vertex.Normal.Y);
        public readonly sbyte NormalZ = Pack(vertex.Normal.Z);
        public readonly sbyte Glow = Pack(vertex.Glow);
        public readonly uint Colour = vertex.Colour.ToRgba();
        public readonly float Bone = vertex.Bone;

        private static sbyte Pack(float value) => (sbyte)MathF.Round(Math.Clamp(value, -1, 1) * sbyte.MaxValue);
    }
}
