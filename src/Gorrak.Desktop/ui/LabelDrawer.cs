/*
 * Lays out a label's letters and hands each one to UiQuad as a textured quad. Draw first has Place
 * fill the shared list of pens, using FirstLine to break the text and CellWidth to measure it,
 * then walks that list once for the outline and once for the letters. Both passes go through
 * DrawLetter, which takes the glyph's boxes from the regular or bold face. Pens are in the item's
 * own pixels from its centre, y down, and toWindow carries them to the window.
 */
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Breaks a label into lines, aligns them in its rectangle and draws them over their outline.</summary>
internal sealed class LabelDrawer : IDisposable
{
    /// <summary>The outline sits this much of its width low, so that it also reads as a shadow.</summary>
    private const float OutlineDrop = 0.35f;

    private readonly Typeface regular = new("Medium");
    private readonly Typeface bold = new("Bold");
    /// <summary>
    /// Holds only the label last placed; reused so that each label need not make a new list.
    /// </summary>
    private readonly List<(Letter Letter, Vector2 Pen)> placed = [];

    public void Draw(Label label, in UiItem item, in Matrix3x2 toWindow)
    {
        Place(label, item.Size);
        var alpha = label.Colour.A * item.Shading.Alpha;
        if (label.Outline > 0 && label.FontSize > 0)
        {
            // One pass over every letter, which the atlas's distances widen into the outline.
            var drop = OutlineDrop * label.Outline;
            var texels = Typeface.PixelsPerLine / label.FontSize;
            // Reach and drop together must stay within FarthestReach, so the reach stops at 28 /
            // 1.35, about 20.7 texels. At font size 36 a texel scale of 4 turns an outline of 2
            // into a reach of 8 and a drop of 2.8.
            var reach = MathF.Min(label.Outline * texels, Typeface.FarthestReach / (1 + OutlineDrop));
            var outline = UiShader.OutlineOf(reach, reach * OutlineDrop);
            var colour = label.OutlineColour.WithAlpha(label.OutlineColour.A * alpha);
            foreach (var (letter, pen) in placed)
            {
                DrawLetter(label, letter, pen, colour, toWindow, outline, (label.Outline + drop) * texels);
            }
        }
        // A second pass, so that no letter is covered by its neighbour's outline.
        foreach (var (letter, pen) in placed)
        {
            DrawLetter(label, letter, pen, (letter.Colour ?? label.Colour).WithAlpha(alpha), toWindow, Vector3.Zero);
        }
    }

    /// <summary>The texture of the letters, which both faces share the look of.</summary>
    public uint AtlasId => regular.Atlas.Id;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private void DrawLetter(
        Label label,
        Letter letter,
        Vector2 pen,
        Colour colour,
        in Matrix3x2 toWindow,
        Vector3 outline,
        float grown = 0
    )
    {
        var face = FaceOf(label, letter);
        var (box, source) = face.Glyph(letter.Character, grown);
        var onLabel = new Rectangle(pen + box.Position * label.FontSize, box.Size * label.FontSize);
        UiQuad.Add(face.Atlas.Id, toWindow, onLabel, source, colour, colour, outline);
    }

    /// <summary>Fills <see cref="placed"/> with pen positions from the label's centre, y down.</summary>
    private void Place(Label label, Vector2 size)
    {
        placed.Clear();
        var height = 0f;
        for (var rest = label.Letters; !rest.IsEmpty; height += label.FontSize)
        {
            var (length, width) = FirstLine(label, rest, size.X);
            // Alignment 0 centres the line and -0.5 sets it flush left: in a width of 100, a line
            // of 40 starts at -0.5 * 60 - 20 = -50.
            var x = label.Alignment.X * (size.X - width) - width / 2;
            foreach (var letter in rest[..length])
            {
                var cell = CellWidth(label, letter);
                // What an evened digit leaves of its cell is split on both sides; otherwise this
                // is zero.
                var slack = cell - FaceOf(label, letter).Advance(letter.Character) * label.FontSize;
                if (letter.Character != ' ')
                {
                    placed.Add((letter, new Vector2(x + slack / 2, height)));
                }
                x += cell;
            }

            // The space or newline at which the line broke belongs to no line.
            rest = rest[Math.Min(length + 1, rest.Length)..];
        }

        // The block's height is known only once every line is broken, so the pens are shifted
        // afterwards.
        var top = new Vector2(0, -label.Alignment.Y * (size.Y - height) - height / 2);
        for (var i = 0; i < placed.Count; i++)
        {
            placed[i] = (placed[i].Letter, placed[i].Pen + top);
        }
    }

    private (int Length, float Width) FirstLine(Label label, ReadOnlySpan<Letter> letters, float room)
    {
        var width = 0f;
        (int, float)? lastSpace = null;
        for (var i = 0; i < letters.Length; i++)
        {
            if (letters[i].Character == '\n')
            {
                return (i, width);
            }
            if (letters[i].Character == ' ')
            {
                lastSpace = (i, width);
            }
            width += CellWidth(label, letters[i]);
            // With room for 50 and cells of 10, "abc defg" overflows at "e" and breaks at the
            // space, giving (3, 30). A word with no space before it runs on past the room.
            if (width > room && lastSpace is { } fitting)
            {
                return fitting;
            }
        }
        return (letters.Length, width);
    }

    private float CellWidth(Label label, Letter letter)
    {
        var measured = label.EvenDigits && char.IsAsciiDigit(letter.Character) ? '0' : letter.Character;
        return FaceOf(label, letter).Advance(measured) * label.FontSize;
    }

    private Typeface FaceOf(Label label, Letter letter) => label.Bold || letter.Bold ? bold : regular;
}
