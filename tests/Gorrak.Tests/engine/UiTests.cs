/*
 * Checks the user interface from both ends: input fed in as mouse, fingers, keys or pad, and the
 * list of items to draw that comes out. Buttons made by AddButton note their events in a shared
 * list, whose order is part of what is checked. Input takes effect in a Step, so each case feeds
 * it, steps and then compares.
 */
namespace Gorrak.Tests.Engine;

public class UiTests : Scenario
{
    private readonly List<string> events = [];
    private readonly SceneObject screen;

    public UiTests() => screen = Canvas.Create("Screen").Object;

    [Fact]
    public void APointerClicksOnlyWhatItLandedOnAndLiftedFrom()
    {
        AddButton("A", Anchor.TopRight);
        Assert.True(Ui.TryFindPoint("A", out var point));
        // The centre of a button of 200 by 100 held in the top right corner of a screen of 1920 by
        // 1080: 1920 - 100 and 1080 - 50, with Y growing upwards.
        Assert.Equal(new Vector2(1820, 1030), point);

        InputFeed.SetMousePosition(point);
        Hold(Key.Mouse0);
        Step();
        Assert.False(Input.IsHeld(Key.Mouse0), "A click on a button is not also a punch.");
        Assert.False(Ui.IsTouchOverUi);
        InputFeed.SetMousePosition(Screen.Centre);
        Release(Key.Mouse0);
        Step();
        // Lifted away from the button, the pointer still releases it but makes no click.
        Assert.Equal(["A down", "A up"], events);

        events.Clear();
        Click("A");
        Assert.Equal(["A down", "A up", "A click"], events);
    }

    [Fact]
    public void CoveredLockedAndGroupedOffButtonsDoNotAnswer()
    {
        var button = AddButton("A", Anchor.Centre, Key.G);
        var group = screen.Add<UiGroup>();
        var cover = Canvas.Create("Cover", sortOrder: 1).Require<UiRect>();
        // Each entry puts one obstacle up or takes it down, so that the loop tries them one at a
        // time. The shortcut must fail along with the pointer, even under a cover that is only in
        // the pointer's way.
        Action<bool>[] obstacles =
        [
            on => cover.BlocksPointer = on,
            on => button.Interactable = !on,
            on => group.Interactable = !on,
        ];

        InputFeed.SetMousePosition(Screen.Centre);
        foreach (var obstruct in obstacles)
        {
            obstruct(true);
            Press(Key.Mouse0);
            Press(Key.G);
            obstruct(false);
        }
        Assert.Empty(events);
        // With every obstacle down the shortcut works again, so the silence above was not a dead
        // button. A key clicks as it goes down, before the release; a pointer clicks after it.
        Press(Key.G);
        Assert.Equal(["A down", "A click", "A up"], events);
    }

    [Fact]
    public void FingersHoldAButtonEachAndAHiddenButtonIsStillReleased()
    {
        var first = AddButton("A", Anchor.Left);
        AddButton("B", Anchor.Right);
        // Both points lie within the buttons, which reach 200 in from either edge and from 490 to
        // 590 in height.
        InputFeed.SetTouch(1, new Vector2(50, 540), true);
        InputFeed.SetTouch(2, new Vector2(1900, 540), true);
        Step();
        Assert.True(Ui.IsTouchOverUi);

        first.Object.SetActive(false);
        InputFeed.ReleaseAll();
        Step();
        // A was hidden under its finger: it gets its release, so nothing stays held, but no click.
        Assert.Equal(["A down", "B down", "A up", "B up", "B click"], events);
    }

    [Fact]
    public void AMenuFreesTheCursorTakesTheKeysAndIsSteeredByKeysAndPad()
    {
        AddButton("Left", Anchor.Left);
        AddButton("Locked", Anchor.Centre).Interactable = false;
        // The higher priority gives this button the focus when the menu opens, so the first
        // confirmation clicks it.
        AddButton("Right", Anchor.Right).FocusPriority = 1;
        Cursor.Capture();
        var menu = screen.Add<MenuLayer>();
        Assert.False(Cursor.IsCaptured);

        Hold(Key.Space);
        Step();
        Assert.False(Input.WasPressed(Key.Space), "Confirming is not also a jump.");
        // Focus passes over the locked button in the middle and lands on Left. Space is still held
        // from before and must not click again.
        Press(Key.LeftArrow);
        Press(Key.Enter);
        // The stick moves the focus back to Right, for the pad's button to confirm.
        InputFeed.SetSticks(Vector2.UnitX, default);
        Step();
        Release(Key.Space);
        Press(Key.PadSouth);
        Assert.Equal(["Right click", "Left click", "Right click"], events.Where(e => e.EndsWith("click")));

        menu.Enabled = false;
        Assert.True(Cursor.IsCaptured);
    }

