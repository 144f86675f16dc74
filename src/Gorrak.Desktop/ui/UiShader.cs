using System.Globalization;
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Cuts a quad to a picture's rounded, rimmed or partly filled shape, with smooth edges at any window size.</summary>
internal sealed class UiShader : IDisposable
{
    // A processor that stands in for a graphics card works through both sides of every branch, so each kind of item
    // has a shader of its own that holds only what that kind needs. What differs from one item of a kind to the next,
    // a picture's size, corners, rim and softness or an outline's reach, comes with its corners, so that the items of
    // a kind that follow one another are drawn together: the HUD was handed over in a hundred batches a frame, each
    // of which costs the driver more than drawing its few pixels.
    private const string Corners = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec2 size;
        flat out vec3 cut;

        void main()
        {
        #ifdef TEXT
            fragTexCoord = vertexTexCoord;
        #else
            // A picture's corners carry its size, and each quad's come in the order that UiQuad adds them.
            int corner = gl_VertexID & 3;
            fragTexCoord = vec2(corner >= 2 ? 1.0 : 0.0, corner == 1 || corner == 2 ? 1.0 : 0.0);
            size = vertexTexCoord;
        #endif
            fragColor = vertexColor;
            // The normal is sent as two ratios to its third part, since the batch keeps only its direction.
            cut = vec3(vertexNormal.xy / vertexNormal.z, vertexPosition.z);
            gl_Position = mvp * vec4(vertexPosition.xy, -0.99, 1.0);
        }
        """;

    private const string Source = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec2 size;
        // A picture's corner radius, rim width and softness, in its own pixels; text's outline reach and drop, in
        // texels.
        flat in vec3 cut;
        uniform sampler2D texture0;
        uniform vec2 fill;  // amount, 1 when radial
        uniform vec2 tone;  // brightness, saturation
        out vec4 colour;

        #ifdef TEXT
        // The letters lie in the alpha channel, and how far each texel is from them in the red one. Letters are drawn
        // as an outline that reaches no way out.
        const float farthestReach = FARTHEST_REACH;
        vec4 letters()
        {
            vec2 texels = vec2(textureSize(texture0, 0));
            vec2 at = fragTexCoord - vec2(0.0, cut.y / texels.y);
            vec4 texel = texture(texture0, at, -0.5);
            float pixel = length(fwidth(at * texels)) * 0.7;
            float around = cut.x > 0.0 ? clamp((cut.x - texel.r * farthestReach) / pixel + 0.5, 0.0, 1.0) : 0.0;
            return vec4(1.0, 1.0, 1.0, max(around, texel.a));
        }
        #else
        float coverage()
        {
            vec2 point = (fragTexCoord - 0.5) * size;
            float pixel = length(fwidth(point)) * 0.7;
            float radius = min(cut.x, min(size.x, size.y) / 2.0);
            float softness = cut.z;
            vec2 corner = abs(point) - size / 2.0 + radius;
            float depth = radius - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);

            float covered = radius + softness > 0.0 ? smoothstep(0.0, max(softness, pixel * 1.3), depth) : 1.0;
            covered *= cut.y > 0.0 ? clamp((cut.y - depth) / pixel + 1.0, 0.0, 1.0) : 1.0;
        #ifdef FILL
            float turn = fract(atan(point.x, -point.y) / 6.2831853);
            float left = fill.y > 0.5 ? (fill.x - turn) * 6.2831853 * length(point) : (fill.x - fragTexCoord.x) * size.x;
            covered *= clamp(left / pixel, 0.0, 1.0);
        #endif
            return covered;
        }
        #endif

        // Looked up half a level sharper than the card would pick, or small text and icons blur.
        void main()
        {
        #ifdef TEXT
            colour = letters() * fragColor;
        #elif defined(FLAT)
            colour = fragColor;
        #else
            colour = texture(texture0, fragTexCoord, -0.5) * fragColor;
            colour.a *= coverage();
        #endif
            colour.rgb = mix(vec3(dot(colour.rgb, vec3(0.3, 0.55, 0.15))), colour.rgb, tone.y) * tone.x;
        }
        """;

    /// <summary>All made at once, since making one in play would hold up a frame.</summary>
    private readonly Dictionary<Kind, Variant> variants = Enum.GetValues<Kind>()
        .ToDictionary(kind => kind, kind => new Variant(kind));

    /// <summary>The values that the shader holds now; items that share them are drawn together.</summary>
    private Shared? current;
    private Variant? inUse;

