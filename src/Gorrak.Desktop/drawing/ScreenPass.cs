using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Runs a fragment shader over the whole view, at the far plane.</summary>
internal sealed class ScreenPass(string name, params string[] switches)
{
    /// <summary>OpenGL wants a vertex layout bound even for a triangle that has no vertex data.</summary>
    private readonly uint emptyLayout = Rlgl.LoadVertexArray();

    public ShaderProgram Program { get; } = ShaderProgram.ForScreen(name, switches);

    /// <summary>Its speck for the shaders made ahead, with the picture that it reads, if any.</summary>
    public ShaderWarmer.Speck Speck(
        ShaderWarmer.Into into,
        ShaderWarmer.Look look,
        ShaderWarmer.Shape? texture = null
    ) => new(Program.Id, into, ShaderWarmer.Layout.None, look, texture);

    public void Draw()
    {
        FrameSplit.CountDraw();
        Rlgl.EnableVertexArray(emptyLayout);
        Rlgl.DrawVertexArray(0, 3);
        FrameSplit.EndCall(Program.Name);
        Rlgl.DisableVertexArray();
    }
}
