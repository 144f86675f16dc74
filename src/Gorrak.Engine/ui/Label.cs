using System.Runtime.InteropServices;

namespace Gorrak.Engine;

/// <summary>
/// Text that wraps at its rectangle's width and may overflow its height. It understands the markup of
/// <see cref="Markup"/>.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<char> source = [];
    private readonly List<Letter> letters = [];
    private string? text = "";

    /// <summary>The height of a line, in pixels.</summary>
    public float FontSize { get; set; } = 32;

    public bool Bold { get; set; }

    /// <summary>Where the text lies in its rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    /// <summary>Pixels of dark edge, which keep the text readable over the world.</summary>
    public float Outline { get; set; }

    public Colour OutlineColour { get; set; } = new(0.05f, 0.06f, 0.09f);

    /// <summary>Gives all digits one width, so a running number stands still.</summary>
    public bool EvenDigits { get; set; }

    public string Text
    {
        get => text ??= new string(CollectionsMarshal.AsSpan(source));
        set
        {
            SetText(value);
            text = value;
        }
    }

    /// <summary>The text without its markup.</summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>Sets the text without making a string, for text that changes every frame.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(CollectionsMarshal.AsSpan(source)))
        {
            return;
        }
        text = null;
        source.Clear();
        source.AddRange(value);
        Markup.Parse(value, letters);
    }
}
