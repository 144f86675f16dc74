using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Draws one frame of the world: shadows, solids from near to far, the sky, then what is see-through from far to near.</summary>
internal sealed unsafe class WorldPainter
{
    private readonly MeshPainter meshes = new();
    private readonly Lamps lamps = new();
    private readonly SunShadows shadows;
    private readonly SkyPainter skyPainter;
    private readonly IWorldTarget target;

    // A processor that stands in for a graphics card pays for every line of a shader, so each case has its own: by
    // the sun's maps that the thing's pixels look in, and by the number of lamps that light it, from none.
    private static readonly MapReach[] reaches = Enum.GetValues<MapReach>();
    private readonly ShaderProgram[,] rigid = new ShaderProgram[reaches.Length, Lamps.Most + 1];
    private readonly ShaderProgram[,] skinned = new ShaderProgram[reaches.Length, Lamps.Most + 1];
    private readonly ShaderProgram shadowless = ShaderProgram.ForMeshes("scene");

    /// <summary>
    /// The solids from near to far, each with the shader that it needs: the maps that it looks in and the set of lamps
    /// that light it. Drawn in that order, whatever their shaders, a nearer thing hides what lies behind it before
    /// that is shaded, which drawing each shader's things in turn would not; <see cref="SolidOrder"/> keeps it by
    /// bands of distance, and a shader's things of one band together.
    /// </summary>
    private readonly Ranking<(Renderer Renderer, int Shading)> solids = new();

    /// <summary>
    /// Which pairs of shaders, by maps and by count of lamps, have this frame's view and sky: each is given them when
    /// it is first used in the frame, so that the many that a frame does not use cost the driver nothing.
    /// </summary>
    private readonly bool[,] prepared = new bool[reaches.Length, Lamps.Most + 1];
    private View frameView;
    private Sky frameSky = null!;

    /// <summary>A run of solids next to each other in the order that have one shader.</summary>
    private readonly List<Renderer> run = [];
    private readonly Ranking<Renderer> puffs = new();
    private readonly Ranking<Renderer> seeThrough = new();
    private readonly List<LineRenderer> lines = [];
    private readonly HashSet<(Type, Blend, bool)> sampled = [];

    /// <param name="isLavish">Whether to pay for multisampling and soft shadows.</param>
    public WorldPainter(bool isLavish)
    {
        shadows = new SunShadows(meshes);
        skyPainter = new SkyPainter(meshes);
        target = isLavish ? new MultisampledTarget() : new FilteredTarget();
        string[] soft = isLavish ? ["SHADOWS", "SOFT"] : ["SHADOWS"];
        foreach (MapReach reach in reaches)
        {
            string[] shadowed = reach switch
            {
                MapReach.Near => [.. soft, "NEAR_ONLY"],
                MapReach.Wide => [.. soft, "WIDE_ONLY"],
                _ => soft,
            };
            for (int lamps = 0; lamps <= Lamps.Most; lamps++)
            {
                string[] lit = lamps == 0 ? shadowed : [.. shadowed, $"LAMPS {lamps}"];
                rigid[(int)reach, lamps] = ShaderProgram.ForMeshes("scene", lit);
                skinned[(int)reach, lamps] = ShaderProgram.ForMeshes("scene", [.. lit, "SKINNED"]);
            }
        }
    }

