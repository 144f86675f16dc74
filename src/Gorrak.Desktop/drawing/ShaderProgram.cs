/*
 * Builds a shader from embedded sources, binds it and sets its values by name. ForMeshes and
 * ForScreen choose the vertex source, and the constructor puts the same header before both stages
 * and compiles them. Setting a value acts on the program bound at that moment, so Use must come
 * before Set. The program in use is shared by all instances, while each keeps its own locations.
 */
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>A compiled pair of the embedded shaders, with switches that choose a variant. Use it before setting values.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>The program in use, so that only real switches are counted.</summary>
    private static uint inUse;

    /// <summary>The name and switches of the program in use.</summary>
    public static string InUseName { get; private set; } = "";

    public string Name { get; }

    public uint Id => shader.Id;

    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = [];

    private ShaderProgram(string name, string vertexSource, string[] switches)
    {
        Name = string.Join(' ', [name, .. switches]);
        // GLSL wants the version line first, so the header leads both stages and the embedded
        // sources go without one. A switch such as FOG would become the line "#define FOG".
        string header = "#version 330\n" + string.Concat(switches.Select(on => $"#define {on}\n"));
        (string vertex, string fragment) = (header + vertexSource, header + Source(name + ".frag"));
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib answers a failed compile with its default shader rather than an error, so that id
        // counts as failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(
                $"The graphics driver refused the '{name}' shader; the log has its reason."
            );
        }
        ShaderWarmer.NoteSource(shader.Id, vertex, fragment);
    }

    public static ShaderProgram ForMeshes(string name, params string[] switches) =>
        new(name, Source("placement.glsl") + Source(name + ".vert"), switches);

    public static ShaderProgram ForScreen(string name, params string[] switches) =>
        new(name, Source("screen.vert"), switches);

    public ShaderProgram Use()
    {
        if (inUse != shader.Id)
        {
            inUse = shader.Id;
            InUseName = Name;
            FrameSplit.CountStateChange();
        }
        // Binds even when inUse already matches, since rlgl's own batch binds its shader without
        // touching inUse.
        Rlgl.EnableShader(shader.Id);
        return this;
    }

    /// <summary>Whether the shader reads a value of that name.</summary>
    public bool Has(string name) => Find(name) >= 0;

    public void Set(string name, int value) => Set(name, &value, ShaderUniformDataType.Int, 1);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Colour value) => Set(name, value.ToVector3());

    public void Set(string name, in Matrix4x4 value)
    {
        FrameSplit.CountUpload(sizeof(Matrix4x4));
        // System.Numerics keeps translation in the fourth row and raylib in the fourth column,
        // hence the transpose.
        Rlgl.SetUniformMatrix(Find(name), Matrix4x4.Transpose(value));
    }

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            Set(name, first, ShaderUniformDataType.Vec4, values.Length);
        }
    }

    private void Set(string name, void* value, ShaderUniformDataType type, int count)
    {
        // Counts bytes for the frame's figures only; three Vec4 rows, one bone's worth, count as
        // 48.
        FrameSplit.CountUpload(count * (type == ShaderUniformDataType.Vec4 ? 16 : 12));
        Rlgl.SetUniform(Find(name), value, (int)type, count);
    }

    private int Find(string name)
    {
        if (!locations.TryGetValue(name, out int location))
        {
            // A name that the shader lacks gives -1, which is kept as well, so the driver is asked
            // once for each name. OpenGL ignores values set at -1.
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        }
        return location;
    }

    private static string Source(string file)
    {
        // The file is the resource's full name in this assembly; an unknown one gives a null
        // stream, on which the reader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
