using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Cuts a quad to a picture's rounded, rimmed or partly filled shape, with smooth edges at any window size.</summary>
internal sealed class UiShader : IDisposable
{
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 size;  // zero for text, which is not cut
        uniform vec3 edge;  // corner radius, rim width, softness
        uniform vec2 fill;  // amount, 1 when radial
        uniform vec2 tone;  // brightness, saturation
        uniform vec3 outline;  // for text: the outline's reach and its drop, and the reach of the red channel, in texels
        out vec4 colour;

        // The letters lie in the alpha channel, and how far each texel is from them in the red one.
        vec4 letters()
        {
            if (outline.x <= 0.0) return vec4(1.0, 1.0, 1.0, texture(texture0, fragTexCoord, -0.5).a);
            vec2 texels = vec2(textureSize(texture0, 0));
            vec2 at = fragTexCoord - vec2(0.0, outline.y / texels.y);
            vec4 texel = texture(texture0, at, -0.5);
            float pixel = length(fwidth(at * texels)) * 0.7;
            float around = clamp((outline.x - texel.r * outline.z) / pixel + 0.5, 0.0, 1.0);
            return vec4(1.0, 1.0, 1.0, max(around, texel.a));
        }

        float coverage()
        {
            vec2 point = (fragTexCoord - 0.5) * size;
            float pixel = length(fwidth(point)) * 0.7;
            float radius = min(edge.x, min(size.x, size.y) / 2.0);
            vec2 corner = abs(point) - size / 2.0 + radius;
            float depth = radius - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);

            float covered = radius + edge.z > 0.0 ? smoothstep(0.0, max(edge.z, pixel * 1.3), depth) : 1.0;
            if (edge.y > 0.0) covered *= clamp((edge.y - depth) / pixel + 1.0, 0.0, 1.0);
            if (fill.x < 1.0)
            {
                float turn = fract(atan(point.x, -point.y) / 6.2831853);
                float left = fill.y > 0.5 ? (fill.x - turn) * 6.2831853 * length(point) : (fill.x - fragTexCoord.x) * size.x;
                covered *= clamp(left / pixel, 0.0, 1.0);
            }
            return covered;
        }

        void main()
        {
            // Half a level sharper than the card would pick, or small text and icons blur.
            if (size.x > 0.0)
            {
                colour = texture(texture0, fragTexCoord, -0.5) * fragColor;
                colour.a *= coverage();
            }
            else colour = letters() * fragColor;
            colour.rgb = mix(vec3(dot(colour.rgb, vec3(0.3, 0.55, 0.15))), colour.rgb, tone.y) * tone.x;
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(null, Source);
    private readonly int size;
    private readonly int edge;
    private readonly int fill;
    private readonly int tone;
    private readonly int outline;

    /// <summary>The values that the shader holds now; items that share them are drawn together.</summary>
    private Cut? current;

    public UiShader() =>
        (size, edge, fill, tone, outline) = (
            Locate("size"),
            Locate("edge"),
            Locate("fill"),
            Locate("tone"),
            Locate("outline")
        );

    public void Begin()
    {
        Raylib.BeginShaderMode(shader);
        current = null;
    }

    /// <summary>Sets the shader up for the item, drawing what is waiting first unless the item looks alike.</summary>
    public void Prepare(in UiItem item)
    {
        var picture = item.Graphic as Picture;
        Cut cut = new(
            new Vector2(item.Shading.Brightness, item.Shading.Saturation),
            picture is null ? Vector2.Zero : item.Size,
            picture is null
                ? Vector2.One
                : new Vector2(picture.FillAmount, picture.FillMode == FillMode.Radial ? 1 : 0),
            picture is null ? Vector3.Zero : new Vector3(picture.CornerRadius, picture.RimWidth, picture.Softness)
        );
        if (cut == current)
        {
            return;
        }
        FrameSplit.CountDraw();
        Rlgl.DrawRenderBatchActive();
        current = cut;
        Set(tone, cut.Tone);
        Set(size, cut.Size);
        Set(fill, cut.Fill);
        Raylib.SetShaderValue(shader, edge, cut.Edge, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Draws what is waiting, then has the text that follows drawn as its outline, reaching and dropped by so many
    /// baked pixels, or as its letters again when the reach is zero.
    /// </summary>
    public void Outline(float reach, float drop)
    {
        FrameSplit.CountDraw();
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(
            shader,
            outline,
            new Vector3(reach, drop, Typeface.FarthestReach),
            ShaderUniformDataType.Vec3
        );
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private readonly record struct Cut(Vector2 Tone, Vector2 Size, Vector2 Fill, Vector3 Edge);

    private int Locate(string name) => Raylib.GetShaderLocation(shader, name);

    private void Set(int location, Vector2 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);
}
