namespace Gorrak.Desktop;

/// <summary>
/// A picture with its smaller copies, each half the one before down to a single pixel, made on the processor. Without a
/// graphics card the driver takes a tenth of a second to make its first ones, which fell on the loading screen's first
/// frame; made here, they cost a few milliseconds, and look the same, each pixel the mean of four.
/// </summary>
public static class MipChain
{
    /// <summary>The levels one after another, as the card takes them.</summary>
    public static byte[] Of(ReadOnlySpan<byte> pixels, int width, int height, out int levels)
    {
        levels = 1;
        long total = (long)width * height * 4;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += (long)w * h * 4;
        }

        var chain = new byte[total];
        pixels.CopyTo(chain);
        int from = 0;
        for (var (w, h) = (width, height); w > 1 || h > 1; )
        {
            var (halfW, halfH) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            int to = from + w * h * 4;
            Halve(chain.AsSpan(from, w * h * 4), w, h, chain.AsSpan(to, halfW * halfH * 4), halfW, halfH);
            (from, w, h) = (to, halfW, halfH);
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> half, int halfW, int halfH)
    {
        for (int y = 0; y < halfH; y++)
        {
            int top = 2 * y * width;
            int bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (int x = 0; x < halfW; x++)
            {
                int left = 2 * x;
                int right = Math.Min(2 * x + 1, width - 1);
                int at = (y * halfW + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                {
                    int sum =
                        source[(top + left) * 4 + channel]
                        + source[(top + right) * 4 + channel]
                        + source[(bottom + left) * 4 + channel]
                        + source[(bottom + right) * 4 + channel];
                    half[at + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
