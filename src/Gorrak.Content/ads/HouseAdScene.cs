namespace Gorrak.Content;

/// <summary>The overlay with a promoted app's full-screen picture.</summary>
public static class HouseAdScene
{
    public static readonly SceneDefinition Definition = new(FullScreen_IntersController.SceneName, Build);

    private static void Build()
    {
        var screen = Canvas.Create("HouseAd", CanvasOrder.FullScreenAd).Object;
        screen.Add<MenuLayer>();
        screen.AddCover("Backdrop", Style.Ink.WithAlpha(0.94f));

        var picture = screen.AddArea("HouseAdPicture", new Spot(Anchor.Centre, 0, 90, 1344, 756));
        picture.Add<Picture>();
        var controller = picture.Add<FullScreen_IntersController>();
        picture.Add(new Button { Focusable = false }).Clicked.Add(controller.on_ClickAdButton);

        // Beside the picture, not under it, so that the overlay can be closed even when the picture failed.
        Spot Side(int side) => new(Anchor.Bottom, side * 225, 80, 410, 124);
        screen.AddButton("GetIt", "GET IT", Icons.Star, Style.Primary, Side(1), controller.on_ClickAdButton);
        screen
            .AddButton("CloseHouseAd", "CLOSE", Icons.Close, Style.Quiet, Side(-1), controller.on_CloseButton)
            .WithShortcuts(Key.PadEast)
            .First();
    }
}
