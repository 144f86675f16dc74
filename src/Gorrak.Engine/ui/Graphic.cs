namespace Gorrak.Engine;

/// <summary>Something drawn in its object's <see cref="UiRect"/>. A disabled graphic is not drawn.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;
}
