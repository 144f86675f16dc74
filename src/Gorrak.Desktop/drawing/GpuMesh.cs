using Raylib_cs;
using Mesh = Gorrak.Engine.Mesh;

namespace Gorrak.Desktop;

/// <summary>A mesh on the graphics card. Every draw is instanced, even of a single copy.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceAttribute = 4;

    private readonly Mesh mesh;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly uint instanceBuffer;

    public GpuMesh(Mesh mesh)
    {
        this.mesh = mesh;
        layout = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(layout);

        PackedVertex[] vertices = Array.ConvertAll(mesh.Vertices, vertex => new PackedVertex(vertex));
        fixed (PackedVertex* first = vertices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(PackedVertex), false);
        }
        Describe(0, 3, Gl.Float, false, sizeof(PackedVertex), 0);
        Describe(1, 4, Gl.Byte, true, sizeof(PackedVertex), 12);
        Describe(2, 4, Gl.UnsignedByte, true, sizeof(PackedVertex), 16);
        Describe(3, 1, Gl.Float, false, sizeof(PackedVertex), 20);

        instanceBuffer = Rlgl.LoadVertexBuffer(null, sizeof(Instance), true);
        for (uint i = 0; i < Instance.VectorCount; i++)
        {
            Describe(FirstInstanceAttribute + i, 4, Gl.Float, false, sizeof(Instance), (int)i * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + i, 1);
        }

        fixed (int* first = mesh.Indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(first, mesh.Indices.Length * sizeof(int), false);
        }
        Rlgl.DisableVertexArray();
        FrameSplit.CountUpload(vertices.Length * sizeof(PackedVertex) + mesh.Indices.Length * sizeof(int));
    }

    /// <summary>Draws the copies with the shader in use, and says how many triangles that was.</summary>
    public int Draw(ReadOnlySpan<Instance> instances, bool castersOnly)
    {
        int indexCount = castersOnly ? mesh.ShadowIndexCount : mesh.Indices.Length;
        Rlgl.EnableVertexArray(layout);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        fixed (Instance* first = instances)
        {
            Gl.BufferData(Gl.ArrayBuffer, instances.Length * sizeof(Instance), first, Gl.StreamDraw);
        }
        FrameSplit.CountDraw();
        FrameSplit.CountUpload(instances.Length * sizeof(Instance));
        Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedInt, 0, instances.Length);
        return indexCount / 3 * instances.Length;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(layout);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(instanceBuffer);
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
