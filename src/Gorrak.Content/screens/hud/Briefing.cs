namespace Gorrak.Content;

/// <summary>The card that types a level's objective out as it starts, and goes away by itself.</summary>
public static class Briefing
{
    public const float ShownSeconds = 7;

    /// <summary>The card starts hidden.</summary>
    public static SceneObject Add(SceneObject levelRoot, Level level, int index)
    {
        var screen = Canvas.Create("Briefing", CanvasOrder.Screen - 1, levelRoot.Transform).Object;
        screen.Add(new StepsAsideForMenus { group = screen.Add<UiGroup>() });
        var card = screen
            .AddPlate("Objective", new Spot(Anchor.TopLeft, Style.Margin, -200, 560, 168), Style.Glass)
            .Object;
        card.SlidingIn(Tweenbuttons.slideToLeftSide).Hidden();
        card.AddPlate("Accent", new Spot(Anchor.Left, 18, 0, 8, 124), Style.Primary, radius: 4);
        card.AddText(
            $"LEVEL {index + 1} · {level.Name}",
            38,
            new Spot(Anchor.TopLeft, 44, -20, 520, 44),
            Style.Gold,
            Anchor.Left
        );

        card.Add(
            new ObjectivePanel
            {
                Objective = $"{level.Objective}\nScore {level.Points} points in time.",
                msgShow = card.AddText("", 30, new Spot(Anchor.TopLeft, 44, -74, 510, 80), alignment: Anchor.TopLeft),
                CharactorDelay = 0.03f,
                typingSound = card.AddUiSound(Sounds.Tick),
            }
        );
        card.Add(new OnEnableDelay { delay = ShownSeconds, EnableDelay = { card.Require<tweensadss>().lateDisable } });
        if (index == 0)
        {
            FirstSteps.Add(screen);
        }
        return card;
    }

    /// <summary>
    /// Takes the cards out of sight while a menu is open over the level, whose see-through cover would leave them half
    /// readable under it. Hidden rather than switched off, so that they keep their place in typing and showing, and are
    /// back as they were on resuming.
    /// </summary>
    private sealed class StepsAsideForMenus : Component
    {
        public UiGroup group = null!;

        protected override void LateFrame() => group.Alpha = MenuLayer.AnyOpen ? 0 : 1;
    }
}
