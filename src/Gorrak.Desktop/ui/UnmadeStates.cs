namespace Gorrak.Desktop;

/// <summary>
/// Tells which of the UI's items are drawn in a state that the window has not drawn in yet, as far as the driver's
/// code goes: a shader of the UI with a kind of texture. Without a graphics card the driver makes that code the first
/// time, in a twentieth of a second or more for each.
/// </summary>
public sealed class UnmadeStates
{
    private readonly HashSet<(int Variant, int Texture)> made = [];

    /// <summary>
    /// The first item shown whose state is not yet made, which counts as made from now on; null when every state of
    /// the list is made. Text and its outline are drawn in one state.
    /// </summary>
    public int? Next(IReadOnlyList<UiItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.LeavesNoMark)
            {
                continue;
            }
            if (made.Add((UiShader.VariantOf(item), TextureKindOf(item.Graphic))))
            {
                return i;
            }
        }
        return null;
    }

    /// <summary>
    /// What the driver's code depends on in a texture: the letters, the plain white one, or a picture's sides, each
    /// a power of two or not, and whether it has smaller copies.
    /// </summary>
    private static int TextureKindOf(Graphic graphic) =>
        graphic switch
        {
            Label => -1,
            Picture { Texture: { } picture } => 1
                | (IsPower(picture.Width) ? 2 : 0)
                | (IsPower(picture.Height) ? 4 : 0)
                | (picture.Width > 1 || picture.Height > 1 ? 8 : 0),
            _ => 0,
        };

    private static bool IsPower(int size) => size > 0 && (size & (size - 1)) == 0;
}
