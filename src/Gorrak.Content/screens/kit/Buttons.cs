namespace Gorrak.Content;

/// <summary>The menus' chunky buttons.</summary>
public static class Buttons
{
    /// <summary>Pixels of darker edge that show under a button's face.</summary>
    private const float Lip = 9;

    private const float HighlightGap = 10;

    /// <summary>A button with an icon at its left and a caption in the remaining room.</summary>
    public static Button AddButton(
        this SceneObject parent,
        string name,
        string caption,
        Texture icon,
        Colour colour,
        Spot spot,
        Action clicked
    )
    {
        var button = parent.AddArea(name, spot).AsButton(colour);
        var face = button.Picture!.Object;
        var side = spot.Height * 0.48f;
        face.AddIcon(icon, Spot.Square(Anchor.Left, side * 0.7f, 0, side), Style.Text);
        var text = face.AddHeading(
            caption,
            spot.Height * 0.5f,
            new Spot(Anchor.Centre, side * 0.55f, 1, spot.Width - side, spot.Height)
        );
        (text.Outline, text.OutlineColour) = (2.5f, colour * 0.55f);
        button.Clicked.Add(clicked);
        return button;
    }

    public static Button AddIconButton(
        this SceneObject parent,
        string name,
        Texture icon,
        Colour colour,
        Spot spot,
        Action clicked
    )
    {
        var button = parent.AddArea(name, spot).AsButton(colour);
        button.Picture!.Object.AddIcon(icon, Spot.Square(Anchor.Centre, 0, 0, spot.Height * 0.54f), Style.Text);
        button.Clicked.Add(clicked);
        return button;
    }

    /// <summary>Dresses an area as a blank button; what it shows goes under its <see cref="Button.Picture"/>.</summary>
    public static Button AsButton(this SceneObject area, Colour colour)
    {
        var size = area.Size();
        area.AddShadow(Style.CornerRadius);
        var highlight = area.AddPlate("Highlight", Colour.White, Style.CornerRadius + HighlightGap, -HighlightGap);
        highlight.RimWidth = 5;
        area.AddPlate("Lip", colour * 0.58f);
        var face = area.AddPlate("Face", new Spot(Anchor.Top, 0, 0, size.X, size.Y - Lip), colour);
        face.BottomTint = new Colour(0.92f, 0.84f, 0.84f);
        var gleam = face.Object.AddPlate("Gleam", Colour.White.WithAlpha(0.35f));
        (gleam.RimWidth, gleam.BottomTint) = (3, Colour.White.WithAlpha(0));
        return area.Add(new Button { Picture = face, Highlight = highlight });
    }

    /// <summary>Gives the button the focus when its screen opens.</summary>
    public static Button First(this Button button)
    {
        button.FocusPriority = 1;
        return button;
    }

    public static Button WithShortcuts(this Button button, params Key[] keys)
    {
        button.Shortcuts = keys;
        return button;
    }

    /// <summary>For a button whose action makes no sound of its own.</summary>
    public static Button Clicking(this Button button)
    {
        button.Clicked.Add(ButtonFeedback.Click);
        return button;
    }
}
