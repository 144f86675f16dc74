using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Runs a fragment shader over the whole view, at the far plane.</summary>
internal sealed class ScreenPass(string name, params string[] switches)
{
    /// <summary>OpenGL wants a vertex layout bound even for a triangle that has no vertex data.</summary>
    private readonly uint emptyLayout = Rlgl.LoadVertexArray();

    public ShaderProgram Program { get; } = ShaderProgram.ForScreen(name, switches);

    public void Draw()
    {
        FrameSplit.CountDraw();
        Rlgl.EnableVertexArray(emptyLayout);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
    }
}
