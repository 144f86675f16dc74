/*
 * Turns each line's points into a strip of quads that face the camera, and sends them with the
 * debug lines through rlgl's batch. Draw swaps in the view's matrix and turns culling off,
 * DrawRibbon joins neighbouring rungs, and Corner hands over each vertex. The batch only gathers
 * vertices, so it must be flushed before the changed state is put back.
 */
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Draws lines, trails and debug lines, unlit, through the window library's own batch.</summary>
internal static class RibbonPainter
{
    /// <summary>The least width, in metres for each metre from the camera: thinner ribbons would break into dots.</summary>
    private const float ThinnestAngle = 0.002f;

    public static void Draw(List<LineRenderer> lines, in View view)
    {
        Matrix4x4 projection = Rlgl.GetMatrixProjection();
        // Corners are given in world space, so view and projection go in together, transposed
        // because raylib keeps translation in the fourth column.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.ViewProjection));
        Rlgl.DisableBackfaceCulling();

        foreach (LineRenderer line in lines)
        {
            FrameSplit.CountStateChange();
            FrameSplit.CountDraw();
            Rlgl.SetBlendMode(line.Material.Blend == Blend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawRibbon(line, view);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);

        IReadOnlyList<DebugLines.Line> probes = DebugLines.Current;
        for (int i = 0; i < probes.Count; i++)
        {
            Rlgl.Begin(DrawMode.Lines);
            Corner(probes[i].From, probes[i].Colour.ToVector());
            Corner(probes[i].To, probes[i].Colour.ToVector());
            Rlgl.End();
        }

        // Flushes while this matrix is still set; after the restore below, the waiting corners
        // would be drawn with the wrong one.
        Rlgl.DrawRenderBatchActive();
        FrameSplit.EndCall("ribbons");
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
    }

    private static void DrawRibbon(LineRenderer line, in View view)
    {
        // Starts at the second point, so a line of no points or one draws nothing and Rung never
        // divides by zero.
        for (int i = 1; i < line.Points.Count; i++)
        {
            (Vector3 from, Vector3 fromSide, Vector4 fromColour) = Rung(line, i - 1, view);
            (Vector3 to, Vector3 toSide, Vector4 toColour) = Rung(line, i, view);
            // The corners go round the quad's outline; swapping the last two would cross it over
            // itself.
            Rlgl.Begin(DrawMode.Quads);
            Corner(from - fromSide, fromColour);
            Corner(from + fromSide, fromColour);
            Corner(to + toSide, toColour);
            Corner(to - toSide, toColour);
            Rlgl.End();
        }
    }

    private static (Vector3 Centre, Vector3 Side, Vector4 Colour) Rung(LineRenderer line, int index, in View view)
    {
        List<Vector3> points = line.Points;
        float along = index / (points.Count - 1f);
        // Runs from the point before to the point after, held to the ends: of five points, index 2
        // takes 3 minus 1, and index 0 takes 1 minus 0.
        Vector3 heading = points[Math.Min(index + 1, points.Count - 1)] - points[Math.Max(index - 1, 0)];
        Vector3 fromEye = points[index] - view.Eye;
        // At 10 metres from the eye the least width is 0.02 metres, whatever the line asks for.
        float width = MathF.Max(float.Lerp(line.StartWidth, line.EndWidth, along), fromEye.Length() * ThinnestAngle);
        Vector4 colour =
            Colour.Lerp(line.StartColour, line.EndColour, along).ToVector() * line.Material.Colour.ToVector();
        // Square to both the line and the sight line, which turns the ribbon's flat side to the
        // camera; half the width goes to either side.
        Vector3 side = Vector3.Cross(heading, fromEye).Normalized() * (width / 2);
        return (points[index], side, Vector4.Transform(colour, view.ColourFilter));
    }

    private static void Corner(Vector3 point, Vector4 colour)
    {
        colour = Vector4.Clamp(colour, Vector4.Zero, Vector4.One);
        Rlgl.Color4f(colour.X, colour.Y, colour.Z, colour.W);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
    }
}
