namespace Gorrak.Desktop;

/// <summary>
/// Sorts the UI's items into as few batches as keep its picture as it is. Each batch is drawn with one look, a shader
/// and its values, and every change between them hands the driver a batch, which without a graphics card costs more
/// than the few pixels of a HUD item: drawn in their own order, the HUD's icons, rings and letters took some forty a
/// frame. An item joins the last batch of its look unless an item of a batch after that one covers a pixel that it
/// may cover, so that whatever lies over something else is still drawn after it.
/// </summary>
public sealed class UiBatches<TLook>
    where TLook : IEquatable<TLook>
{
    /// <summary>Window pixels by which an item's reach is widened, so that items that only touch count as overlapping.</summary>
    private const float Margin = 1;

    private readonly List<Placed> items = [];
    private readonly List<TLook> looks = [];

    /// <summary>The batches, in the order that they are drawn.</summary>
    public int Count => looks.Count;

    /// <summary>The items placed, in the order that they were.</summary>
    public int Items => items.Count;

    public void Clear()
    {
        items.Clear();
        looks.Clear();
    }

    /// <summary>Places the next item, of that look and covering at most that box of the window, and gives its batch.</summary>
    public int Place(TLook look, Vector2 min, Vector2 max)
    {
        (min, max) = (min - new Vector2(Margin), max + new Vector2(Margin));
        int batch = -1;
        for (int later = looks.Count - 1; later >= 0; later--)
        {
            if (looks[later].Equals(look))
            {
                batch = later;
                break;
            }
            if (Overlaps(later, min, max))
            {
                break;
            }
        }
        if (batch < 0)
        {
            batch = looks.Count;
            looks.Add(look);
        }
        items.Add(new Placed(batch, min, max));
        return batch;
    }

    public TLook LookOf(int batch) => looks[batch];

    /// <summary>The batch of the item placed at that turn. Within a batch, items are drawn in the order placed.</summary>
    public int BatchOf(int item) => items[item].Batch;

    private bool Overlaps(int batch, Vector2 min, Vector2 max)
    {
        foreach (Placed item in items)
        {
            if (
                item.Batch == batch
                && item.Min.X < max.X
                && min.X < item.Max.X
                && item.Min.Y < max.Y
                && min.Y < item.Max.Y
            )
            {
                return true;
            }
        }
        return false;
    }

    private readonly record struct Placed(int Batch, Vector2 Min, Vector2 Max);
}
