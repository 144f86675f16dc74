using System.Runtime.InteropServices;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Something that a button would do, and how it is to be pressed if not just once.</summary>
public readonly record struct Prompt(GenericInput? Button, string Caption, string How = "");

/// <summary>A few prompts beside the hero, each with the key, pad button or on-screen button of the device in use.</summary>
/// <param name="owner">The list hangs on it, and so goes with it into another scene or out of the game.</param>
public sealed class PromptList(Transform owner)
{
    private const float RowHeight = 62;
    private const float RowPitch = RowHeight + 10;
    private const float FontSize = 34;
    private const float WidthPerLetter = 16;
    private const float Padding = 24;
    private const float KeyColumn = 124;

    /// <summary>From the middle of the screen to the first row's left end, clear of his shoulder.</summary>
    private static readonly Vector2 Corner = new(230, -60);

    /// <summary>To the first row's right end on a touch screen, whose buttons take the other side.</summary>
    private static readonly Vector2 TouchCorner = new(-230, 60);

    private readonly SceneObject canvas = Canvas.Create("Prompts", CanvasOrder.Screen - 1, owner).Object;
    private readonly List<Prompt> shown = [];
    private SceneObject? rows;
    private Picture? bar;
    private InputDevice device;

    /// <summary>How much of the first row a hold has filled, 0 to 1.</summary>
    public float Progress
    {
        set => bar?.FillAmount = value;
    }

    /// <summary>Call it every frame: it builds anew only when something has changed.</summary>
    public void Show(params ReadOnlySpan<Prompt> prompts)
    {
        InputDevice inUse = ZelkInput.instance.inputDevice;
        if (inUse == device && prompts.SequenceEqual(CollectionsMarshal.AsSpan(shown)))
        {
            return;
        }

        device = inUse;
        shown.Clear();
        shown.AddRange(prompts);
        rows?.Hidden().Destroy();
        rows = canvas.UiChild("Rows");
        bar = null;
        for (int i = 0; i < prompts.Length; i++)
        {
            AddRow(rows, prompts[i], i * RowPitch);
        }
    }

    private void AddRow(SceneObject parent, Prompt prompt, float drop)
    {
        string text = prompt.How == "" ? prompt.Caption : $"{prompt.Caption} ({prompt.How})";
        float left = prompt.Button is null ? Padding : KeyColumn;
        float width = left + text.Length * WidthPerLetter + Padding;
        Vector2 corner = device == InputDevice.Mobile ? TouchCorner : Corner;
        float x = corner.X + MathF.CopySign(width / 2, corner.X);
        var spot = new Spot(Anchor.Centre, x, corner.Y - drop, width, RowHeight);
        SceneObject row = parent.AddPlate("Prompt", spot, Style.Glass, radius: 20).Object;
        Picture fill = row.AddPlate("Progress", Style.Primary, radius: 17, margin: 3);
        fill.FillAmount = 0;
        bar ??= fill;

        row.AddText(text, FontSize, new Spot(Anchor.Left, left, 0, 2 * width, RowHeight), alignment: Anchor.Left);
        if (prompt.Button is { } button)
        {
            AddButton(row.AddArea("Button", new Spot(Anchor.Left, 0, 0, KeyColumn, RowHeight)), button);
        }
    }

    private void AddButton(SceneObject column, GenericInput button)
    {
        Move? move = Array.Find(Move.All, move => move.Feeds == button.mobile);
        Key key = device == InputDevice.Joystick && move is not null ? move.PadButton : button.key;
        if (device == InputDevice.Mobile && move is not null)
        {
            column.AddIcon(move.Icon, Spot.Square(Anchor.Centre, 0, 0, 44));
        }
        else
        {
            column.AddKeyCap(key == Key.None ? button.buttonName : KeyCaps.NameOf(key), Anchor.Centre, 0, 0);
        }
    }
}
