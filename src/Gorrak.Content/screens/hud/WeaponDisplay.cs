/*
 * Builds the HUD template for two weapon badges on a canvas of their own, sorted one step above
 * the screen's. Build makes one hand area for the left and one for the right, and hands both
 * displays to a single ZelkControlDisplayWeaponStandalone. The picture and the label start empty
 * here; the display component holds them for whatever fills them in.
 */
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>A badge for each weapon that Gorrak holds. It shows the key that drops the weapon, and a tap drops it too.</summary>
public static class WeaponDisplay
{
    private const float Diameter = 116;

    public static readonly Template Template = new("Weapon display", Build);

    private static void Build(SceneObject root)
    {
        // Above the HUD's touch areas, which would take the tap.
        SceneObject canvas = Canvas.Create("Hands", CanvasOrder.Screen + 1, root.Transform).Object;
        root.Add(new HiddenByMenus(canvas));
        root.Add(
            new ZelkControlDisplayWeaponStandalone
            {
                leftDisplay = AddHand(canvas, 0, Controls.DropLeft, Controls.DropLeftKey),
                rightDisplay = AddHand(canvas, 1, Controls.DropRight, Controls.DropRightKey),
            }
        );
    }

    private static ZelkDisplayWeaponStandalone AddHand(SceneObject canvas, int column, string input, Key key)
    {
        // The second column starts 146 further right: a badge of 116 and a gap of 30.
        SceneObject hand = canvas.AddArea(
            "Hand",
            Spot.Square(Anchor.TopLeft, Style.Margin + column * (Diameter + 30), -170, Diameter)
        );
        SceneObject badge = hand.UiChild(input).Hidden();
        var icon = badge.Add<Picture>();
        // The handler carries the input's name, so pressing and releasing the badge sets that
        // input down and up as a key would.
        var handler = badge.Add(new ButtonHandlerPushClap { Name = input, interactable = true });
        badge.Add(
            new Button
            {
                Focusable = false,
                Pressed = { handler.SetDownState },
                Released = { handler.SetUpState },
            }
        );

        SceneObject keyCap = badge.AddKeyCap(KeyCaps.NameOf(key), Anchor.Bottom, 0, -16);
        SceneObject padCap = badge.AddKeyCap("Back", Anchor.Bottom, 0, -16);
        // Both caps share one spot, so at most one may show. On a device that is neither mouse and
        // keyboard nor joystick, both go.
        hand.Add<DeviceWatcher>()
            .onDevice.Add(device =>
            {
                keyCap.SetActive(device == InputDevice.MouseKeyboard);
                padCap.SetActive(device == InputDevice.Joystick);
            });

        Label name = hand.AddHeading("", 28, new Spot(Anchor.Bottom, 0, -50, 2 * Diameter, 30));
        return hand.Add(new ZelkDisplayWeaponStandalone { weaponIcon = icon, weaponText = name });
    }

    /// <summary>Being above the HUD, the badges would also shine through its pause panel.</summary>
    private sealed class HiddenByMenus(SceneObject shown) : Component
    {
        /// <summary>
        /// This component sits on the root, not on the canvas it switches, so hiding the canvas
        /// does not switch off its own object.
        /// </summary>
        protected override void LateFrame() => shown.SetActive(!MenuLayer.AnyOpen);
    }
}
