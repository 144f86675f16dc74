using StbImageSharp;

namespace Gorrak.Engine;

/// <summary>An immutable picture: four bytes a pixel (red, green, blue, straight alpha), top row first.</summary>
public sealed class Texture
{
    /// <summary>Pictures come from the network too, and a few bytes can claim to hold gigabytes.</summary>
    private const int LongestDecodedSide = 4096;

    private readonly Task<byte[]> pixels;

    public Texture(string name, int width, int height, byte[] pixels)
        : this(name, width, height, Task.FromResult(pixels))
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"The pixels of '{name}' do not make a {width} x {height} picture.");
        }
    }

    private Texture(string name, int width, int height, Task<byte[]> pixels) =>
        (Name, Width, Height, this.pixels) = (name, width, height, pixels);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Waits for a picture that is still being painted.</summary>
    public byte[] Pixels => pixels.Result;

    /// <summary>False while its pixels are still being painted, when asking for them would wait.</summary>
    public bool IsPainted => pixels.IsCompleted;

    /// <summary>Makes a picture by asking for the colour at each column and row.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Colour> colourAt) =>
        new(name, width, height, ToBytes(width, height, colourAt));

    /// <summary>As <see cref="Paint"/>, but prepared and painted on another thread, so neither may touch the game.</summary>
    public static Texture PaintInBackground(string name, int width, int height, Func<Func<int, int, Colour>> prepare) =>
#pragma warning disable RS0030 // The texture holds the task and waits for its pixels when it is first drawn.
        new(name, width, height, Task.Run(() => ToBytes(width, height, prepare())));
#pragma warning restore RS0030

    /// <summary>Reads a PNG or JPEG file's bytes. Gives null for anything that is not a usable picture.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        try
        {
            if (
                ImageInfo.FromStream(new MemoryStream(bytes))
                is not { Width: > 0 and <= LongestDecodedSide, Height: > 0 and <= LongestDecodedSide }
            )
            {
                return null;
            }
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture(name, image.Width, image.Height, image.Data);
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own for damaged data.
            return null;
        }
    }

    private static byte[] ToBytes(int width, int height, Func<int, int, Colour> colourAt)
    {
        byte[] bytes = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            BitConverter.TryWriteBytes(bytes.AsSpan(i * 4), colourAt(i % width, i / width).ToRgba());
        }
        return bytes;
    }
}
