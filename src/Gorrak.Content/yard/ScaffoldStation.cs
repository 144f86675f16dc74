/*
 * Moves a tower between two stops, carrying whoever is on its roof or its ladder. One parent
 * object holds the platform mover and the roof trigger, and the solid tower and the ladder are its
 * children, so they travel with it. The rails and the stops belong to the plot and stay where they
 * are.
 */
using Zelk;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// A scaffold tower that rolls to and fro on its rails, with a ladder up its south face: Gorrak climbing it rides along,
/// and on its roof he is carried as on any platform.
/// </summary>
public static class ScaffoldStation
{
    public static readonly float Height = Building.FloorLevel(2);

    /// <summary>The foot of its ladder at each end of the rails; it waits a while at each.</summary>
    public static readonly Vector3[] Stops = [new(-7, 0, -4), new(7, 0, -4)];

    public const float Speed = 1.2f;
    private const float Size = 6;

    public static readonly Station Station = new("Scaffold", "A ladder that rolls\nE gets on, ride it up", Build);

    private static void Build(Plot plot)
    {
        // The rails lie 2.4 to either side of the tower's middle. At 14 + 6 + 2 = 22 long they
        // reach one metre past the tower at both ends of its run.
        foreach (float side in (float[])[-Size / 2 + 0.6f, Size / 2 - 0.6f])
        {
            plot.Decor.Paint(Palette.Steel)
                .Box(new(0, 0.06f, Stops[0].Z + Size / 2 + side), new(Stops[1].X - Stops[0].X + Size + 2, 0.12f, 0.3f));
        }
        plot.Caption("Use", 0, Stops[0].Z - 5);

        // The origin is the foot of the ladder, so the tower reaches from there to z = 6 behind
        // it, and its parts are centred on Size / 2.
        SceneObject scaffold = plot.Root.Child("Rolling scaffold", Stops[0]);
        // Covers the space just above the roof, half a metre in from its edges, so someone beside
        // the tower is not taken for a rider.
        scaffold.Add(
            new BoxCollider
            {
                Centre = new(0, Height + 0.6f, Size / 2),
                Size = new(Size - 1, 1.2f, Size - 1),
                IsTrigger = true,
            }
        );
        scaffold.Layer = Layers.Triggers;
        SceneObject tower = scaffold.Child("Tower");
        // Drawn as a mesh of its own, since the plot's Decor is for things that stand still.
        var frame = new MeshBuilder().Paint(Palette.Mustard);
        foreach (var (x, z) in new[] { (-1, 0), (1, 0), (-1, 1), (1, 1) })
        {
            Vector3 post = new(x * (Size / 2 - 0.2f), 0, 0.2f + z * (Size - 0.4f));
            frame.Beam(post, post + Vec.Up * Height, 0.2f);
        }
        frame.Paint(Palette.Bark).Box(new(0, Height - 0.2f, Size / 2), new(Size, 0.4f, Size));
        frame.Paint(Palette.Steel).Box(new(0, 0.3f, Size / 2), new(Size, 0.3f, Size));
        frame.Paint(Palette.Cream).Box(new(0, Height / 2, Size / 2), new(Size - 0.6f, Height - 0.8f, Size - 0.6f));
        tower.Show(frame.Build("Scaffold"));
        tower.Add(new BoxCollider { Centre = new(0, Height / 2, Size / 2), Size = new(Size, Height, Size) });

        SceneObject ladder = Ladder.AddTo(scaffold, default, 0, Height);
        // The ladder's actions sit on its children, and not every child need have one. Parenting
        // the climber to the scaffold is what makes him ride along while he climbs.
        foreach (var end in ladder.Transform.Children)
        {
            if (end.Object.Get<ZelkTriggerLadderAction>() is { } action)
            {
                action.targetCharacterParent = scaffold.Transform;
            }
        }

        // The stops are made under the plot's root: as children of the scaffold they would move
        // with it and never be reached. The 14 metres take about 12 seconds at this speed, with 6
        // more at a stop.
        scaffold.Add(
            new ZelkPlatform
            {
                points =
                [
                    .. Stops.Select(stop => new ZelkPlatform.vPlatformPoint
                    {
                        transform = plot.Root.Child("Stop", stop).Transform,
                    }),
                ],
                defaultSpeed = Speed,
                defaultStayTime = 6,
            }
        );
    }
}