    /// <summary>
    /// A speck of each shader in each state that the world is drawn in, for <see cref="ShaderWarmer"/>: those that the
    /// first frames draw first, then the counts of lamps, then what is see-through.
    /// </summary>
    public IEnumerable<ShaderWarmer.Speck> Specks()
    {
        // Named, since a record struct made without arguments takes none of its defaults.
        var opaque = new ShaderWarmer.Look(DepthTest: true);
        var mesh = ShaderWarmer.Layout.Mesh;
        foreach (ShaderProgram caster in shadows.Programs)
        {
            yield return new(caster.Id, ShaderWarmer.Into.Depths, mesh, opaque with { Offset = true });
        }
        // The world is drawn into a picture of its own, or straight into the window while that is too slow.
        ShaderWarmer.Into[] targets = [ShaderWarmer.Into.Picture, ShaderWarmer.Into.Window];
        foreach (ShaderWarmer.Into into in targets)
        {
            foreach (MapReach reach in reaches)
            {
                yield return new(rigid[(int)reach, 0].Id, into, mesh, opaque);
                yield return new(skinned[(int)reach, 0].Id, into, mesh, opaque);
            }
            yield return new(shadowless.Id, into, mesh, opaque);
            yield return skyPainter.Speck(into, opaque with { DepthWrite = false });
            if (into == ShaderWarmer.Into.Picture)
            {
                foreach (ShaderWarmer.Speck copy in target.Specks)
                {
                    yield return copy;
                }
            }
        }
        foreach (ShaderWarmer.Into into in targets)
        {
            for (int count = 1; count <= Lamps.Most; count++)
            {
                foreach (MapReach reach in reaches)
                {
                    yield return new(rigid[(int)reach, count].Id, into, mesh, opaque);
                    yield return new(skinned[(int)reach, count].Id, into, mesh, opaque);
                }
            }
        }
        foreach (ShaderWarmer.Into into in targets)
        {
            yield return new(
                Daylit.Id,
                into,
                mesh,
                opaque with
                {
                    ColourWrite = false,
                    Blend = ShaderWarmer.Blending.Alpha,
                }
            );
            foreach (
                var blend in (ShaderWarmer.Blending[])[ShaderWarmer.Blending.Alpha, ShaderWarmer.Blending.Additive]
            )
            {
                var veiled = opaque with { DepthWrite = false, Blend = blend };
                yield return new(Daylit.Id, into, mesh, veiled);
                yield return new(shadowless.Id, into, mesh, veiled);
                for (int count = 0; count <= Lamps.Most; count++)
                {
                    yield return new(skinned[(int)MapReach.Both, count].Id, into, mesh, veiled);
                }
                yield return new(
                    Rlgl.GetShaderIdDefault(),
                    into,
                    ShaderWarmer.Layout.Batch,
                    veiled with
                    {
                        Cull = false,
                    },
                    ShaderWarmer.Shape.Of(Rlgl.GetTextureIdDefault())
                );
            }
        }
    }

    private ShaderProgram Daylit => rigid[(int)MapReach.Both, 0];
    private ShaderProgram DaylitFigures => skinned[(int)MapReach.Both, 0];

    public int TrianglesDrawn => meshes.TrianglesDrawn;

    /// <summary>
    /// The shaders of maps and lamp counts made ahead so far in this run, in order, solid then figure of each case.
    /// Making a shader's pixels for the first time costs the driver a tenth of a second without a graphics card, and
    /// the frame behind the loading screen that readies every count of lamps held the bar still for seconds with all
    /// thirty at once.
    /// </summary>
    private int madeAhead;

    private int LitCases => 2 * reaches.Length * (Lamps.Most + 1);

    /// <summary>
    /// After the lit cases, a faded prop's two draws: the first prop that the camera fades, in the yard, held the
    /// frame still for a tenth of a second and more to make them, although the first-run warm-up drew their shaders.
    /// </summary>
    private const int VeilSteps = 2;

