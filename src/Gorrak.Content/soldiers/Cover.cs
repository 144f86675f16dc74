using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.Cover;

namespace Gorrak.Content;

/// <summary>Lays cover points round things that a man can crouch behind and shoot over.</summary>
public static class Cover
{
    /// <summary>Metres: under a crouching shooter's barrel, and low enough for the giant to step on.</summary>
    public const float Height = 0.75f;

    /// <summary>Metres from a wall to its points, which puts their poses on ground that can be walked on.</summary>
    private const float Gap = 0.1f;

    /// <summary>Lines the four sides of an upright box, given in the parent's space.</summary>
    public static ZelkAICoverArea Round(SceneObject parent, Vector3 foot, Vector2 size)
    {
        var area = parent.Child("Cover", foot).Add(new ZelkAICoverArea { coverLayer = nameof(Layers.CoverPoint) });
        for (int side = 0; side < 4; side++)
        {
            var (length, depth) = side % 2 == 0 ? (size.X, size.Y) : (size.Y, size.X);
            int count = Math.Max(1, (int)(length / area.colliderWidth));
            var facing = new Vector3(0, side * 90, 0);
            for (int i = 0; i < count; i++)
            {
                var place = new Vector3((i - (count - 1) / 2f) * area.colliderWidth, 0, depth / 2 + Gap);
                SceneObject point = area.Object.Child("Cover point", Rot.Euler(facing) * place, facing);
                point.Add(
                    new BoxCollider
                    {
                        Size = new(area.colliderWidth, area.colliderHeight, area.colliderThickness),
                        Centre = new(0, area.centerY, area.centerZ),
                    }
                );
                point.Add<ZelkAICoverPoint>();
            }
        }
        return area;
    }
}
