using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// The round buttons of Gorrak's moves. With keys or a pad the powers stand in a row and show their keys; on a touch
/// screen they gather under the right thumb, together with the moves that otherwise need no button.
/// </summary>
public sealed class MoveButtons
{
    private const float Diameter = 124;

    // The row ends short of the screen's middle, where Gorrak's feet are.
    private const float RowPitch = 104;
    private const float RowScale = 0.76f;

    /// <summary>The icon of a move that can't be made just now.</summary>
    public static readonly Colour Resting = Colour.White.WithAlpha(0.35f);

    private readonly SceneObject hud;
    private readonly DeviceWatcher devices;

    public MoveButtons(SceneObject hud, DeviceWatcher devices)
    {
        (this.hud, this.devices) = (hud, devices);

        // Thumb places are measured from the screen's lower right corner.
        Roar = Add(Slot(Move.Roar, row: 0, thumb: new(-115, 690)), "Roar", Move.Roar, Style.Primary);
        Clap = Add(Slot(Move.Clap, row: 1, thumb: new(-115, 540)), "Clap", Move.Clap, Style.Primary);
        Add(Slot(Move.Stone, row: 2, thumb: new(-520, 270)), "Stone", Move.Stone);

        var person = Slot(Move.Person, row: 3, thumb: new(-430, 410));
        Person = Add(person, "Person", Move.Person);
        GrabPerson = AddOffer(person, "GrabPerson", Move.Person, Style.Secondary);
        ThrowPerson = AddOffer(person, "ThrowPerson", Move.Person with { Icon = Icons.Throw }, Style.Primary);

        // One key serves this slot: it presses whichever button lies on top. After a stone, none does for a moment.
        var vehicle = Slot(Move.Vehicle, row: 4, thumb: new(-285, 490));
        AddFace(vehicle, Move.Vehicle).Colour = Resting;
        GrabStone = Add(vehicle, "GrabStone", Move.Vehicle);
        GrabVehicle = AddOffer(vehicle, "GrabVehicle", Move.Vehicle, Style.Secondary);
        ThrowVehicle = AddOffer(vehicle, "ThrowVehicle", Move.Vehicle with { Icon = Icons.Throw }, Style.Primary);
        ThrowStone = AddOffer(vehicle, "ThrowStone", Move.Vehicle with { Icon = Icons.Throw }, Style.Primary);

        Smash = Add(Slot(Move.Smash, row: 5, thumb: new(-115, 390)), "Smash", Move.Smash);
        Kick = Add(Slot(Move.Kick, row: 6, thumb: new(-290, 330)), "Kick", Move.Kick);
        Add(Slot(Move.Punch, row: 7, thumb: new(-165, 175), thumbScale: 1.6f), "Punch", Move.Punch);

        Add(Slot(Move.Jump, row: null, thumb: new(-375, 150), thumbScale: 1.25f), "Jump", Move.Jump);
        Add(Slot(Move.Roll, row: null, thumb: new(-545, 110), thumbScale: 0.85f), "Roll", Move.Roll);
        Add(Slot(Move.Sprint, row: null, thumb: new(-675, 110), thumbScale: 0.85f), "Sprint", Move.Sprint);
        Add(Slot(Move.Block, row: null, thumb: new(-805, 110), thumbScale: 0.85f), "Block", Move.Block);
        Add(Slot(Move.Use, row: null, thumb: new(-665, 240), thumbScale: 0.85f), "Use", Move.Use);
        Add(Slot(Move.LockOn, row: null, thumb: new(-265, 635), thumbScale: 0.85f), "LockOn", Move.LockOn);
    }

    public Button Roar { get; }
    public Button Clap { get; }
    public Button Smash { get; }
    public Button Kick { get; }
    public Button GrabStone { get; }
    public Button GrabVehicle { get; }
    public Button ThrowVehicle { get; }
    public Button ThrowStone { get; }
    public Button Person { get; }
    public Button GrabPerson { get; }
    public Button ThrowPerson { get; }

    /// <summary>Only for a scene that has a companion to call.</summary>
    public Button AddCompanionCall() =>
        Add(Slot(Move.Companion, row: 8, thumb: new(-420, 570), thumbScale: 0.85f), "CallCompanion", Move.Companion);

    /// <summary>The coloured disc of a button, which for the roar and the clap shows the charge.</summary>
    public static Picture FillerOf(Button button) => button.Transform.Find("Filler")!.Require<Picture>();

    /// <summary>The place of a move's buttons, with its keys and caption.</summary>
    /// <param name="row">Counted from the right; none for a move that only a touch screen shows.</param>
    private SceneObject Slot(Move move, int? row, Vector2 thumb, float thumbScale = 1)
    {
        var slot = hud.AddArea(
            $"{move.Caption} slot",
            Spot.Square(Anchor.BottomRight, -Style.Margin / 4 - RowPitch * (row ?? 0), 44, Diameter)
        );
        var inRow = slot.Transform.LocalPosition;
        var underThumb = new Vector3(Screen.Size * Anchor.BottomRight + thumb, 0);
        var buttons = slot.UiChild("Buttons");
        var caption = slot.AddHeading(move.ShortCaption, 30, new Spot(Anchor.Bottom, 0, -50, 2 * Diameter, 30)).Object;
        var key = slot.AddKeyCap(KeyCaps.NameOf(move.Key), Anchor.Bottom, 0, -16);
        var padButton = slot.AddKeyCap(KeyCaps.NameOf(move.PadButton), Anchor.Bottom, 0, -16).Hidden();
        slot.SetActive(row != null);

        devices.onDevice.Add(device =>
        {
            var touch = device == InputDevice.Mobile;
            slot.SetActive(touch || row != null);
            slot.Transform.LocalPosition = touch ? underThumb : inRow;
            slot.Transform.LocalScale = new Vector3(touch ? thumbScale : RowScale);
            caption.SetActive(!touch);
            key.SetActive(device == InputDevice.MouseKeyboard);
            padButton.SetActive(device == InputDevice.Joystick);
        });
        return buttons;
    }

    /// <summary>A bright button that the game lays over the slot's plain one when its moment comes.</summary>
    private static Button AddOffer(SceneObject slot, string name, Move move, Colour colour)
    {
        var button = Add(slot, name, move, colour);
        button.Object.SetActive(false);
        return button;
    }

    /// <summary>Draws the rim, and returns the icon inside it.</summary>
    private static Picture AddFace(SceneObject disc, Move move)
    {
        disc.AddPlate("Rim", Colour.White.WithAlpha(0.7f), Diameter).RimWidth = 4;
        return disc.AddIcon(move.Icon, Spot.Square(Anchor.Centre, 0, 3, Diameter * 0.58f));
    }

    private static Button Add(SceneObject slot, string name, Move move, Colour? colour = null)
    {
        var disc = slot.AddPlate(name, Style.Glass, Diameter).Object;
        if (colour is { } bright)
        {
            var filler = disc.AddPlate("Filler", bright, Diameter, margin: 3);
            (filler.FillMode, filler.BottomTint) = (FillMode.Radial, new Colour(0.9f, 0.72f, 0.72f));
        }
        var button = disc.Add(
            new Button
            {
                Picture = AddFace(disc, move),
                Focusable = false,
                Shortcuts = [move.Key, move.PadButton],
            }
        );

        if (move.Feeds is { } input)
        {
            var handler = disc.Add(new ButtonHandlerPushClap { Name = input, interactable = true });
            button.Pressed.Add(handler.SetDownState);
            button.Released.Add(handler.SetUpState);
        }
        return button;
    }
}
