using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

public class UiBatchesTests
{
    /// <summary>Items in drawing order, each a look and a box of the window, and the batch that each must fall in.</summary>
    public static TheoryData<(char Look, float Left, float Top, float Right, float Bottom, int Batch)[]> Screens =>
        new()
        {
            // Two HUD buttons, each a ring, an icon and a key over them: the second's ring and icon join the first's.
            new[]
            {
                ('P', 0f, 0f, 50f, 50f, 0),
                ('P', 10f, 10f, 40f, 40f, 0),
                ('T', 20f, 40f, 30f, 50f, 1),
                ('P', 100f, 0f, 150f, 50f, 0),
                ('P', 110f, 10f, 140f, 40f, 0),
                ('T', 120f, 40f, 130f, 50f, 1),
            },
            // A badge over a panel's text stays over the text: it opens a batch of its own after it.
            new[] { ('P', 0f, 0f, 100f, 100f, 0), ('T', 10f, 10f, 90f, 30f, 1), ('P', 80f, 20f, 95f, 35f, 2) },
            // Items that only touch may share a pixel along their edge, so they keep their order too.
            new[] { ('P', 0f, 0f, 10f, 10f, 0), ('T', 10f, 0f, 20f, 10f, 1), ('P', 20f, 0f, 30f, 10f, 2) },
            // An item goes no further back than the first later batch that it overlaps, even to a batch of its look.
            new[]
            {
                ('P', 0f, 0f, 10f, 10f, 0),
                ('T', 50f, 0f, 60f, 10f, 1),
                ('F', 100f, 0f, 110f, 10f, 2),
                ('T', 100f, 5f, 110f, 15f, 3),
                ('P', 200f, 0f, 210f, 10f, 0),
                ('F', 300f, 0f, 310f, 10f, 2),
            },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ItemsJoinTheLastBatchOfTheirLookThatNothingOverThemFollows(
        (char Look, float Left, float Top, float Right, float Bottom, int Batch)[] items
    )
    {
        var batches = new UiBatches<char>();

        int[] placed = Array.ConvertAll(
            items,
            item => batches.Place(item.Look, new(item.Left, item.Top), new(item.Right, item.Bottom))
        );

        Assert.Equal(Array.ConvertAll(items, item => item.Batch), placed);
        for (int i = 0; i < items.Length; i++)
        {
            Assert.Equal(items[i].Look, batches.LookOf(batches.BatchOf(i)));
        }
    }
}