    [Fact]
    public void AWorldCanvasShrinksWithDistanceAndIsNotDrawnBehindTheCamera()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 90 });
        var holder = new SceneObject("Holder");
        foreach (var distance in new float[] { 5, -5, 10 })
        {
            Canvas.CreateInWorld(holder, Vec.Forward * distance, new Vector2(100, 10)).Object.Add<Picture>();
        }
        screen.Add(new UiGroup { Alpha = 0.5f }).Object.Add<Picture>();

        var drawn = Ui.BuildDrawList().Select(item => (MathF.Round(item.ToScreen.M11, 2), item.Shading.Alpha));
        // Farthest first, then the screen's own canvas. At 90 degrees a height of 1080 pixels
        // spans twice the distance, so 5 away a world unit covers 108 pixels and 10 away 54; at a
        // hundredth of a unit for each canvas unit, that gives 1.08 and 0.54. The canvas at -5 is
        // missing.
        Assert.Equal([(0.54f, 1), (1.08f, 1), (1, 0.5f)], drawn);
    }

    [Fact]
    public void AScreenThatHidesTheWorldLeavesWhatItCoversUndrawnWhileItIsOpaque()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 90 });
        Canvas.CreateInWorld(new SceneObject("Holder"), Vec.Forward * 5, new Vector2(100, 10)).Object.Add<Picture>();
        screen.Add<Picture>();
        var cover = Canvas.Create("Cover", sortOrder: 10);
        var fading = cover.Object.Add(new UiGroup());
        cover.Object.Add<Picture>();
        Assert.Equal(3, Ui.BuildDrawList().Count);

        cover.HidesWorld = true;
        // Besides the world, the screen canvas goes too, as it lies beneath the cover in sort
        // order.
        Assert.Equal([cover.Object], Ui.BuildDrawList().Select(item => item.Graphic.Object));

        fading.Alpha = 0.5f;
        // Half faded, the cover lets the others show through, so all three must be drawn again.
        Assert.Equal(3, Ui.BuildDrawList().Count);
    }

    /// <summary>
    /// An alpha of 0.001 is about a quarter of one step in 255 and changes nothing, whether it is
    /// the graphic's own or its group's; 0.04 is about ten steps. A clear label still shows if it
    /// has an outline.
    /// </summary>
    [Theory]
    [InlineData("picture", 0.04f, 1, false)]
    [InlineData("picture", 0.001f, 1, true)]
    [InlineData("picture", 1, 0.001f, true)]
    [InlineData("label", 1, 1, false)]
    [InlineData("empty label", 1, 1, true)]
    [InlineData("outlined clear label", 0, 1, false)]
    [InlineData("clear label", 0, 1, true)]
    public void OnlyWhatWouldChangeAPixelLeavesAMark(string graphic, float alpha, float groupAlpha, bool leavesNoMark)
    {
        Graphic drawn = graphic switch
        {
            "picture" => new Picture { Colour = Colour.Red.WithAlpha(alpha) },
            "empty label" => new Label { Text = "" },
            "outlined clear label" => new Label
            {
                Text = "Go",
                Colour = Colour.White.WithAlpha(alpha),
                Outline = 2,
            },
            _ => new Label { Text = "Go", Colour = Colour.White.WithAlpha(alpha) },
        };
        var item = new UiItem(drawn, Matrix3x2.Identity, Screen.Size, UiShading.Plain with { Alpha = groupAlpha });
        Assert.Equal(leavesNoMark, item.LeavesNoMark);
    }

    /// <summary>
    /// In the second row the inner colour ends at b and c is coloured still, so tags nest; b is
    /// coloured as well, but bold is tested first. In the third, a closing tag without an opening
    /// one and an unknown tag stay as text, all 13 characters.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b>c", "abc", "-b-")]
    [InlineData("<color=red>a<b><color=#00FF00>b</color></b>c</color>d", "abcd", "cbc-")]
    [InlineData("1 < 2 </b><i>", "1 < 2 </b><i>", "-------------")]
    public void MarkupStylesLettersAndLeavesOtherBracketsAlone(string text, string shown, string styles)
    {
        var letters = new Label { Text = text }.Letters.ToArray();
        Assert.Equal(shown, string.Concat(letters.Select(letter => letter.Character)));
        Assert.Equal(
            styles,
            string.Concat(
                letters.Select(letter =>
                    letter.Bold ? 'b'
                    : letter.Colour != null ? 'c'
                    : '-'
                )
            )
        );
    }

    /// <summary>
    /// The anchor alone places the button, with no offset. The braces after Pressed, Released and
    /// Clicked add a handler to what the button already has, and don't replace it.
    /// </summary>
    private Button AddButton(string name, Vector2 anchor, params Key[] shortcuts) =>
        screen
            .UiChild(name, anchor, Vector2.Zero, new Vector2(200, 100))
            .Add(
                new Button
                {
                    Shortcuts = shortcuts,
                    Pressed = { () => events.Add($"{name} down") },
                    Released = { () => events.Add($"{name} up") },
                    Clicked = { () => events.Add($"{name} click") },
                }
            );
}
