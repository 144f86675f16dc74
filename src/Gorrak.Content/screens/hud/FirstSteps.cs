/*
 * Builds a card with one row for each entry of a table and hangs it on the given screen object.
 * Add sizes the card from the number of entries, lays the rows out from the top, then ties the
 * card to a delay and to the device in use. The jump and sprint rows read their text, icon and key
 * from Move, so a change there shows here too.
 */
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>The card in the first level that tells what the HUD's buttons don't, and goes away by itself.</summary>
public static class FirstSteps
{
    private const float ShownSeconds = 20;
    private const float Width = 480;
    private const float Padding = 16;
    private const float RowHeight = 50;

    /// <summary>
    /// A null Key gives a row without a key cap, for lines that explain rather than name a key.
    /// </summary>
    private static readonly (Texture Icon, string Caption, string? Key)[] lines =
    [
        (Icons.Arrows, "Move", "WASD"),
        (Icons.Eye, "Look", "Mouse"),
        (Move.Jump.Icon, Move.Jump.Caption, KeyCaps.NameOf(Move.Jump.Key)),
        (Move.Sprint.Icon, Move.Sprint.Caption, KeyCaps.NameOf(Move.Sprint.Key)),
        (Icons.Pause, "Pause, all moves", KeyCaps.NameOf(Key.Escape)),
        (Move.Clap.Icon, "Hits charge the clap", null),
        (Move.Roar.Icon, "The roar refills in a minute", null),
    ];

    public static void Add(SceneObject screen)
    {
        // Seven rows make the card 7 * 50 + 2 * 16 = 382 high.
        var spot = new Spot(Anchor.TopRight, -Style.Margin, -200, Width, lines.Length * RowHeight + 2 * Padding);
        var card = screen.AddPlate("First steps", spot, Style.Glass).Object.SlidingIn(Tweenbuttons.slideToRightSide);
        foreach (var (row, (icon, caption, key)) in lines.Index())
        {
            var line = card.AddArea("Line", new Spot(Anchor.Top, 0, -Padding - row * RowHeight, Width, RowHeight));
            line.AddIcon(icon, Spot.Square(Anchor.Left, 24, 0, 36), Style.Gold);
            line.AddText(caption, 32, new Spot(Anchor.Left, 76, 0, Width - 76, 40), alignment: Anchor.Left);
            if (key != null)
            {
                line.AddKeyCap(key, Anchor.Right, -24, 0);
            }
        }
        // Require looks the tween component up on the card, so this has to come after SlidingIn.
        card.Add(new OnEnableDelay { delay = ShownSeconds, EnableDelay = { card.Require<tweensadss>().lateDisable } });

        // It speaks of keys, and lies where a touch screen has its buttons.
        card.Add<DeviceWatcher>().onDevice.Add(device => card.SetActive(device == InputDevice.MouseKeyboard));
    }
}
