using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Cuts a quad to a picture's rounded, rimmed or partly filled shape, with smooth edges at any window size.</summary>
internal sealed class UiShader : IDisposable
{
    // A processor that stands in for a graphics card works through both sides of every branch, so each kind of item
    // has a shader of its own that holds only what that kind needs.
    private const string Source = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 size;
        uniform vec3 edge;  // corner radius, rim width, softness
        uniform vec2 fill;  // amount, 1 when radial
        uniform vec2 tone;  // brightness, saturation
        uniform vec3 outline;  // the outline's reach and its drop, and the reach of the red channel, in texels
        out vec4 colour;

        #ifdef TEXT
        // The letters lie in the alpha channel, and how far each texel is from them in the red one.
        vec4 letters()
        {
        #ifdef OUTLINE
            vec2 texels = vec2(textureSize(texture0, 0));
            vec2 at = fragTexCoord - vec2(0.0, outline.y / texels.y);
            vec4 texel = texture(texture0, at, -0.5);
            float pixel = length(fwidth(at * texels)) * 0.7;
            float around = clamp((outline.x - texel.r * outline.z) / pixel + 0.5, 0.0, 1.0);
            return vec4(1.0, 1.0, 1.0, max(around, texel.a));
        #else
            return vec4(1.0, 1.0, 1.0, texture(texture0, fragTexCoord, -0.5).a);
        #endif
        }
        #else
        float coverage()
        {
            vec2 point = (fragTexCoord - 0.5) * size;
            float pixel = length(fwidth(point)) * 0.7;
            float radius = min(edge.x, min(size.x, size.y) / 2.0);
            vec2 corner = abs(point) - size / 2.0 + radius;
            float depth = radius - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);

            float covered = radius + edge.z > 0.0 ? smoothstep(0.0, max(edge.z, pixel * 1.3), depth) : 1.0;
        #ifdef RIM
            covered *= clamp((edge.y - depth) / pixel + 1.0, 0.0, 1.0);
        #endif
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
    private readonly Dictionary<Kind, Variant> variants = new Kind[]
    {
        Kind.Picture,
        Kind.Rim,
        Kind.Fill,
        Kind.Rim | Kind.Fill,
        Kind.Text,
        Kind.Text | Kind.Outline,
        Kind.Flat,
    }.ToDictionary(kind => kind, kind => new Variant(kind));

    /// <summary>The values that the shader holds now; items that share them are drawn together.</summary>
    private Cut? current;
    private Vector3 outlined;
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
                kind.HasFlag(Kind.Text) ? [letters]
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
    public void Prepare(in UiItem item)
    {
        Cut cut = CutOf(item);
        if (cut == current)
        {
            return;
        }
        FrameSplit.CountDraw();
        Rlgl.DrawRenderBatchActive();
        FrameSplit.EndCall(inUse?.Name ?? "ui batch");
        current = cut;
        Use(cut.KindOf(outlined.X > 0));
    }

    /// <summary>Which of the shaders the item is drawn with, as a number; text with an outline is drawn with two.</summary>
    public static int VariantOf(in UiItem item, bool isOutlined) => (int)CutOf(item).KindOf(isOutlined);

    private static Cut CutOf(in UiItem item)
    {
        var picture = item.Graphic as Picture;
        return new(
            new Vector2(item.Shading.Brightness, item.Shading.Saturation),
            picture is null ? Vector2.Zero : item.Size,
            picture is null
                ? Vector2.One
                : new Vector2(picture.FillAmount, picture.FillMode == FillMode.Radial ? 1 : 0),
            picture is null ? Vector3.Zero : new Vector3(picture.CornerRadius, picture.RimWidth, picture.Softness),
            picture is { Texture: not null }
        );
    }

    /// <summary>
    /// Draws what is waiting, then has the text that follows drawn as its outline, reaching and dropped by so many
    /// baked pixels, or as its letters again when the reach is zero.
    /// </summary>
    public void Outline(float reach, float drop)
    {
        FrameSplit.CountDraw();
        Rlgl.DrawRenderBatchActive();
        FrameSplit.EndCall(inUse?.Name ?? "ui batch");
        outlined = new Vector3(reach, drop, Typeface.FarthestReach);
        Use(current?.KindOf(reach > 0) ?? Kind.Text);
    }

    public void Dispose()
    {
        foreach (Variant variant in variants.Values)
        {
            Raylib.UnloadShader(variant.Shader);
        }
    }

    /// <summary>Puts the variant of that kind in use with the values of the current item.</summary>
    private void Use(Kind kind)
    {
        Variant variant = variants[kind];
        if (variant != inUse)
        {
            FrameSplit.CountStateChange();
            inUse = variant;
            Raylib.BeginShaderMode(variant.Shader);
        }
        if (current is { } cut)
        {
            variant.Set(variant.Tone, cut.Tone);
            variant.Set(variant.Size, cut.Size);
            variant.Set(variant.Fill, cut.Fill);
            variant.Set(variant.Edge, cut.Edge);
        }
        variant.Set(variant.Outline, outlined);
    }

    [Flags]
    private enum Kind
    {
        Picture = 0,
        Text = 1,
        Outline = 2,
        Rim = 4,
        Fill = 8,

        /// <summary>Untextured and uncut: neither the white texture nor a coverage of one would change it.</summary>
        Flat = 16,
    }

    private readonly record struct Cut(Vector2 Tone, Vector2 Size, Vector2 Fill, Vector3 Edge, bool IsTextured)
    {
        /// <summary>
        /// Text has no size of its own; a picture is cut by its rim and its fill only where it has them, and a plain
        /// rectangle, such as the damage flash over the whole screen, is not cut at all.
        /// </summary>
        public Kind KindOf(bool isOutlined) =>
            Size.X <= 0 ? (isOutlined ? Kind.Text | Kind.Outline : Kind.Text)
            : IsFlat ? Kind.Flat
            : (Edge.Y > 0 ? Kind.Rim : Kind.Picture) | (Fill.X < 1 ? Kind.Fill : Kind.Picture);

        private bool IsFlat => !IsTextured && Edge.X <= 0 && Edge.Y <= 0 && Edge.Z <= 0 && Fill.X >= 1;
    }

    private sealed class Variant
    {
        public readonly Shader Shader;
        public readonly string Name;
        public readonly int Size;
        public readonly int Edge;
        public readonly int Fill;
        public readonly int Tone;
        public readonly int Outline;

        public Variant(Kind kind)
        {
            string switches = string.Concat(
                Enum.GetValues<Kind>()
                    .Where(on => on != 0 && kind.HasFlag(on))
                    .Select(on => $"#define {on.ToString().ToUpperInvariant()}\n")
            );
            Shader = Raylib.LoadShaderFromMemory(null, "#version 330\n" + switches + Source);
            Name = $"ui {kind}";
            (Size, Edge, Fill, Tone, Outline) = (
                Locate("size"),
                Locate("edge"),
                Locate("fill"),
                Locate("tone"),
                Locate("outline")
            );
        }

        public void Set(int location, Vector2 value) =>
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

        public void Set(int location, Vector3 value) =>
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

        private int Locate(string name) => Raylib.GetShaderLocation(Shader, name);
    }
}
