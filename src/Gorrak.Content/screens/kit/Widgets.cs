namespace Gorrak.Content;

/// <summary>The pieces that screens are put together from. Each adds a child to a UI object.</summary>
public static class Widgets
{
    private const float ShadowBlur = 36;

    private static readonly Colour darkerBelow = new(0.8f, 0.78f, 0.82f);

    public static Vector2 Size(this SceneObject widget) => widget.Require<UiRect>().Size;

    public static SceneObject AddArea(this SceneObject parent, string name, Spot spot) =>
        parent.UiChild(name, spot.Anchor, new Vector2(spot.X, spot.Y), new Vector2(spot.Width, spot.Height));

    /// <summary>A flat rounded rectangle.</summary>
    public static Picture AddPlate(
        this SceneObject parent,
        string name,
        Spot spot,
        Colour colour,
        float radius = Style.CornerRadius
    ) => parent.AddArea(name, spot).Add(new Picture { Colour = colour, CornerRadius = radius });

    /// <summary>A flat rounded rectangle that fills its parent but for a margin.</summary>
    public static Picture AddPlate(
        this SceneObject parent,
        string name,
        Colour colour,
        float radius = Style.CornerRadius,
        float margin = 0
    ) => parent.UiChild(name, margin).Add(new Picture { Colour = colour, CornerRadius = radius });

    /// <summary>A raised panel with a shadow and a faint rim.</summary>
    public static SceneObject AddPanel(this SceneObject parent, string name, Spot spot)
    {
        var panel = parent.AddArea(name, spot);
        panel.AddShadow(Style.CornerRadius);
        panel.AddPlate("Face", Style.Panel).BottomTint = darkerBelow;
        panel.AddPlate("Rim", Colour.White.WithAlpha(0.14f)).RimWidth = 3;
        return panel;
    }

    /// <summary>Fills its parent and keeps pointers and keys from what lies under it.</summary>
    public static Picture AddCover(this SceneObject parent, string name, Colour colour)
    {
        var cover = parent.AddPlate(name, colour, radius: 0);
        cover.Require<UiRect>().BlocksPointer = true;
        return cover;
    }

    public static void AddShadow(this SceneObject parent, float radius)
    {
        var shadow = parent.AddPlate("Shadow", Style.Ink.WithAlpha(0.45f), radius + ShadowBlur / 2, -ShadowBlur / 2);
        shadow.Softness = ShadowBlur;
        shadow.Require<UiRect>().Offset = new Vector2(0, -10);
    }

    public static Picture AddIcon(this SceneObject parent, Texture icon, Spot spot, Colour? colour = null) =>
        parent.AddArea(icon.Name, spot).Add(new Picture { Texture = icon, Colour = colour ?? Colour.White });

    /// <summary>Bold text, centred unless an alignment is given.</summary>
    public static Label AddText(
        this SceneObject parent,
        string text,
        float size,
        Spot spot,
        Colour? colour = null,
        Vector2 alignment = default
    ) =>
        parent
            .AddArea("Text", spot)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = size,
                    Bold = true,
                    Colour = colour ?? Style.Text,
                    Alignment = alignment,
                }
            );

    /// <summary>Outlined text that reads over anything.</summary>
    public static Label AddHeading(
        this SceneObject parent,
        string text,
        float size,
        Spot spot,
        Colour? colour = null,
        Vector2 alignment = default
    )
    {
        var heading = parent.AddText(text, size, spot, colour, alignment);
        (heading.Outline, heading.OutlineColour) = (1.5f + size / 26, Style.Ink);
        return heading;
    }

    /// <summary>A pill-shaped bar in its trough, empty until it is given a value.</summary>
    public static Slider AddBar(this SceneObject parent, string name, Spot spot, Colour colour)
    {
        var trough = parent.AddPlate(name, spot, Style.Glass, spot.Height).Object;
        var fill = trough.AddPlate("Fill", colour, spot.Height, margin: spot.Height / 7);
        fill.BottomTint = darkerBelow;
        return trough.Add(new Slider { Fill = fill });
    }

    /// <summary>Makes the widget slide in from one side whenever it appears.</summary>
    public static SceneObject SlidingIn(
        this SceneObject widget,
        Tweenbuttons side,
        float delay = 0,
        float distance = 1000
    )
    {
        widget.Add(
            new tweensadss
            {
                buttonTween = side,
                startpos_anim = distance,
                delaytime = delay,
                complete_animtime = 0.55f,
                easetype = Ease.OutBack,
            }
        );
        return widget;
    }

    public static SceneObject Hidden(this SceneObject widget)
    {
        widget.SetActive(false);
        return widget;
    }
}
