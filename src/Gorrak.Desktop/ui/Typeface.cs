using System.Reflection.PortableExecutable;
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>One weight of the game's typeface, baked large once and scaled down for every size. Measures are in lines.</summary>
internal sealed unsafe class Typeface : IDisposable
{
    private const int BakedSize = 144;

    /// <summary>
    /// Baked pixels round each glyph, and the widest outline that they leave room for, its drop included: the
    /// outline of one glyph must never reach into the next one's cell.
    /// </summary>
    private const int Padding = 30;

    public const float FarthestReach = 28;

    /// <summary>Baked pixels round a glyph's box that its smoothed edge reaches into.</summary>
    private const int EdgeTexels = 4;
    private const string Extras = "×·•–—‘’“”…←↑→↓©°éèüöäß";

    private readonly Font font;
    private readonly Dictionary<char, int> glyphIndex = [];

    /// <summary>The weights that the game's labels use.</summary>
    private static readonly string[] weights = ["Medium", "Bold"];

    private static readonly Lazy<Task<Baked>>[] baking =
    [
        .. weights.Select(weight => new Lazy<Task<Baked>>(() => Bake(weight))),
    ];

    /// <summary>The glyphs and their atlas as the processor made them, before the atlas is handed to the driver.</summary>
    private sealed class Baked
    {
        public required GlyphInfo* Glyphs { get; init; }
        public required Rectangle* Boxes { get; init; }
        public required int Count { get; init; }
        public required Image Atlas { get; init; }
    }

    public Typeface(string weight)
    {
        var made = baking[Array.IndexOf(weights, weight)].Value.Result;
        Font baked = new()
        {
            BaseSize = BakedSize,
            GlyphCount = made.Count,
            GlyphPadding = Padding,
            Glyphs = made.Glyphs,
            Recs = made.Boxes,
            Texture = Raylib.LoadTextureFromImage(made.Atlas),
        };
        Raylib.UnloadImage(made.Atlas);
        font = baked;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex[(char)font.Glyphs[i].Value] = i;
        }
    }

    /// <summary>
    /// Starts baking both weights on other cores. Baked as the window opens, they kept its first picture from showing
    /// for most of a second.
    /// </summary>
    public static void BeginBaking()
    {
        foreach (var weight in baking)
        {
            _ = weight.Value;
        }
    }

    private static Task<Baked> Bake(string weight) =>
#pragma warning disable RS0030 // Only the processor's share is baked there; the driver gets the atlas on the window's own thread.
        Task.Run(() => BakeNow(weight));
