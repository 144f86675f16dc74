/*
 * Lays six strips side by side, each drawn as separate tiles over one flat collider and shown with
 * a material named after its floor. The floors table drives it all: its order sets where StripX
 * puts a strip, and its tile length sets the joints.
 */
using Zelk;

namespace Gorrak.Content;

/// <summary>Strips of different floors side by side, each with its own footsteps.</summary>
public static class SurfaceStation
{
    private const float StripWidth = 4.6f;
    private const float Length = 20f;

    private static readonly (string Name, Colour Colour, float Tile)[] floors =
    [
        ("Stone", Palette.Stone, 2f),
        ("Wood", Palette.Wood, 0.8f),
        ("Metal", Palette.Steel, 4f),
        ("Grass", Palette.Grass, 2.5f),
        ("Sand", Palette.Sand, 2.5f),
        ("Water", Palette.Water, 5f),
    ];

    public static readonly Station Station = new("Surfaces", "Walk each strip and listen", Build);

    /// <summary>
    /// Six floors have a middle index of 2.5, so the strips centre on x = 0: Stone at -12, Water at
    /// 12. Change the 2.5 if the number of floors changes. An unknown name gives index -1 and so
    /// -16.8, not an error.
    /// </summary>
    public static float StripX(string name) =>
        (Array.FindIndex(floors, floor => floor.Name == name) - 2.5f) * (StripWidth + 0.2f);

    private static void Build(Plot plot)
    {
        foreach (var (name, colour, tile) in floors)
        {
            var mesh = new MeshBuilder { Mottle = 0.07f, CastsShadow = false };
            // Starting half a tile in puts the first edge at -10. Tile lengths should divide 20
            // evenly, as 2.5 does in eight tiles, or the last one overhangs.
            for (float z = (tile - Length) / 2; z < Length / 2; z += tile)
            {
                mesh.Paint(colour).Box(new(0, 0, z), new(StripWidth, 0.24f, tile - 0.06f));
            }

            SceneObject strip = plot.Root.Child(name, new(StripX(name), 0, 2));
            // The extra 0.2 matches the spacing of the strips, so neighbouring colliders meet
            // without a gap.
            strip.Add(new BoxCollider { Size = new(StripWidth + 0.2f, 0.24f, Length) });
            if (name == "Metal")
            {
                // Yellow edges painted on the plates come first: the floor's second look names its sound.
                var edges = new MeshBuilder { CastsShadow = false };
                foreach (float side in (float[])[-1, 1])
                {
                    edges
                        .Paint(Palette.Yellow)
                        .Panel(new(side * (StripWidth / 2 - 0.2f), 0.125f, 0), new(0.3f, Length), Vec.Up);
                }
                strip.Show(edges.Build("Paint"), new Material("Paint"));
                // The index counts from zero, so 1 is the Metal material shown after this branch.
                strip.Add(new ZelkFootStepHandler { materialIndex = 1 });
            }
            strip.Show(mesh.Build(name), new Material(name));
            plot.Caption(name, StripX(name), -9.5f, 0.8f);
        }
    }
}