    /// <summary>
    /// In a frame whose world is hidden and not readied, such as the loading screen's while the next scene is built,
    /// makes the next of those shaders by drawing a solid or a figure of the world with it into a corner of its
    /// picture, which the next drawing of the world covers; each is made once in a run.
    /// </summary>
    public void MakeAhead(Camera camera)
    {
        if (madeAhead == LitCases + VeilSteps || !target.Resume())
        {
            return;
        }
        bool isVeil = madeAhead >= LitCases;
        bool isFigure = !isVeil && madeAhead % 2 == 1;
        // The smallest of its kind: every corner of the sample is worked whatever the few pixels drawn, and the
        // first that came was the ground of a whole street, which held the loading screen still for a tenth of a second.
        Renderer? sample = null;
        IReadOnlyList<Renderer> all = Renderer.Active;
        for (int i = 0; i < all.Count; i++)
        {
            if (
                all[i] is { Material.Blend: Blend.Opaque } renderer
                && (isFigure ? renderer is SkinnedRenderer : renderer is MeshRenderer)
                && CornersOf(renderer) < CornersOf(sample)
            )
            {
                sample = renderer;
            }
        }
        // A world without one of the kinds has its shaders made by the next that has it.
        if (sample is null)
        {
            Rlgl.DisableFramebuffer();
            return;
        }
        (int reach, int count) = isVeil ? ((int)MapReach.Both, 0) : Math.DivRem(madeAhead / 2, Lamps.Most + 1);
        bool isVeilDepth = madeAhead == LitCases;
        madeAhead++;
        var view = new View(camera);
        lamps.Choose(view);
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Gl.FrontFace(Gl.Clockwise);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, ReadiedPixels, ReadiedPixels);
        FrameSplit.Drawing = "a shader made ahead";
        (frameView, frameSky) = (view, Sky.Current);
        Array.Clear(prepared);
        PrepareFor(reach, count);
        lamps.ApplyTo((isFigure ? skinned : rigid)[reach, count].Use(), lamps.All);
        if (isVeil)
        {
            // As a prop faded out of the camera's way is drawn: its depths alone first, then the veil over them.
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            if (isVeilDepth)
            {
                Rlgl.ColorMask(false, false, false, false);
            }
            else
            {
                Rlgl.DisableDepthMask();
            }
        }
        meshes.Draw([sample], rigid[reach, count], skinned[reach, count]);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
        Gl.FrontFace(Gl.CounterClockwise);
        Rlgl.DisableFramebuffer();
        meshes.EndFrame();
    }

    /// <summary>A share of a frame behind the loading screen.</summary>
    private static readonly TimeSpan sendingPerFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>Sends the card a few of the meshes that the scene on its way in will show.</summary>
    public void SendComing() => meshes.SendComing(sendingPerFrame);

    /// <summary>
    /// Works out what the next drawing of the world shows from the camera, and in what order, before any of it is
    /// drawn. Without a graphics card the driver has nothing to do from the moment that it has finished the last
    /// frame until it is sent the next one, so this is done while the last frame is still being finished, before it
    /// is shown, instead of after.
    /// </summary>
    /// <param name="readying">
    /// Short of all of it, behind the loading screen: the scenery's wide shadow map alone, the shadows alone, or those and the first thing or two of each
    /// kind, which compiles what the first full frame would at a fraction of its cost, or those again lit by each
    /// number of lamps, whose shaders would otherwise all be compiled in the same frame.
    /// </param>
    public void Prepare(Camera camera, Readying readying = Readying.Whole)
    {
        var view = new View(camera);
        Sky sky = Sky.Current;
        lamps.Choose(view);
        shadows.Begin(view, sky);
        Gather(view, sampleOnly: readying != Readying.Whole);
        (preparedView, preparedSky, preparedReadying) = (view, sky, readying);
    }

    private View preparedView;
    private Sky preparedSky = null!;
    private Readying preparedReadying;

    /// <summary>Draws the world as <see cref="Prepare"/> last worked it out.</summary>
    public void Draw(Viewport viewport)
    {
        (View view, Sky sky, Readying readying) = (preparedView, preparedSky, preparedReadying);
        meshes.Eye = view.Eye;
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Gl.FrontFace(Gl.Clockwise);
        FrameSplit.Drawing = "the shadows";
        shadows.Draw(view, sky, wideOnly: readying == Readying.WideShadows);
        FrameSplit.EndPass(0);
        if (readying is Readying.WideShadows or Readying.Shadows)
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthTest();
            Gl.FrontFace(Gl.CounterClockwise);
            meshes.EndFrame();
            return;
        }

        target.Begin(viewport);
        FrameSplit.Drawing = "the world";
        (frameView, frameSky) = (view, sky);
        Array.Clear(prepared);
        PrepareFor((int)MapReach.Both, 0);
        Prepare(shadowless, view, sky);
        FrameSplit.EndWorldPart(0);
        FrameSplit.BeginShading();
        meshes.Draw(puffs.Sorted(), shadowless, DaylitFigures);
        FrameSplit.EndWorldPart(1);
        HandOver();
        DrawSolids();
        if (readying == Readying.Lamplit)
        {
            ReadyEveryLampCount();
        }
        FrameSplit.EndShading(target.Samples);
        FrameSplit.EndWorldPart(2);
        HandOver();
        if (sky.HasClouds)
        {
            skyPainter.DrawClouds(view, shadowless);
            Prepare(shadowless, view, sky);
        }

        Rlgl.DisableDepthMask();
        skyPainter.DrawGradient(view, sky);
        FrameSplit.EndWorldPart(3);
        Rlgl.EnableColorBlend();
        FrameSplit.Drawing = "the see-through";
        DrawSeeThrough();
        FrameSplit.EndWorldPart(4);
        RibbonPainter.Draw(lines, view);
        FrameSplit.EndWorldPart(5);

        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        FrameSplit.EndPass(1);
        FrameSplit.Drawing = "the copy to the window";
        target.CopyToWindow(viewport);
        FrameSplit.EndPass(2);
        Gl.FrontFace(Gl.CounterClockwise);
        meshes.EndFrame();
    }

    /// <summary>
    /// Without a graphics card the driver draws on threads of its own, but only what it has been told to start on:
    /// handed over part by part, the world is drawn while this thread still sends the rest.
    /// </summary>
    private static void HandOver() => Gl.Flush();

    /// <summary>
    /// Draws the solids in runs of one shader each, and hands over to the driver halfway through, so that it draws the
    /// first half while this thread still sends the second.
    /// </summary>
    private void DrawSolids()
    {
        ReadOnlySpan<(Renderer Renderer, int Shading)> sorted = solids.Sorted();
        bool isHandedOver = false;
        for (int first = 0, next; first < sorted.Length; first = next)
        {
            int shading = sorted[first].Shading;
            for (next = first; next < sorted.Length && sorted[next].Shading == shading; next++)
            {
                run.Add(sorted[next].Renderer);
            }
            DrawLitBy(shading / Lamps.Sets, shading % Lamps.Sets, CollectionsMarshal.AsSpan(run));
            run.Clear();
            if (!isHandedOver && next >= sorted.Length / 2)
            {
                HandOver();
                isHandedOver = true;
            }
        }
    }

    private void DrawLitBy(int reach, int set, ReadOnlySpan<Renderer> solids)
    {
        if (solids.IsEmpty)
        {
            return;
        }
        int count = BitOperations.PopCount((uint)set);
        PrepareFor(reach, count);
        if (count > 0)
        {
            lamps.ApplyTo(rigid[reach, count].Use(), set);
            lamps.ApplyTo(skinned[reach, count].Use(), set);
        }
        meshes.Draw(solids, rigid[reach, count], skinned[reach, count]);
    }

    /// <summary>
    /// Draws a solid and a figure of the sample again with each shader, every count of lamps with every choice of
    /// maps, so that the driver has made them all before play, and a muzzle flash beside a third thing never holds up
    /// a frame to make one. Only the shaders are wanted, not the picture: each copy is drawn into a few pixels, since
    /// the first solid may be a street that fills the screen, and thirty of those held the loading screen still for
    /// seconds without a graphics card.
    /// </summary>
    private void ReadyEveryLampCount()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, ReadiedPixels, ReadiedPixels);
        FrameSplit.Drawing = "every count of lamps";
        ReadyEveryLampCountUnclipped();
        Rlgl.DisableScissorTest();
    }

    /// <summary>The width and height of the corner in which each shader is readied.</summary>
    private const int ReadiedPixels = 4;

    private void ReadyEveryLampCountUnclipped()
    {
        // The smallest solid and figure of the sample: every corner of each is worked thirty times over.
        (Renderer? solid, Renderer? figure) = (null, null);
        foreach ((Renderer renderer, _) in solids.Sorted())
        {
            if (renderer is MeshRenderer && CornersOf(renderer) < CornersOf(solid))
            {
                solid = renderer;
            }
            else if (renderer is SkinnedRenderer && CornersOf(renderer) < CornersOf(figure))
            {
                figure = renderer;
            }
        }
        foreach (Renderer? renderer in (ReadOnlySpan<Renderer?>)[solid, figure])
        {
            if (renderer is null)
            {
                continue;
            }
            for (int reach = 0; reach < reaches.Length; reach++)
            {
                for (int count = 0; count <= Lamps.Most; count++)
                {
                    PrepareFor(reach, count);
                    lamps.ApplyTo(rigid[reach, count].Use(), lamps.All);
                    lamps.ApplyTo(skinned[reach, count].Use(), lamps.All);
                    meshes.Draw([renderer], rigid[reach, count], skinned[reach, count]);
                }
            }
        }
    }

    /// <summary>The corners of a solid's or a figure's mesh; of none, more than any.</summary>
    private static int CornersOf(Renderer? renderer) =>
        renderer switch
        {
            MeshRenderer solid => solid.Mesh.Vertices.Length,
            SkinnedRenderer figure => figure.Mesh.Vertices.Length,
            _ => int.MaxValue,
        };

    private void Gather(in View view, bool sampleOnly)
    {
        sampled.Clear();
        solids.Clear();
        puffs.Clear();
        seeThrough.Clear();
        lines.Clear();

        IReadOnlyList<Renderer> all = Renderer.Active;
        for (int i = 0; i < all.Count; i++)
        {
            Renderer renderer = all[i];
            if (renderer is ParticleEmitter { Particles.IsEmpty: true })
            {
                continue;
            }

            Bounds bounds = renderer.Bounds;
            float distance = Vector3.Distance(view.Eye, bounds.ClosestPoint(view.Eye));
            bool isNearEnough = distance <= renderer.DrawDistance;
            if (renderer is { CastsShadow: true, Material.Blend: Blend.Opaque } and not LineRenderer)
            {
                shadows.Offer(renderer, bounds, isNearEnough);
            }
            if (isNearEnough && view.Frustum.Touches(bounds) && (!sampleOnly || IsSample(renderer, bounds)))
            {
                Queue(renderer, bounds, view);
            }
        }
    }

    /// <summary>For a sample, the first of each kind of renderer with each blend, in lamplight and out of it.</summary>
    private bool IsSample(Renderer renderer, Bounds bounds) =>
        sampled.Add((renderer.GetType(), renderer.Material.Blend, lamps.Reach(bounds) != 0));

    private void Queue(Renderer renderer, Bounds bounds, in View view)
    {
        float toCentre = Vector3.Distance(view.Eye, bounds.Center);
        if (renderer is LineRenderer line)
        {
            lines.Add(line);
        }
        else if (renderer.Material.Blend != Blend.Opaque)
        {
            seeThrough.Add(renderer, -toCentre);
        }
        else
        {
            // Ranked by the far side, the ground comes last and is only shaded where it shows.
            float rank = toCentre + bounds.Size.Length() / 2;
            if (renderer is ParticleEmitter)
            {
                puffs.Add(renderer, rank);
            }
            else
            {
                int shading = (int)shadows.ReachOf(bounds) * Lamps.Sets + lamps.Reach(bounds);
                solids.Add((renderer, shading), SolidOrder.Rank(rank, shading));
            }
        }
    }

    private void DrawSeeThrough()
    {
        foreach (Renderer renderer in seeThrough.Sorted())
        {
            if (renderer is MeshRenderer { Material.Blend: Blend.Transparent })
            {
                // Its nearest faces first, into depth alone: a faded tree is then one even veil, not a stack of
                // green blocks where its crown's lumps overlap.
                FrameSplit.CountStateChange();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.EnableDepthMask();
                meshes.Draw([renderer], Daylit, DaylitFigures);
                Rlgl.DisableDepthMask();
                Rlgl.ColorMask(true, true, true, true);
            }
            FrameSplit.CountStateChange();
            Rlgl.SetBlendMode(renderer.Material.Blend == Blend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            if (renderer is SkinnedRenderer figure)
            {
                DrawLitBy((int)MapReach.Both, lamps.Reach(figure.Bounds), [figure]);
                continue;
            }
            meshes.Draw([renderer], renderer is ParticleEmitter ? shadowless : Daylit, DaylitFigures);
        }
    }

    private void PrepareFor(int reach, int lampCount)
    {
        if (!prepared[reach, lampCount])
        {
            prepared[reach, lampCount] = true;
            Prepare(rigid[reach, lampCount], frameView, frameSky);
            Prepare(skinned[reach, lampCount], frameView, frameSky);
        }
    }

    private void Prepare(ShaderProgram program, in View view, Sky sky)
    {
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("colourFilter", view.ColourFilter);
        program.Set("eye", view.Eye);
        // Out of lamplight the shader takes the haze filtered already; in it, it filters each pixel itself.
        Vector3 haze = sky.Haze.ToVector3();
        program.Set("haze", program.Has("lampPlaces") ? haze : Vector3.TransformNormal(haze, view.ColourFilter));
        program.Set("toSun", sky.ToSun);
        program.Set("sunlight", sky.Sunlight);
        program.Set("skyLight", sky.SkyLight);
        program.Set("groundLight", sky.GroundLight);
        program.Set("hazeStartAndRate", new Vector2(sky.HazeStart, 1 / (sky.HazeEnd - sky.HazeStart)));
        shadows.ApplyTo(program);
    }
}
