using System.Reflection.PortableExecutable;
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>One weight of the game's typeface, baked large once and scaled down for every size. Measures are in lines.</summary>
internal sealed unsafe class Typeface : IDisposable
{
    private const int BakedSize = 144;
    private const string Extras = "×·•–—‘’“”…←↑→↓©°éèüöäß";

    private readonly Font font;
    private readonly Dictionary<char, int> glyphIndex = [];

    public Typeface(string weight)
    {
        int[] codePoints = [.. Enumerable.Range(' ', '~' - ' ' + 1), .. Extras.Select(extra => (int)extra)];
        font = Raylib.LoadFontFromMemory(
            ".ttf",
            ReadFontFile($"Inter-{weight}.ttf"),
            BakedSize,
            codePoints,
            codePoints.Length
        );
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex[(char)font.Glyphs[i].Value] = i;
        }
    }

    public Texture2D Atlas => font.Texture;

    public float Advance(char character) => (float)font.Glyphs[IndexOf(character)].AdvanceX / BakedSize;

    /// <summary>The glyph's box from the pen at the line's top (y down), and its box in the atlas (0..1).</summary>
    public (Rectangle Box, Rectangle Source) Glyph(char character)
    {
        var index = IndexOf(character);
        var padding = new Vector2(font.GlyphPadding);
        var offset = new Vector2(font.Glyphs[index].OffsetX, font.Glyphs[index].OffsetY) - padding;
        var size = font.Recs[index].Size + 2 * padding;
        var atlasSize = new Vector2(Atlas.Width, Atlas.Height);
        return (
            new Rectangle(offset / BakedSize, size / BakedSize),
            new Rectangle((font.Recs[index].Position - padding) / atlasSize, size / atlasSize)
        );
    }

    public void Dispose() => Raylib.UnloadFont(font);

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