    /// <summary>
    /// A speck of each kind in each kind of texture that it may be given, for <see cref="ShaderWarmer"/>: the window
    /// library's plain white one, a picture square to a power of two or not, and the letters.
    /// </summary>
    public IEnumerable<ShaderWarmer.Speck> Specks(ShaderWarmer.Shape letters)
    {
        var look = new ShaderWarmer.Look(DepthTest: false, Blend: ShaderWarmer.Blending.Alpha, Cull: false);
        ShaderWarmer.Shape white = ShaderWarmer.Shape.Of(Rlgl.GetTextureIdDefault());
        var picture = new ShaderWarmer.Shape(
            Gl.Rgba8,
            true,
            true,
            true,
            LinearBetweenLevels,
            Gl.Linear,
            Gl.ClampToEdge,
            false
        );
        ShaderWarmer.Shape[] pictures =
        [
            white,
            picture,
            picture with
            {
                IsWidthPower = false,
            },
            picture with
            {
                IsHeightPower = false,
            },
            picture with
            {
                IsWidthPower = false,
                IsHeightPower = false,
            },
        ];
        foreach ((Kind kind, Variant variant) in variants)
        {
            ShaderWarmer.Shape[] shapes =
                kind == Kind.Text ? [letters]
                : kind == Kind.Flat ? [white]
                : pictures;
            foreach (ShaderWarmer.Shape shape in shapes)
            {
                yield return new(variant.Shader.Id, ShaderWarmer.Into.Window, ShaderWarmer.Layout.Batch, look, shape);
            }
        }
    }

    private const int LinearBetweenLevels = 0x2703;

    public void Begin()
    {
        current = null;
        inUse = null;
    }

    /// <summary>Sets the shader up for the item, drawing what is waiting first unless the item looks alike.</summary>
    public void Prepare(in UiItem item) => Prepare(SharedOf(item));

    /// <summary>Sets the shader up for items of that look, drawing what is waiting first unless it is the same.</summary>
    public void Prepare(in Shared shared)
    {
        if (shared == current)
        {
            return;
        }
        FrameSplit.CountDraw();
        Rlgl.DrawRenderBatchActive();
        FrameSplit.EndCall(inUse?.Name ?? "ui batch");
        current = shared;
        Use(shared);
    }

    /// <summary>Which of the shaders the item is drawn with, as a number.</summary>
    public static int VariantOf(in UiItem item) => (int)SharedOf(item).Kind;

    /// <summary>
    /// A picture's corners carry its size in its own pixels where text's carry their places in its texture: a
    /// picture always shows its texture whole.
    /// </summary>
    public static Rectangle SourceOf(Vector2 size) => new(size, Vector2.Zero);

    /// <summary>What else a picture's corners carry: its corner radius, rim width and softness, in its own pixels.</summary>
    public static Vector3 EdgeOf(Picture picture) => new(picture.CornerRadius, picture.RimWidth, picture.Softness);

    /// <summary>What the corners of text carry: the reach and the drop of its outline, in texels, or none.</summary>
    public static Vector3 OutlineOf(float reach, float drop) => new(reach, drop, 0);

    /// <summary>Which of the shaders draws the item, and with what values.</summary>
    public static Shared SharedOf(in UiItem item)
    {
        var tone = new Vector2(item.Shading.Brightness, item.Shading.Saturation);
        if (item.Graphic is not Picture picture)
        {
            return new(Kind.Text, tone, Vector2.Zero);
        }
        bool isFlat =
            picture.Texture is null
            && picture.CornerRadius <= 0
            && picture.RimWidth <= 0
            && picture.Softness <= 0
            && picture.FillAmount >= 1;
        if (isFlat)
        {
            return new(Kind.Flat, tone, Vector2.Zero);
        }
        return picture.FillAmount < 1
            ? new(Kind.Fill, tone, new Vector2(picture.FillAmount, picture.FillMode == FillMode.Radial ? 1 : 0))
            : new(Kind.Picture, tone, Vector2.Zero);
    }

    public void Dispose()
    {
        foreach (Variant variant in variants.Values)
        {
            Raylib.UnloadShader(variant.Shader);
        }
    }

    /// <summary>Puts the variant of that kind in use with those values.</summary>
    private void Use(in Shared shared)
    {
        Variant variant = variants[shared.Kind];
        if (variant != inUse)
        {
            FrameSplit.CountStateChange();
            inUse = variant;
            Raylib.BeginShaderMode(variant.Shader);
        }
        variant.Set(variant.Tone, shared.Tone);
        variant.Set(variant.Fill, shared.Fill);
    }

    internal enum Kind
    {
        Picture,
        Fill,
        Text,

        /// <summary>Untextured and uncut: neither the white texture nor a coverage of one would change it.</summary>
        Flat,
    }

    /// <summary>
    /// The values that a shader holds for all the items that it draws together: text has no cut of its own, a picture
    /// is filled in part only where it is, and a plain rectangle, such as the damage flash over the whole screen, is
    /// not cut at all.
    /// </summary>
    internal readonly record struct Shared(Kind Kind, Vector2 Tone, Vector2 Fill);

    private sealed class Variant
    {
        public readonly Shader Shader;
        public readonly string Name;
        public readonly int Fill;
        public readonly int Tone;

        public Variant(Kind kind)
        {
            string switches =
                $"#version 330\n#define {kind.ToString().ToUpperInvariant()}\n"
                + $"#define FARTHEST_REACH {Typeface.FarthestReach.ToString("0.0##", CultureInfo.InvariantCulture)}\n";
            Shader = Raylib.LoadShaderFromMemory(switches + Corners, switches + Source);
            Name = $"ui {kind}";
            (Fill, Tone) = (Locate("fill"), Locate("tone"));
        }

        public void Set(int location, Vector2 value) =>
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

        private int Locate(string name) => Raylib.GetShaderLocation(Shader, name);
    }
}
