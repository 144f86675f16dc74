using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

public class ShadowSweepTests
{
    // Late-afternoon sun low in the south-west, as in the city: shadows fall to the north-east.
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.62f, 0.66f, -0.43f));

    // From 2 m up at the origin, looking north.
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookToLeftHanded(new Vector3(0, 2, 0), Vec.Forward, Vec.Up)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.3f, 1000)
    );

    [Theory]
    [InlineData(0, 20, 2, true)] // a figure in view
    [InlineData(0, -12, 2, false)] // a figure behind the camera: its shadow stays behind it
    [InlineData(0, -12, 40, true)] // a tower behind the camera throws its shadow far ahead into view
    [InlineData(-40, 10, 2, false)] // a figure off to the left, its shadow short
    [InlineData(-40, 10, 60, true)] // a tower off to the left, whose shadow reaches across the street in view
    public void OnlyCastersWhoseShadowsMayShowAreDrawn(float x, float z, float height, bool isDrawn)
    {
        var caster = Bounds.FromCorners(new Vector3(x - 0.5f, 0, z - 0.5f), new Vector3(x + 0.5f, height, z + 0.5f));

        Assert.Equal(isDrawn, ShadowSweep.MayShade(View, caster, ToSun));
    }

    [Fact]
    public void UnderALowSunEveryShadowIsFollowedFar()
    {
        var behind = Bounds.FromCorners(new Vector3(-0.5f, 0, -60), new Vector3(0.5f, 2, -59));

        Assert.True(ShadowSweep.MayShade(View, behind, Vector3.Normalize(new Vector3(0, 0.01f, -1))));
        Assert.True(ShadowSweep.MayShade(View, behind, Vector3.Normalize(new Vector3(0, -0.2f, -1))));
    }
}
