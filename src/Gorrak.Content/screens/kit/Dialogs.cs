namespace Gorrak.Content;

/// <summary>A question in the middle of a dimmed screen.</summary>
public static class Dialogs
{
    /// <summary>Returns the whole dialog, cover included, ready for its answers.</summary>
    public static SceneObject Add(SceneObject screen, string name, string title, string text)
    {
        var cover = screen.AddCover(name, Style.Ink.WithAlpha(0.75f)).Object;
        cover.Add<MenuLayer>();
        var panel = cover.AddPanel("Panel", new Spot(Anchor.Centre, 0, 0, 1040, 540));
        panel.AddText(title, 84, new Spot(Anchor.Top, 0, -48, 1000, 100));
        panel.AddText(text, 44, new Spot(Anchor.Centre, 0, 20, 960, 170), Style.Muted);
        return cover;
    }

    /// <param name="side">-1 for the left button, 1 for the right, 0 for an only one.</param>
    public static Button AddAnswer(
        this SceneObject dialog,
        string name,
        string caption,
        Texture icon,
        Colour colour,
        int side,
        Action clicked
    ) =>
        dialog
            .AddButton(name, caption, icon, colour, new Spot(Anchor.Centre, side * 235, -165, 430, 116), clicked)
            .Clicking();
}
