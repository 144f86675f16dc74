using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>The floating stick on the left of a touch screen, and the area for looking on the right.</summary>
public static class TouchControls
{
    /// <summary>Of the screen's width.</summary>
    private const float StickShare = 0.4f;

    public static void Add(SceneObject hud, DeviceWatcher devices)
    {
        // Always there for a finger to land on, since a first touch is what brings the touch controls up.
        hud.AddArea("LookArea", new Spot(Anchor.Right, 0, 0, Screen.Width * (1 - StickShare), Screen.Height))
            .Add<TouchLookArea>();
        var field = hud.AddArea("StickArea", new Spot(Anchor.Left, 0, 0, Screen.Width * StickShare, Screen.Height));

        var stick = field
            .AddPlate("Stick", Spot.Square(Anchor.BottomLeft, 150, 160, 280), Style.Ink.WithAlpha(0.35f), radius: 140)
            .Object.Hidden();
        stick.AddPlate("Rim", Colour.White.WithAlpha(0.6f), radius: 140).RimWidth = 4;
        var knob = stick.AddPlate(
            "Knob",
            Spot.Square(Anchor.Centre, 0, 0, 124),
            Style.Text.WithAlpha(0.9f),
            radius: 62
        );
        knob.BottomTint = new Colour(0.75f, 0.75f, 0.8f);

        field.Add(new JSfield { mainJS = stick, centerDot = knob.Object });
        devices.onDevice.Add(device => stick.SetActive(device == InputDevice.Mobile));
    }
}
