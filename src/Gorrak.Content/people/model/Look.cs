using static Gorrak.Content.Palette;

namespace Gorrak.Content;

public enum HairStyle
{
    Bald,
    Short,
    Bob,
    Long,
    Ponytail,
    Bun,
    Curls,
    Mohawk,
}

public enum HatStyle
{
    None,
    Cap,
    Beanie,
    Brimmed,
    Peaked,
    Helmet,
}

public enum Sleeves
{
    None,
    Short,
    Long,
}

public enum Legwear
{
    Trousers,
    Shorts,
    Skirt,
}

/// <summary>A body shape. Girth thickens trunk and limbs; the head's size is a share of a grown man's.</summary>
public sealed record Physique(Proportions Proportions, float Girth, float HeadSize)
{
    public static readonly Physique Man = new(new() { Leg = 0.78f, ShoulderWidth = 0.5f }, 1.05f, 1);

    public static readonly Physique Stout = new(
        new()
        {
            Leg = 0.7f,
            HipWidth = 0.25f,
            ShoulderWidth = 0.56f,
        },
        1.35f,
        1
    );

    public static readonly Physique Brute = new(
        new()
        {
            Leg = 0.8f,
            HipWidth = 0.24f,
            Torso = 0.6f,
            ShoulderWidth = 0.68f,
            UpperArm = 0.32f,
            Forearm = 0.29f,
        },
        1.3f,
        0.95f
    );

    public static readonly Physique Woman = new(
        new()
        {
            Leg = 0.78f,
            HipWidth = 0.18f,
            Torso = 0.47f,
            ShoulderWidth = 0.41f,
            UpperArm = 0.27f,
            Forearm = 0.24f,
        },
        0.88f,
        0.97f
    );

    public static readonly Physique Petite = new(
        new()
        {
            Leg = 0.68f,
            HipWidth = 0.17f,
            Torso = 0.43f,
            ShoulderWidth = 0.39f,
            UpperArm = 0.24f,
            Forearm = 0.22f,
        },
        0.84f,
        0.97f
    );

    public Skeleton Skeleton { get; } = Proportions.ToSkeleton();

    public float Height => Skeleton.Joint(Bone.Head).Y + PersonModel.HeadHeight * HeadSize;
}

/// <summary>Everything that tells one person from another. <see cref="PersonModel"/> makes a figure of it.</summary>
public sealed record Look(string Name, Physique Physique)
{
    public Colour Skin { get; init; } = PaleSkin;
    public (HairStyle Style, Colour Colour) Hair { get; init; } = (HairStyle.Short, Bark);
    public (HatStyle Style, Colour Colour) Hat { get; init; }
    public (Sleeves Sleeves, Colour Colour) Top { get; init; } = (Sleeves.Short, White);
    public (Legwear Style, Colour Colour) Bottom { get; init; } = (Legwear.Trousers, Slate);
    public Colour Shoes { get; init; } = Charcoal;

    /// <summary>The shirt that shows down the front of an open top.</summary>
    public Colour? Shirt { get; init; }

    /// <summary>A band round the chest.</summary>
    public Colour? Stripe { get; init; }
    public Colour? Belt { get; init; }
    public Colour? Backpack { get; init; }
    public bool Beard { get; init; }
    public bool Sunglasses { get; init; }
    public bool Scowls { get; init; }

    /// <summary>Adds whatever else the person wears or carries.</summary>
    public Action<FigureBuilder>? Extras { get; init; }
}
