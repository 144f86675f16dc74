using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// The stick on the left of a touch screen, and the area for looking on the right. In the streets the stick floats to
/// wherever a thumb lands; in the yard it stands still in its corner, for those who would rather find it there.
/// </summary>
public static class TouchControls
{
    /// <summary>Of the screen's width.</summary>
    private const float StickShare = 0.4f;

    private static readonly Spot StickCorner = Spot.Square(Anchor.BottomLeft, 150, 160, 280);

    /// <summary>A little higher than where the floating stick first shows, clear of the banner's corner.</summary>
    private static readonly Spot FixedStickSpot = Spot.Square(Anchor.BottomLeft, 160, 260, 280);

    public static void Add(SceneObject hud, DeviceWatcher devices, bool fixedStick = false)
    {
        if (fixedStick)
        {
            AddLookArea(hud);
            AddFixedStick(hud, devices);
            return;
        }
        AddLookArea(hud);
        var field = hud.AddArea("StickArea", new Spot(Anchor.Left, 0, 0, Screen.Width * StickShare, Screen.Height));

        var stick = field.AddPlate("Stick", StickCorner, Style.Ink.WithAlpha(0.35f), radius: 140).Object.Hidden();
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

    // Always there for a finger to land on, since a first touch is what brings the touch controls up.
    private static void AddLookArea(SceneObject hud) =>
        hud.AddArea("LookArea", new Spot(Anchor.Right, 0, 0, Screen.Width * (1 - StickShare), Screen.Height))
            .Add<TouchLookArea>();

    /// <summary>
    /// Its knob sits at the middle of its base, where the stick measures a drag from. The base stays in place, only
    /// unseen while no finger is in use, so that the first touch, which brings the touch controls up, is not lost.
    /// </summary>
    private static void AddFixedStick(SceneObject hud, DeviceWatcher devices)
    {
        Colour shown = Style.Ink.WithAlpha(0.35f);
        var stick = hud.AddPlate("Fixed stick", FixedStickSpot, shown, radius: 140);
        var rim = stick.Object.AddPlate("Rim", Colour.White.WithAlpha(0.6f), radius: 140);
        rim.RimWidth = 4;
        var knob = stick.Object.AddPlate(
            "Knob",
            Spot.Square(Anchor.Centre, 0, 0, 124),
            Style.Text.WithAlpha(0.9f),
            radius: 62
        );
        knob.BottomTint = new Colour(0.75f, 0.75f, 0.8f);
        stick.Object.Add(new OmbrelJoystickNew { handle = knob.Require<UiRect>(), MovementRange = 110 });
        devices.onDevice.Add(device =>
        {
            bool inUse = device == InputDevice.Mobile;
            stick.Colour = inUse ? shown : Colour.Clear;
            rim.Object.SetActive(inUse);
            knob.Object.SetActive(inUse);
        });
    }
}
