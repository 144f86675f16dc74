/*
 * Builds a wall with two openings and hangs a door in each. Build works out the wall from the door
 * positions, then calls Hang twice; Hang makes the leaf, its hinge and collider, and the volume
 * that carries the ZelkSimpleDoor. The first door keeps the settings from Hang, while the second
 * has its automatic working turned off and is driven by a trigger on the plate.
 */
using Zelk;

namespace Gorrak.Content;

/// <summary>A wall with two doors: one opens for whoever walks up to it, the other for whoever stands on a plate.</summary>
public static class DoorStation
{
    public const float DoorX = -5f;
    public const float PlateDoorX = 6f;
    public const float PlateZ = -8f;

    private const float Width = 4.6f;
    private const float Height = 6f;
    private const float WallHeight = 8f;
    private const float WallEnd = 12f;

    public static readonly Station Station = new("Doors", "One opens as you walk up\nThe other has a plate", Build);

    private static void Build(Plot plot)
    {
        // Read in pairs, these are the left and right ends of each wall block, and the gaps
        // between pairs are the openings: -12 to -7.3, -2.7 to 3.7, 8.3 to 12. Keep them ascending
        // and even in number, or a block gets a negative width or the loop runs off the end.
        float[] edges =
        [
            -WallEnd,
            DoorX - Width / 2,
            DoorX + Width / 2,
            PlateDoorX - Width / 2,
            PlateDoorX + Width / 2,
            WallEnd,
        ];
        for (int i = 0; i < edges.Length; i += 2)
        {
            plot.Block(
                Palette.Brick,
                new((edges[i] + edges[i + 1]) / 2, Height / 2, 0),
                new(edges[i + 1] - edges[i], Height, 0.8f)
            );
        }

        plot.Block(
            Palette.Cream,
            new(0, (Height + WallHeight) / 2, 0),
            new(2 * WallEnd + 0.4f, WallHeight - Height, 1.1f)
        );
        Hang(plot, "Door", DoorX, Palette.Teal);

        // The volume in the doorway must not work this door, so both automatic settings go off;
        // timeToClose is the delay for CloseWithDelay.
        ZelkSimpleDoor worked = Hang(plot, "Plate door", PlateDoorX, Palette.Mustard);
        (worked.autoOpen, worked.autoClose, worked.timeToClose) = (false, false, 3);
        plot.Mark(Palette.Mustard, PlateDoorX, PlateZ / 2, new(0.3f, -PlateZ));
        plot.Decor.Paint(Palette.Mustard).BevelBox(new(PlateDoorX, 0.05f, PlateZ), new(3.4f, 0.2f, 3.4f), 0.08f);
        SceneObject plate = plot.Volume("Plate", new(PlateDoorX, 0.5f, PlateZ), new(3, 1, 3));
        plot.Practice.Tips.ShowIn(plate, "The door stays open for three\nseconds after you step off");
        // Stepping back on during the delay has to cancel the pending Close, or the door would
        // shut while he stands on the plate.
        plate.Add(
            new ZelkSimpleTrigger
            {
                onTriggerEnter = { _ => worked.CancelCall(nameof(worked.Close)), _ => worked.Open(invert: true) },
                onTriggerExit = { _ => worked.CloseWithDelay() },
            }
        );
    }

    private static ZelkSimpleDoor Hang(Plot plot, string name, float x, Colour paint)
    {
        var leaf = new MeshBuilder();
        var middle = new Vector3(Width / 2, 0, 0);
        for (int plank = 0; plank < 5; plank++)
        {
            leaf.Paint(paint.Shade(plank % 2 == 0 ? 1 : 0.9f))
                .BevelBox(Vec.Right * (plank + 0.5f) * Width / 5, new(Width / 5, Height - 0.1f, 0.3f), 0.05f);
        }

        leaf.Paint(Palette.Charcoal)
            .Box(middle + Vec.Up * 1.9f, new(Width - 0.2f, 0.4f, 0.4f))
            .Box(middle + Vec.Down * 1.9f, new(Width - 0.2f, 0.4f, 0.4f));
        leaf.Paint(Palette.Steel).Sphere(Vec.Right * (Width - 0.6f), new Vector3(0.25f, 0.25f, 0.45f));

        // Deep enough that it is open by the time he gets there at a run.
        SceneObject doorway = plot.Volume(name, new(x, Height / 2, 0), new(Width, Height, 10));
        // Puts the pivot at the left edge of the opening. Leaf and collider both run from there to
        // x = Width, so the door swings about its edge and not its middle.
        SceneObject hinge = doorway.Child("Hinge", -middle);
        hinge.Show(leaf.Build(name));
        hinge.Add(new BoxCollider { Centre = middle, Size = new(Width, Height, 0.3f) });
        void Creak() => Audio.Play(Sounds.Door, doorway.Transform.Position);
        return doorway.Add(
            new ZelkSimpleDoor
            {
                pivot = hinge.Transform,
                openSpeed = 3,
                onStartOpen = { Creak },
                onStartClose = { Creak },
            }
        );
    }
}
