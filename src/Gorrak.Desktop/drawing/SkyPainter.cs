namespace Gorrak.Desktop;

/// <summary>Fills what the world left empty with clouds, the sky and the sun.</summary>
internal sealed class SkyPainter(MeshPainter painter)
{
    private const int CloudCount = 22;

    /// <summary>
    /// Clouds that share a mesh. The ring goes all round the camera, and its vertices cost the processor as much behind
    /// the camera as before it, so each few is drawn only where the view takes it in.
    /// </summary>
    private const int CloudsPerMesh = 2;
    private const float DriftDegreesPerSecond = 0.12f;

    private readonly ScreenPass pass = new("sky", "LOOK");
    private readonly Mesh[] clouds = BuildClouds();

    /// <summary>Clouds travel with the camera, just inside its far plane, and take only a little of the haze.</summary>
    public void DrawClouds(in View view, ShaderProgram program)
    {
        Matrix4x4 placement =
            Matrix4x4.CreateScale(view.FarClip * 0.8f)
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(Clock.Time * DriftDegreesPerSecond))
            * Matrix4x4.CreateTranslation(view.Eye);
        program.Use().Set("hazeStartAndRate", new Vector2(0, 0.3f / view.FarClip));
        foreach (Mesh few in clouds)
        {
            if (view.Frustum.Touches(few.Bounds.Transformed(placement)))
            {
                painter.Draw(few, [Instance.Of(placement, Material.Default)]);
            }
        }
    }

    public ShaderWarmer.Speck Speck(ShaderWarmer.Into into, ShaderWarmer.Look look) => pass.Speck(into, look);

    public void DrawGradient(in View view, Sky sky)
    {
        ShaderProgram gradient = pass.Program.Use();
        gradient.Set("screenToDirection", view.ScreenToDirection);
        gradient.Set("colourFilter", view.ColourFilter);
        gradient.Set("zenith", sky.Zenith);
        gradient.Set("haze", sky.Haze);
        gradient.Set("toSun", sky.ToSun);
        pass.Draw();
    }

    /// <summary>A ring of flat-bottomed heaps on a dome of radius 1, a few heaps a mesh.</summary>
    private static Mesh[] BuildClouds()
    {
        var dice = new Dice(7);
        var meshes = new List<Mesh>();
        var builder = new MeshBuilder();
        for (int cloud = 0; cloud < CloudCount; cloud++)
        {
            if (cloud % CloudsPerMesh == 0)
            {
                builder = new MeshBuilder().Paint(Colour.White, glow: 0.72f);
            }
            float bearing = (cloud + dice.Range(-0.3f, 0.3f)) * 360 / CloudCount;
            float elevation = cloud % 2 == 0 ? dice.Range(7f, 14f) : dice.Range(17f, 32f);
            float size = dice.Range(0.022f, 0.036f) * (0.7f + elevation / 30);
            using (builder.At(Rot.Euler(-elevation, bearing, 0) * Vec.Forward, new(0, bearing, 0), new Vector3(size)))
            {
                int lumps = dice.Range(3, 6);
                for (int lump = 0; lump < lumps; lump++)
                {
                    float across = lump - (lumps - 1) / 2f;
                    float r = (1.25f - 0.3f * MathF.Abs(across)) * dice.Range(0.8f, 1.15f);
                    Vector2[] heap =
                    [
                        new(r * 0.9f, 0),
                        new(r * 1.15f, r * 0.25f),
                        new(r * 0.85f, r * 0.7f),
                        new(r * 0.35f, r * 0.95f),
                    ];
                    builder.Lathe(new Vector3(across * 1.15f, 0, dice.Range(-0.4f, 0.4f)), heap, sides: 7);
                }
            }
            if (cloud % CloudsPerMesh == CloudsPerMesh - 1 || cloud == CloudCount - 1)
            {
                meshes.Add(builder.Build("Clouds"));
            }
        }
        return [.. meshes];
    }
}