#pragma warning restore RS0030

    private static Baked BakeNow(string weight)
    {
        int[] codePoints = [.. Enumerable.Range(' ', '~' - ' ' + 1), .. Extras.Select(extra => (int)extra)];
        byte[] file = ReadFontFile($"Inter-{weight}.ttf");
        fixed (byte* data = file)
        fixed (int* points = codePoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, BakedSize, points, codePoints.Length, FontType.Default);
            Rectangle* boxes;
            Image atlas = Raylib.GenImageFontAtlas(glyphs, &boxes, codePoints.Length, BakedSize, Padding, 0);
            Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
            AddReach((uint*)atlas.Data, atlas.Width, atlas.Height);
            return new Baked
            {
                Glyphs = glyphs,
                Boxes = boxes,
                Count = codePoints.Length,
                Atlas = atlas,
            };
        }
    }

    public Texture2D Atlas => font.Texture;

    public float Advance(char character) => (float)font.Glyphs[IndexOf(character)].AdvanceX / BakedSize;

    /// <summary>Baked pixels in a line.</summary>
    public static float PixelsPerLine => BakedSize;

    /// <summary>
    /// The glyph's box from the pen at the line's top (y down), and its box in the atlas (0..1), grown by that many
    /// baked pixels all round.
    /// </summary>
    public (Rectangle Box, Rectangle Source) Glyph(char character, float grown = 0)
    {
        var index = IndexOf(character);
        var padding = new Vector2(MathF.Min(EdgeTexels + grown, Padding));
        var offset = new Vector2(font.Glyphs[index].OffsetX, font.Glyphs[index].OffsetY) - padding;
        var size = font.Recs[index].Size + 2 * padding;
        var atlasSize = new Vector2(Atlas.Width, Atlas.Height);
        return (
            new Rectangle(offset / BakedSize, size / BakedSize),
            new Rectangle((font.Recs[index].Position - padding) / atlasSize, size / atlasSize)
        );
    }

    public void Dispose() => Raylib.UnloadFont(font);

    /// <summary>
    /// Writes into the red channel how far each texel lies from the glyph, in units of <see cref="FarthestReach"/>:
    /// one pass then draws an outline of any width round any text. The letters themselves are in the alpha channel.
    /// </summary>
    private static void AddReach(uint* texels, int width, int height)
    {
        var squared = new float[width * height];
        for (var i = 0; i < squared.Length; i++)
        {
            squared[i] = texels[i] >> 24 >= 128 ? 0 : float.PositiveInfinity;
        }
        var line = new float[Math.Max(width, height)];
        var spans = new DistanceSpans(line.Length);
        for (var x = 0; x < width; x++)
        {
            spans.Transform(squared, x, width, height, line);
        }
        for (var y = 0; y < height; y++)
        {
            spans.Transform(squared, y * width, 1, width, line);
        }
        for (var i = 0; i < squared.Length; i++)
        {
            // Measured from the edge of the letter, which lies half a texel out from its last texel's centre.
            var reach = Math.Clamp((MathF.Sqrt(squared[i]) - 0.5f) / FarthestReach, 0, 1);
            texels[i] = (texels[i] & 0xFFFFFF00u) | (uint)MathF.Round(reach * 255);
        }
    }

    /// <summary>The exact squared distance along one line of texels, worked out for a whole line at once.</summary>
    private sealed class DistanceSpans(int longest)
    {
        private readonly int[] parabolas = new int[longest];
        private readonly float[] bounds = new float[longest + 1];

        public void Transform(float[] squared, int first, int stride, int count, float[] line)
        {
            for (var i = 0; i < count; i++)
            {
                line[i] = squared[first + i * stride];
            }
            var k = -1;
            for (var q = 0; q < count; q++)
            {
                if (float.IsPositiveInfinity(line[q]))
                {
                    continue;
                }
                var s = float.NegativeInfinity;
                while (k >= 0)
                {
                    var p = parabolas[k];
                    s = (line[q] + q * q - (line[p] + p * p)) / (2f * (q - p));
                    if (s > bounds[k])
                    {
                        break;
                    }
                    k--;
                }
                parabolas[++k] = q;
                bounds[k] = k == 0 ? float.NegativeInfinity : s;
                bounds[k + 1] = float.PositiveInfinity;
            }
            for (int q = 0, j = 0; q < count; q++)
            {
                if (k < 0)
                {
                    squared[first + q * stride] = float.PositiveInfinity;
                    continue;
                }
                while (j < k && bounds[j + 1] < q)
                {
                    j++;
                }
                var p = parabolas[j];
                squared[first + q * stride] = (q - p) * (q - p) + line[p];
            }
        }
    }

    private int IndexOf(char character) => glyphIndex.TryGetValue(character, out var index) ? index : glyphIndex['?'];

    /// <summary>
    /// The typeface is published as an assembly with a single resource: the index's length, the index (a version, a
    /// count, then path, offset and size of each file), and the files.
    /// </summary>
    private static byte[] ReadFontFile(string fileName)
    {
        using var package = new PEReader(typeof(Typeface).Assembly.GetManifestResourceStream("Typeface")!);
        var resources = package.PEHeaders.CorHeader!.ResourcesDirectory;
        var section = package.GetSectionData(resources.RelativeVirtualAddress);
        using var reader = new BinaryReader(
            new UnmanagedMemoryStream(section.Pointer + sizeof(int), resources.Size - sizeof(int))
        );

        var filesStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (var remaining = reader.ReadInt32(); remaining > 0; remaining--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path.EndsWith(fileName, StringComparison.Ordinal))
            {
                reader.BaseStream.Position = filesStart + offset;
                return reader.ReadBytes(size);
            }
        }
        throw new FileNotFoundException("The typeface package lacks a font.", fileName);
    }
}
