/*
 * Holds the moves as fixed records that pair a caption and an icon with a keyboard key and a pad
 * button. MoveButtons makes both of them shortcuts of a HUD button and, where Feeds is set, passes
 * presses and releases on to the input of that name. PromptList goes the other way and searches
 * All by Feeds for the move to draw.
 */
namespace Gorrak.Content;

/// <summary>One of Gorrak's moves as the screens show it.</summary>
/// <param name="Feeds">The on-screen button that its HUD button presses, if the hero reads one for it.</param>
public sealed record Move(string Caption, Texture Icon, Key Key, Key PadButton, string? Feeds = null)
{
    public static readonly Move Punch = new("Punch", Icons.Fist, Key.Mouse0, Key.PadRightBumper, "RB");
    public static readonly Move Kick = new("Kick", Icons.Boot, Key.R, Key.PadRight);
    /// <summary>
    /// Has the same key, pad button and feed as Punch, so a search by "RB" can't tell the two
    /// apart.
    /// </summary>
    public static readonly Move Smash = new("Jump smash", Icons.Smash, Key.Mouse0, Key.PadRightBumper, "RB");
    public static readonly Move Roar = new("Roar", Icons.Roar, Key.Alpha1, Key.PadRightTrigger, Controls.Roar);
    public static readonly Move Clap = new("Clap", Icons.Clap, Key.Tab, Key.PadLeftTrigger, Controls.Clap);
    public static readonly Move Vehicle = new("Throw car", Icons.Car, Key.G, Key.PadUp);
    public static readonly Move Person = new("Throw person", Icons.Person, Key.V, Key.PadLeft);
    public static readonly Move Stone = new("Hurl stone", Icons.Stone, Key.C, Key.PadNorth, "Y");
    public static readonly Move Jump = new("Jump", Icons.Jump, Key.Space, Key.PadWest, "X");
    public static readonly Move Sprint = new("Sprint", Icons.Sprint, Key.LeftShift, Key.PadLeftStick, "LeftStickClick");
    public static readonly Move Roll = new("Roll", Icons.Retry, Key.Q, Key.PadEast, "B");
    public static readonly Move Block = new("Block", Icons.Shield, Key.Mouse1, Key.PadLeftBumper, "LB");
    public static readonly Move LockOn = new("Lock on", Icons.CrossHair, Key.T, Key.PadRightStick, "RightStickClick");
    public static readonly Move Use = new("Use, climb", Icons.Hand, Key.E, Key.PadSouth, "A");
    /// <summary>
    /// Left out of All; its button is made only when the hero has a companion control.
    /// </summary>
    public static readonly Move Companion = new("Call friend", Icons.Heart, Key.F, Key.PadDown);

    /// <summary>The caption's last word, which is all that fits under a button.</summary>
    public string ShortCaption => Caption[(Caption.LastIndexOf(' ') + 1)..].ToUpperInvariant();

    /// <summary>
    /// Has to stay below the moves: static fields are set in the order written, so placed above
    /// them it would hold nulls. Punch stands before Smash, which makes it the one found for "RB".
    /// </summary>
    public static readonly Move[] All =
    [
        Sprint,
        Jump,
        Roll,
        Block,
        LockOn,
        Use,
        Punch,
        Kick,
        Smash,
        Vehicle,
        Person,
        Stone,
        Clap,
        Roar,
    ];
}
