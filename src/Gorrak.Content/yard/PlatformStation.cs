using Zelk;

namespace Gorrak.Content;

/// <summary>A platform that rises from the ground and ferries Gorrak across to a tower.</summary>
public static class PlatformStation
{
    public const float DeckSize = 7f;
    public const float TowerHeight = 9f;

    /// <summary>Metres in from each edge of the deck before someone counts as under it.</summary>
    private const float SideClearance = 0.5f;

    /// <summary>The middle of the deck's top, at each of its stops.</summary>
    public static readonly Vector3[] Stops = [new(-6, 0.3f, -6), new(-6, TowerHeight, -6), new(-6, TowerHeight, 8)];

    public static readonly Station Station = new("Platform", "Step on and ride\nto the top of the tower", Build);

    private static void Build(Plot plot)
    {
        var tower = new Vector3(Stops[2].X + DeckSize / 2 + 4.6f, TowerHeight / 2, Stops[2].Z);
        plot.Block(Palette.Terracotta, tower, new(9, TowerHeight, 9));
        plot.Decor.Paint(Palette.Cream).BevelBox(tower.WithY(TowerHeight - 0.38f), new(9.15f, 0.8f, 9.3f), 0.1f);
        plot.Write("Top floor", tower + new Vector3(0, 2, -4.5f), 0.8f, Palette.Cream);
        plot.Mark(Palette.Charcoal, Stops[0].X, Stops[0].Z, new(DeckSize + 0.8f));
        AddRails(plot);

        // It only waits for Gorrak, and would press anyone else into the ground, so they go round its berth.
        plot.Navigation.Obstacle(plot.ToWorld(Stops[0]), new(DeckSize + 1, 2, DeckSize + 1));

        var deck = new MeshBuilder();
        deck.Paint(Palette.Mustard).BevelBox(Vec.Down * 0.3f, new(DeckSize, 0.6f, DeckSize), 0.1f);
        deck.Paint(Palette.Slate).Box(Vec.Down * 0.1f, new(DeckSize - 1, 0.24f, DeckSize - 1));
        deck.Paint(Palette.Red).BevelBox(new(-DeckSize / 2 - 0.6f, 0, 0), new(1.6f, 1.2f, 1.6f), 0.15f);

        // Only he who stands on it is carried, not one who passes close by.
        SceneObject platform = plot.Volume("Ferry", Stops[0], new(DeckSize - 1.6f, 1, DeckSize - 1.6f));
        platform.Require<BoxCollider>().Centre = Vec.Up * 0.6f;
        SceneObject floor = platform.Child("Deck");
        floor.Show(deck.Build("Platform"), new Material("Metal"));
        floor.Add(new BoxCollider { Centre = Vec.Down * 0.3f, Size = new(DeckSize, 0.6f, DeckSize) });
        var ferry = platform.Add(
            new ZelkPlatform
            {
                points =
                [
                    .. Stops.Select(stop => new ZelkPlatform.vPlatformPoint
                    {
                        transform = plot.Root.Child("Stop", stop).Transform,
                    }),
                ],
                defaultSpeed = 4,
            }
        );
        ferry.points[1].useDefaultStayTime = false;

        // It waits rather than come down on his head. Only for one truly under it: a deck that also waited for
        // him leaning on its side would hang before his chest, in his way, for as long as he pushed.
        SceneObject beneath = plot.Volume(
            "Beneath",
            Stops[0],
            new(DeckSize - 2 * SideClearance, 1, DeckSize - 2 * SideClearance)
        );
        beneath.Transform.SetParent(platform.Transform);
        beneath.Transform.LocalPosition = Vec.Down * 1.2f;
        beneath.Add(
            new ZelkSimpleTrigger
            {
                onTriggerEnter = { _ => ferry.SetPause(true) },
                onTriggerExit = { _ => ferry.SetPause(false) },
            }
        );
    }

    private static void AddRails(Plot plot)
    {
        Vector3 beside = Vec.Left * (DeckSize / 2 + 0.9f);
        foreach (Vector3 stop in Stops[1..])
        {
            plot.Block(Palette.Steel, (stop + beside).WithY(TowerHeight / 2), new(0.6f, TowerHeight, 0.6f));
        }

        plot.Decor.Paint(Palette.Steel).Beam(Stops[1] + beside, Stops[2] + beside, 0.6f);
    }
}
