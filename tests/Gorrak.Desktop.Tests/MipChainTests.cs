/*
 * Checks the level count, total size and averaged colours of the chain that MipChain.Of returns as
 * one array, largest level first. A byte count of -1 in a case leaves the size unchecked.
 */
using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 1, 3, (4 + 2 + 1) * 4)]
    [InlineData(3, 2, 2, (6 + 1) * 4)] // an odd side rounds down, as the card's levels do
    [InlineData(1600, 400, 11, -1)]
    public void EachLevelIsHalfTheOneBeforeDownToAPixel(int width, int height, int levels, int bytes)
    {
        byte[] chain = MipChain.Of(new byte[width * height * 4], width, height, out int made);

        Assert.Equal(levels, made);
        if (bytes >= 0)
        {
            Assert.Equal(bytes, chain.Length);
        }
    }

    [Fact]
    public void ASmallerPixelIsTheMeanOfTheFourItCovers()
    {
        // 2 x 2: black, white, red at half alpha, clear.
        byte[] pixels = [0, 0, 0, 255, 255, 255, 255, 255, 255, 0, 0, 128, 0, 0, 0, 0];

        byte[] chain = MipChain.Of(pixels, 2, 2, out _);

        Assert.Equal(pixels, chain[..16]);
        // Each channel is averaged alone, without weighing by alpha: red 510 / 4 = 127.5 gives
        // 128, green 255 / 4 gives 64, alpha 638 / 4 = 159.5 gives 160.
        Assert.Equal([128, 64, 64, 160], chain[16..]);
    }
}
