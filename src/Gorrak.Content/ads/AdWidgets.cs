namespace Gorrak.Content;

/// <summary>The pieces of advertising that sit on the game's own screens.</summary>
public static class AdWidgets
{
    private const float IconSide = 180;

    /// <summary>The medium rectangle shows while this object does; without one, a promoted icon takes its corner.</summary>
    public static SceneObject WithRectangleAd(this SceneObject panel)
    {
        var fallback = panel.UiChild("AdFallback").Hidden();
        AddPromotedIcon(fallback, Spot.Square(Anchor.TopLeft, Style.Margin, -Style.Margin, IconSide));
        panel.Add(new AdsPanelNativeADs { Adicon = fallback });
        return panel;
    }

    /// <summary>The main menu's promoted icon, which can be sent away for a while and leads to the full-screen house ad.</summary>
    public static void AddMenuPromotion(SceneObject screen)
    {
        var shower = AddPromotedIcon(
            screen,
            Spot.Square(Anchor.BottomRight, -Style.Margin - 10, Style.Margin + 76, IconSide)
        );
        var icon = shower.Object;
        icon.AddIconButton(
            "cross",
            Icons.Close,
            Style.Quiet,
            Spot.Square(Anchor.TopRight, 22, 22, 56),
            shower.OnCrossbtn
        );
        var more = icon.AddArea("OurGames", new Spot(Anchor.Bottom, 0, -80, IconSide + 20, 66))
            .AsButton(Style.Secondary);
        more.Picture!.Object.AddText("OUR GAMES", 30, new Spot(Anchor.Centre, 0, 0, IconSide + 20, 56));
        more.Clicking().Clicked.Add(() => MainAdsManagerController.instance?.show_My_Inster());
    }

    /// <summary>The rewarded video's button and the bonus it has earned; there only in a run that has ads.</summary>
    public static void AddRewardButton(SceneObject panel)
    {
        if (MainAdsManagerController.instance is null || !Adscaller.VideosAllowed)
        {
            return;
        }
        var offer = panel
            .AddPanel("RewardOffer", new Spot(Anchor.Right, -Style.Margin, -115, 400, 330))
            .SlidingIn(Tweenbuttons.slideToRightSide, delay: 0.5f);
        var caller = offer.Add<RewardedVideoCaller>();
        offer.AddText("BONUS", 48, new Spot(Anchor.TopLeft, 34, -30, 200, 64), Style.Muted, Anchor.Left);
        caller.Rewardtext = offer.AddText(
            "0",
            60,
            new Spot(Anchor.TopRight, -34, -30, 200, 64),
            Style.Gold,
            Anchor.Right
        );
        offer.AddText("Watch a video for more", 30, new Spot(Anchor.Centre, 0, 26, 400, 40), Style.Muted);
        var spot = new Spot(Anchor.Bottom, 0, 32, 332, 112);
        offer
            .AddButton("Reward", $"+{RewardedVideoCaller.Reward}", Icons.Play, Style.Secondary, spot, caller.showvideo)
            .Clicking();
    }

    private static AdIcon_Shower AddPromotedIcon(SceneObject parent, Spot spot)
    {
        var icon = parent.AddArea("PromotedIcon", spot);
        icon.Add<Picture>();
        var shower = icon.Add<AdIcon_Shower>();
        icon.Add(new Button { Focusable = false }).Clicked.Add(shower.on_Icon_Click);

        // Being the first child, the label also makes the icon rotate.
        var label = icon.AddPlate("AdLabel", new Spot(Anchor.TopLeft, -8, 8, 56, 36), Style.Gold, radius: 10).Object;
        label.AddText("AD", 26, new Spot(Anchor.Centre, 0, 0, 56, 36), Style.Ink);
        return shower;
    }
}
