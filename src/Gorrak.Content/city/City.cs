namespace Gorrak.Content;

/// <summary>Puts the island city into the scene that is being built.</summary>
public static class City
{
    private const float TrimDistance = 65;
    private const float GroundDepth = 10;
    private const float FenceHeight = 300;

    /// <summary>Metres by which Gorrak's shoulders stand out from his capsule.</summary>
    private const float ElbowRoom = 0.7f;

    private static readonly Mesh Droplet = new MeshBuilder()
        .Paint(Colour.White, 0.7f)
        .Sphere(Vector3.Zero, 0.5f, 0)
        .Build("Droplet");

    /// <summary>The city to look at and stand in, a few patches at a time, reporting progress from 0 to 1.</summary>
    public static IEnumerable<float> Build()
    {
        BeginBaking();
        var city = new SceneObject("City");
        city.Add(new Sky { HazeStart = 50, HazeEnd = 560 });
        AddGround(city);

        // A frame each, so that the loading screen goes on moving.
        yield return 0;
        AddElbowRoom(city);
        yield return 0;
        AddFountainSpray(city);
        RoofAccess.AddTo(city);
        yield return 0;
        Beats.AddTo(city);
        yield return 0;
        foreach (var (index, patch) in CityScenery.Patches.Index())
        {
            AddPatch(city, patch.Value);
            if (index % 3 == 2)
            {
                yield return (float)index / CityScenery.Patches.Count;
            }
        }
    }

    /// <summary>Starts the bake of the walkable ground, once for the process, unless it has begun.</summary>
    public static Task BeginBaking() => CityScenery.Walkable.Value;

    /// <summary>Lets people find their way. Call it as late as possible: it waits for the bake that building began.</summary>
    public static void AddNavigation() =>
        new SceneObject("Navigation").Add(new NavigationSurface { Mesh = CityScenery.Walkable.Value.Result });

    /// <summary>One box, because bodies trip over seams, and an unseen fence on the sea wall that nothing leaps or flies over.</summary>
    private static void AddGround(SceneObject city)
    {
        const float width = 2 * (CityPlan.Shore + GroundDepth);
        city.Child("Ground")
            .Add(new BoxCollider { Size = new(width, GroundDepth, width), Centre = Vec.Down * GroundDepth / 2 });
        foreach (var side in Side.All)
        {
            var fence = city.Child("Sea fence", side.At(0, CityPlan.Shore + GroundDepth / 2), new(0, side.Yaw, 0));
            fence.Layer = Layers.IgnoreRaycast;
            fence.Add(
                new BoxCollider { Size = new(width, FenceHeight, GroundDepth), Centre = Vec.Up * (FenceHeight / 2 - 1) }
            );
        }
    }

    /// <summary>
    /// A margin that only Gorrak meets, which keeps his arms and head out of every wall that he can't climb. It stands
    /// out as far as his shoulders reach all round, so it is round at the corners: a square one stands out half as far
    /// again on the slant, square across the way of a giant whose middle is already past the corner, and halts him there
    /// as at a wall. It goes on below the street, so that only its top edge, over the eaves, is rounded.
    /// </summary>
    private static void AddElbowRoom(SceneObject city)
    {
        foreach (var building in CityPlan.Buildings.Except(CityPlan.Climbable))
        {
            var margin = city.Child("Elbow room", building.Centre + Vec.Up * (building.Height - ElbowRoom) / 2);
            margin.Layer = Layers.HeroWatch;
            margin.Add(
                new BoxCollider
                {
                    Size = building.Size + 2 * new Vector3(ElbowRoom, ElbowRoom / 2, ElbowRoom),
                    Rounding = ElbowRoom,
                }
            );
        }
    }

    private static void AddPatch(SceneObject city, Patch patch)
    {
        var root = city.Child(patch.Name);
        foreach (var piece in patch.Pieces)
        {
            root.Show(piece);
        }
        if (patch.TrimPieces.Count > 0)
        {
            var trim = root.Child("Trim");
            foreach (var piece in patch.TrimPieces)
            {
                trim.Show(piece).DrawDistance = TrimDistance;
            }
        }
        foreach (var solid in patch.Solids)
        {
            var box = root.Child("Solid", solid.Centre, solid.Rotation.ToEuler());
            if (solid.ForCameraOnly)
            {
                box.Layer = Layers.CameraSolid;
            }
            box.Add(new BoxCollider { Size = solid.Size });
        }
        foreach (var planter in patch.Planters)
        {
            Cover.Round(root, planter, new(Furniture.PlanterWidth));
        }
        foreach (var prop in patch.Props)
        {
            Props.Stand(prop.Kind, prop.Position, prop.Rotation, root.Transform);
        }
    }

    private static void AddFountainSpray(SceneObject city) =>
        city.Child("Fountain spray", Vec.Up * 5.5f)
            .Add(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = 36,
                    SpreadDegrees = 26,
                    Speed = new(4, 5),
                    Lifetime = 1.45f,
                    Size = new(0.16f, 0.32f),
                    Gravity = 10,
                    Colours = [Palette.White, Palette.Glass],
                    Mesh = Droplet,
                    DrawDistance = TrimDistance,
                    CastsShadow = false,
                }
            );
}
