using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

public class MapReachTests
{
    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    /// <summary>The near map's size, 84 m across, here centred on the origin.</summary>
    private static Matrix4x4 NearMap(Vector3 toSun) =>
        new SunSquare(1536, 84).AimedAt(Vector3.Zero, toSun).ViewProjection * ClipToTexture;

    [Theory]
    [InlineData(0, 10, 1, 2, MapReach.Near)] // a figure well inside
    [InlineData(36, 0, 1, 2, MapReach.Near)] // a bin just short of where the maps are blended
    [InlineData(39, 0, 1, 2, MapReach.Both)] // in the blend
    [InlineData(0, 41.9f, 1, 2, MapReach.Both)] // across the edge
    [InlineData(-70, 0, 1, 2, MapReach.Wide)] // beyond it
    [InlineData(0, 0, 90, 1, MapReach.Both)] // a piece of a block that reaches from the middle out past the edge
    public void UnderAHighSunAThingLooksInTheMapsThatItsPixelsNeed(
        float x,
        float z,
        float width,
        float height,
        MapReach reach
    )
    {
        var box = Bounds.FromCorners(new(x - width / 2, 0, z - width / 2), new(x + width / 2, height, z + width / 2));

        Assert.Equal(reach, MapReaches.Of(box, NearMap(Vec.Up)));
    }

    [Fact]
    public void UnderALowSunATallTowerInTheMiddleReachesOutOfTheNearMap()
    {
        var toSun = Vector3.Normalize(new Vector3(-0.62f, 0.66f, -0.43f));
        var figure = Bounds.FromCorners(new(-0.5f, 0, -0.5f), new(0.5f, 2, 0.5f));
        var tower = Bounds.FromCorners(new(-5, 0, -5), new(5, 100, 5));

        Assert.Equal(MapReach.Near, MapReaches.Of(figure, NearMap(toSun)));
        Assert.Equal(MapReach.Both, MapReaches.Of(tower, NearMap(toSun)));
    }
}
