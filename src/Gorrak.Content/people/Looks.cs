/*
 * Describes the city's people as data: each look names a physique and picks clothes, hair and
 * colours from the palette, and what it leaves out keeps the Look's own default. Behaviour is not
 * set here; Crowd.Cast pairs looks with a kind of street character and a head count. PersonModel
 * turns a look into a figure or a mesh, and HeldPeople makes limp figures from four of them.
 * Static fields are filled from top to bottom, so a look that draws on another field must stand
 * below it.
 */
using static Gorrak.Content.Palette;

namespace Gorrak.Content;

/// <summary>Who lives in the city. Thugs are big and wear black; everybody else wears colour.</summary>
public static class Looks
{
    /// <summary>
    /// Stands above GreenDress because her hair reads it; further down, it would still be unset at
    /// that moment.
    /// </summary>
    private static readonly Colour Ginger = Terracotta.Shade(0.9f);

    /// <summary>
    /// Top and skirt share one colour so that they read as a single dress, with the belt to break
    /// it. HeldPeople also builds a limp figure from this look, so a change here shows in the
    /// giant's fist too.
    /// </summary>
    public static readonly Look GreenDress = new("GreenDress", Physique.Woman)
    {
        Hair = (HairStyle.Long, Ginger),
        Top = (Sleeves.Short, Leaf),
        Bottom = (Legwear.Skirt, Leaf),
        Belt = Cream,
        Shoes = Cream,
    };

    /// <summary>
    /// Dressed like any passer-by, yet Crowd.Cast makes her an AttackRunnerGirl, as it does the
    /// Skater.
    /// </summary>
    public static readonly Look Jogger = new("Jogger", Physique.Woman)
    {
        Skin = TanSkin,
        Hair = (HairStyle.Ponytail, Charcoal),
        Top = (Sleeves.None, Grass),
        Stripe = White,
        Bottom = (Legwear.Shorts, DeepTeal),
        Shoes = White,
    };

    public static readonly Look Shopper = new("Shopper", Physique.Woman)
    {
        Skin = DarkSkin,
        Hair = (HairStyle.Curls, Charcoal),
        Top = (Sleeves.Long, Teal),
        Shirt = Cream,
        Bottom = (Legwear.Trousers, Cream),
        Shoes = Brick,
    };

    public static readonly Look Gardener = new("Gardener", Physique.Woman)
    {
        Hair = (HairStyle.Bob, Bark),
        Hat = (HatStyle.Brimmed, Sand),
        Top = (Sleeves.Short, Mint),
        Bottom = (Legwear.Skirt, DarkLeaf),
        Shoes = Bark,
    };

    /// <summary>
    /// Also one of the limp figures in HeldPeople, which takes the skeleton from the physique and
    /// shifts the figure by its spine joint, so another physique moves more than the outline.
    /// </summary>
    public static readonly Look Student = new("Student", Physique.Petite)
    {
        Hair = (HairStyle.Ponytail, Mustard),
        Top = (Sleeves.Short, Coral),
        Bottom = (Legwear.Skirt, Plum),
        Backpack = Yellow,
        Shoes = White,
    };

    public static readonly Look Skater = new("Skater", Physique.Petite)
    {
        Skin = TanSkin,
        Hair = (HairStyle.Bob, Charcoal),
        Hat = (HatStyle.Beanie, Plum),
        Top = (Sleeves.Long, Yellow),
        Stripe = Coral,
        Bottom = (Legwear.Shorts, Blue),
        Shoes = Red,
    };

    public static readonly Look Dancer = new("Dancer", Physique.Petite)
    {
        Skin = DarkSkin,
        Hair = (HairStyle.Bun, Charcoal),
        Top = (Sleeves.None, Coral),
        Bottom = (Legwear.Trousers, Plum),
        Shoes = White,
    };

    /// <summary>
    /// Sets neither skin nor hair and so shows the defaults; HeldPeople uses this look as well.
    /// </summary>
    public static readonly Look Neighbour = new("Neighbour", Physique.Man)
    {
        Top = (Sleeves.Short, Blue),
        Stripe = White,
        Bottom = (Legwear.Trousers, Sand),
        Shoes = Bark,
    };

    /// <summary>
    /// The extra is a thin wooden-coloured box painted onto the left hand's bone, below the hand,
    /// so it swings with the arm as a carried case would. Trousers and shoes are left to the
    /// defaults.
    /// </summary>
    public static readonly Look Clerk = new("Clerk", Physique.Man)
    {
        Skin = DarkSkin,
        Hair = (HairStyle.Short, Charcoal),
        Top = (Sleeves.Long, Slate),
        Shirt = White,
        Extras = body =>
            body.On(
                Bone.LeftHand,
                mesh => mesh.Paint(Wood).BevelBox(new(0, -0.24f, 0), new(0.08f, 0.27f, 0.38f), 0.02f)
            ),
    };

