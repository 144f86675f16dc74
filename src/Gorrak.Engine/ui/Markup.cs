/*
 * Turns marked-up text into letters that each carry their own weight and colour, in one pass from
 * left to right. Parse counts open bold tags and keeps a small stack of colours, with ReadColour
 * turning a colour tag's value into the colour to push. A tag that is understood changes that
 * state and adds no letter; any other character becomes a letter in the current state.
 */
using System.Globalization;

namespace Gorrak.Engine;

/// <summary>One character of a label, with the colour and weight its markup gave it.</summary>
public readonly record struct Letter(char Character, bool Bold, Colour? Colour);

/// <summary>
/// Reads <c>&lt;b&gt;</c> and <c>&lt;color=red&gt;</c> or <c>&lt;color=#RRGGBB&gt;</c> with their closing tags.
/// Anything else in angle brackets is plain text.
/// </summary>
public static class Markup
{
    private const string ColourTag = "color=";
    private const int DeepestNesting = 8;

    public static void Parse(ReadOnlySpan<char> text, List<Letter> letters)
    {
        letters.Clear();
        Span<Colour> colours = stackalloc Colour[DeepestNesting];
        var colourDepth = 0;
        var boldDepth = 0;

        for (var i = 0; i < text.Length; i++)
        {
            // Without a closing bracket this is -1 and the tag is empty, so the '<' ends up as a
            // plain letter.
            var tagLength = text[i] == '<' ? text[i..].IndexOf('>') : -1;
            var tag = tagLength > 0 ? text.Slice(i + 1, tagLength - 1) : [];
            if (tag is "b")
            {
                boldDepth++;
            }
            else if (tag is "/b" && boldDepth > 0)
            {
                boldDepth--;
            }
            else if (tag is "/color" && colourDepth > 0)
            {
                // Dropping the top colour brings back the one around it.
                colourDepth--;
            }
            else if (tag.StartsWith(ColourTag) && colourDepth < DeepestNesting)
            {
                colours[colourDepth++] = ReadColour(tag[ColourTag.Length..].Trim('"'));
            }
            else
            {
                letters.Add(new Letter(text[i], boldDepth > 0, colourDepth > 0 ? colours[colourDepth - 1] : null));
                continue;
            }
            // Moves to the '>', and the loop then steps past it: for "<b>Hi", i goes from 0 to 2,
            // then to the H at 3.
            i += tagLength;
        }
    }

    /// <summary>
    /// Characters after the six hex digits are ignored; bad digits or an unknown name give white.
    /// </summary>
    private static Colour ReadColour(ReadOnlySpan<char> name) =>
        name switch
        {
            ['#', _, _, _, _, _, _, ..] when int.TryParse(name[1..7], NumberStyles.HexNumber, null, out var rgb) =>
                Colour.Hex(rgb),
            "red" => Colour.Hex(0xFF5145),
            "green" => Colour.Hex(0x6BD968),
            "blue" => Colour.Hex(0x5AA9FF),
            "yellow" => Colour.Hex(0xFFD84A),
            "orange" => Colour.Hex(0xFF9A2E),
            "black" => Colour.Hex(0x000000),
            _ => Colour.White,
        };
}
