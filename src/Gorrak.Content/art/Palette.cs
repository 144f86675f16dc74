/*
 * Holds the shared colours, each set once from six hex digits in the order red, green, blue:
 * 0xD4704C has red D4, green 70 and blue 4C. Transparency is not kept here; a user adds it with
 * WithAlpha. The groups are only a guide, since the effects borrow from several of them, so look
 * for other uses before changing a value.
 */
namespace Gorrak.Content;

/// <summary>The colours that everything in the world is painted with. Vary one with <c>Shade</c> before adding another.</summary>
public static class Palette
{
    // Walls and roofs.
    public static readonly Colour Terracotta = Colour.Hex(0xD4704C);
    public static readonly Colour Brick = Colour.Hex(0xAE5240);
    public static readonly Colour Coral = Colour.Hex(0xEE9678);
    /// <summary>
    /// Also colours the dust of blows and footsteps, and young muzzle smoke.
    /// </summary>
    public static readonly Colour Cream = Colour.Hex(0xF3E5C6);
    public static readonly Colour Sand = Colour.Hex(0xE2C391);
    public static readonly Colour Mustard = Colour.Hex(0xE8B04A);
    public static readonly Colour Teal = Colour.Hex(0x369E9A);
    public static readonly Colour DeepTeal = Colour.Hex(0x236B73);
    public static readonly Colour Mint = Colour.Hex(0x9ED1BC);
    public static readonly Colour Slate = Colour.Hex(0x5D6C84);
    public static readonly Colour DarkSlate = Colour.Hex(0x3B465A);
    public static readonly Colour PaleSlate = Colour.Hex(0x9FAFC2);

    // The ground and what grows on it.
    public static readonly Colour Asphalt = Colour.Hex(0x6D7581);
    public static readonly Colour Pavement = Colour.Hex(0xCFC4B2);
    /// <summary>
    /// The one colour of flying chunks, which differ only by their shade variation.
    /// </summary>
    public static readonly Colour Concrete = Colour.Hex(0xB0ACA5);
    public static readonly Colour Stone = Colour.Hex(0x8E8A88);
    public static readonly Colour Dirt = Colour.Hex(0xA47E58);
    public static readonly Colour Grass = Colour.Hex(0x86B95A);
    public static readonly Colour Leaf = Colour.Hex(0x62A64E);
    public static readonly Colour DarkLeaf = Colour.Hex(0x3E8352);
    public static readonly Colour Bark = Colour.Hex(0x7A543A);
    public static readonly Colour Wood = Colour.Hex(0xBB8A56);
    public static readonly Colour Water = Colour.Hex(0x45A9C6);

    // Fittings and paintwork.
    public static readonly Colour Glass = Colour.Hex(0x82BBD6);
    public static readonly Colour DarkGlass = Colour.Hex(0x36587A);
    public static readonly Colour Steel = Colour.Hex(0xA7B1BB);
    /// <summary>
    /// Used at 0.8 alpha for cracks, so that some of the road shows through.
    /// </summary>
    public static readonly Colour Charcoal = Colour.Hex(0x2C2F39);
    /// <summary>
    /// A warm off-white; Colour.White is used where a flash must start brighter.
    /// </summary>
    public static readonly Colour White = Colour.Hex(0xF8F5EC);
    public static readonly Colour Red = Colour.Hex(0xDB4437);
    public static readonly Colour Orange = Colour.Hex(0xF08A34);
    public static readonly Colour Yellow = Colour.Hex(0xF7CE46);
    public static readonly Colour Blue = Colour.Hex(0x3F7CD0);
    public static readonly Colour Navy = Colour.Hex(0x28396B);
    public static readonly Colour Plum = Colour.Hex(0x85548A);
    public static readonly Colour Olive = Colour.Hex(0x6C7A44);
    public static readonly Colour Khaki = Colour.Hex(0xAEA26F);
    /// <summary>
    /// The palest fire colour, which opens the lists for flames and sparks and starts the tracer.
    /// </summary>
    public static readonly Colour Lamp = Colour.Hex(0xFFE6A3);

    // Gorrak, and fire.
    public static readonly Colour Basalt = Colour.Hex(0x45424F);
    public static readonly Colour DarkBasalt = Colour.Hex(0x2E2C37);
    public static readonly Colour Ember = Colour.Hex(0xFF7A1C);
    /// <summary>
    /// Comes between Lamp and Ember in the fire lists, so keep its brightness between theirs or the
    /// cooling looks uneven.
    /// </summary>
    public static readonly Colour Flame = Colour.Hex(0xFFC53D);

    // People.
    public static readonly Colour PaleSkin = Colour.Hex(0xF2C6A2);
    public static readonly Colour TanSkin = Colour.Hex(0xCE9566);
    public static readonly Colour DarkSkin = Colour.Hex(0x875738);
}