    public static readonly Look Tourist = new("Tourist", Physique.Stout)
    {
        Hat = (HatStyle.Brimmed, Cream),
        Sunglasses = true,
        Top = (Sleeves.Short, Orange),
        Shirt = Cream,
        Bottom = (Legwear.Shorts, Teal),
        Backpack = Brick,
        Shoes = Wood,
    };

    public static readonly Look Athlete = new("Athlete", Physique.Man)
    {
        Skin = TanSkin,
        Hair = (HairStyle.Short, Charcoal),
        Hat = (HatStyle.Cap, Red),
        Top = (Sleeves.None, White),
        Stripe = Red,
        Bottom = (Legwear.Shorts, Red),
        Shoes = White,
    };

    public static readonly Look Builder = new("Builder", Physique.Stout)
    {
        Skin = TanSkin,
        Hat = (HatStyle.Helmet, Yellow),
        Beard = true,
        Top = (Sleeves.Short, Terracotta),
        Stripe = Lamp,
        Bottom = (Legwear.Trousers, Blue),
        Belt = Bark,
        Shoes = Bark,
    };

    /// <summary>
    /// Bruiser and BatonThug are copied from this one, so a change to the physique, the scowl or
    /// the belt reaches all three.
    /// </summary>
    public static readonly Look Punk = new("Punk", Physique.Brute)
    {
        Hair = (HairStyle.Mohawk, Red),
        Scowls = true,
        Top = (Sleeves.None, Charcoal),
        Shirt = Red,
        Bottom = (Legwear.Trousers, DarkGlass),
        Belt = Bark,
    };

    /// <summary>
    /// Must stay below Punk, which has to be filled in before it can be copied. What is not listed
    /// is inherited, such as the red shirt. The name has to be replaced, since Crowd.LineUp labels
    /// its figures by it.
    /// </summary>
    public static readonly Look Bruiser = Punk with
    {
        Name = "Bruiser",
        Skin = TanSkin,
        Hair = (HairStyle.Bald, Charcoal),
        Beard = true,
        Top = (Sleeves.Short, Charcoal),
        Bottom = (Legwear.Trousers, Brick),
    };

    /// <summary>
    /// Shirt is set to null on purpose: leaving the line out would keep Punk's red one, just as the
    /// dark trousers are kept. The baton is fixed to the right hand's bone and runs 0.54 down and
    /// 0.7 forward, some 0.88 long, from 0.028 at the near end to 0.06 at the far one.
    /// </summary>
    public static readonly Look BatonThug = Punk with
    {
        Name = "BatonThug",
        Hair = (HairStyle.Short, Charcoal),
        Hat = (HatStyle.Beanie, Red),
        Sunglasses = true,
        Top = (Sleeves.Long, Charcoal),
        Shirt = null,
        Stripe = White,
        Extras = body =>
            body.On(
                Bone.RightHand,
                mesh => mesh.Paint(Wood).Cylinder(new(0, 0.02f, -0.1f), new(0, -0.52f, 0.6f), 0.028f, 0.06f, 6)
            ),
    };

    /// <summary>
    /// Not part of Crowd.Cast, so LineUp adds this look by name; HeldPeople puts it first in its
    /// list. The top is the trousers' navy at another shade, which keeps the two apart, and the
    /// extra is a small yellow badge on the chest, off to one side.
    /// </summary>
    public static readonly Look PoliceOfficer = new("PoliceOfficer", Physique.Man)
    {
        Hat = (HatStyle.Peaked, Navy),
        Sunglasses = true,
        Top = (Sleeves.Long, Navy.Shade(1.25f)),
        Shirt = Glass,
        Bottom = (Legwear.Trousers, Navy),
        Belt = Charcoal,
        Extras = body =>
            body.On(Bone.Chest, mesh => mesh.Paint(Yellow).Box(new(-0.11f, 0.16f, 0.125f), new(0.055f, 0.065f, 0.04f))),
    };

    /// <summary>
    /// LineUp adds this one by name too, as Cast does not hold it. The trousers take the olive at
    /// 0.85 to set them off from the top.
    /// </summary>
    public static readonly Look Soldier = new("Soldier", Physique.Man)
    {
        Skin = TanSkin,
        Hat = (HatStyle.Helmet, Olive),
        Scowls = true,
        Top = (Sleeves.Long, Olive),
        Stripe = Khaki,
        Bottom = (Legwear.Trousers, Olive.Shade(0.85f)),
        Belt = Khaki,
        Backpack = Khaki,
    };
}
