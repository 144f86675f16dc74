namespace Gorrak.Content;

/// <summary>A sign-writer's capitals and figures, made of a few straight strokes each.</summary>
public static class Lettering
{
    /// <summary>From one letter to the next, as a share of their height.</summary>
    public const float Pitch = 1f;

    // A stroke is a run of x, y digit pairs on a grid 4 wide and 6 high, from the lower left.
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['A'] = "000516364540 0343",
        ['B'] = "00063645443303 3342413000",
        ['C'] = "4536160501103041",
        ['D'] = "00063645413000",
        ['E'] = "46060040 0333",
        ['F'] = "460600 0333",
        ['G'] = "45361605011030414323",
        ['H'] = "0006 4046 0343",
        ['I'] = "1030 2026 1636",
        ['J'] = "4641301001",
        ['K'] = "0006 462303 2340",
        ['L'] = "060040",
        ['M'] = "0006234640",
        ['N'] = "00064046",
        ['O'] = "100105163645413010",
        ['P'] = "00063645443303",
        ['Q'] = "100105163645413010 2240",
        ['R'] = "00063645443303 2340",
        ['S'] = "453616050413334241301001",
        ['T'] = "0646 2620",
        ['U'] = "060110304146",
        ['V'] = "062046",
        ['W'] = "0600234046",
        ['X'] = "0046 0640",
        ['Y'] = "062346 2320",
        ['Z'] = "06460040",
        ['0'] = "100105163645413010",
        ['1'] = "152620 1030",
        ['2'] = "05163645440040",
        ['3'] = "0516364544334241301001 2333",
        ['4'] = "30360242",
        ['5'] = "4606043443413000",
        ['6'] = "36160501103041423303",
        ['7'] = "064610",
        ['8'] = "13040516364544331302011030414233",
        ['9'] = "10304145361605041343",
        ['-'] = "1333",
        ['.'] = "2020",
        [','] = "2110",
        [':'] = "2121 2424",
        ['!'] = "2622 2020",
        ['/'] = "1036",
    };

    /// <summary>Writes a line, centred, in a plane that faces +z. Characters without a shape leave a gap.</summary>
    public static MeshBuilder Write(this MeshBuilder mesh, string text, Vector3 centre, float height)
    {
        float weight = 0.18f * height;
        for (int i = 0; i < text.Length; i++)
        {
            // The reader faces -z, so his right is -x.
            Vector3 middle = centre + Vec.Left * (i - (text.Length - 1) / 2f) * Pitch * height;
            foreach (string stroke in Strokes.GetValueOrDefault(char.ToUpperInvariant(text[i]), "").Split(' '))
            {
                Vector3[] points = [.. stroke.Chunk(2).Select(xy => middle + GridPoint(xy[0], xy[1]) * height)];
                foreach (var (from, to) in points.Zip(points.Skip(1)))
                {
                    float slant = Maths.ToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
                    using (mesh.At((from + to) / 2, new Vector3(0, 0, slant)))
                    {
                        mesh.Panel(Vector3.Zero, new(Vector3.Distance(from, to) + weight * 0.7f, weight), Vec.Forward);
                    }
                }
            }
        }

        return mesh;
    }

    private static Vector3 GridPoint(char x, char y) => new(('2' - x) * 0.15f, (y - '3') / 6f, 0);
}
