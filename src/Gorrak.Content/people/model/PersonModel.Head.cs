/*
 * Adds the head to a person's mesh: skull, hair, hat and face, from the values in look. AddHead
 * sets the scale and paints the mesh before it calls AddHair and AddHat, so their first shapes
 * rely on the colour they are handed, while AddFace picks its own colours. Paint stays in force
 * until the next call, so the order of shapes matters.
 */
using static Gorrak.Content.Palette;

namespace Gorrak.Content;

// Face, hair and hat, measured from the head's pivot.
public sealed partial class PersonModel
{
    /// <summary>
    /// The front of the skull box: its centre at 0.01 plus half its depth of 0.29. Features centred
    /// here stand out by half their own depth.
    /// </summary>
    private const float FaceZ = 0.155f;

    private void AddHead(MeshBuilder mesh)
    {
        // HeadSize scales everything inside the block, so the measures below are those of a head
        // of size 1.
        using (mesh.At(default, scale: new Vector3(look.Physique.HeadSize)))
        {
            mesh.Paint(look.Skin).BevelBox(new(0, 0.135f, 0.01f), new(0.29f, 0.31f, 0.29f), 0.06f);
            AddHair(mesh.Paint(look.Hair.Colour));
            AddHat(mesh.Paint(look.Hat.Colour));
            // The face's small parts cast no shadow. The flag belongs to the mesh, so it has to be
            // set back for whatever is added next.
            mesh.CastsShadow = false;
            AddFace(mesh);
            mesh.CastsShadow = true;
        }
    }

    private void AddFace(MeshBuilder mesh)
    {
        mesh.Paint(look.Skin.Shade(0.88f)).Box(new(0, 0.105f, FaceZ), new(0.04f, 0.045f, 0.05f));
        if (look.Beard)
        {
            mesh.Paint(look.Hair.Colour).TaperedBox(new(0, 0.02f, 0.085f), new(0.17f, 0.12f, 0.16f), new(1.7f, 1));
        }
        // A beard reaches forward to 0.165. The deeper mouth ends at 0.17 and still shows, where
        // the plain one would end at 0.16, inside the beard.
        mesh.Paint(look.Beard ? look.Skin : Brick)
            .Box(new(0, 0.048f, FaceZ), new(0.07f, 0.016f, look.Beard ? 0.03f : 0.01f));
        mesh.Mirrored(_ =>
        {
            // A lens 0.11 wide, centred at 0.058, starts 0.003 from the middle, so the mirrored
            // pair all but meets like one pair of glasses.
            Vector3 eye = look.Sunglasses ? new(0.11f, 0.06f, 0.03f) : new(0.034f, 0.052f, 0.012f);
            mesh.Paint(Charcoal).Box(new(0.058f, 0.15f, FaceZ), eye);
            if (look.Scowls)
            {
                // Takes the Charcoal of the eye just painted.
                mesh.Box(new(0.058f, 0.187f, FaceZ), new(0.085f, 0.024f, 0.035f), new(0, 0, 18));
            }
        });
    }

    private void AddHair(MeshBuilder mesh)
    {
        var style = look.Hair.Style;
        if (style == HairStyle.Mohawk)
        {
            mesh.Extrude(
                [
                    new(0.14f, 0.27f),
                    new(0.17f, 0.4f),
                    new(0, 0.44f),
                    new(-0.16f, 0.37f),
                    new(-0.21f, 0.2f),
                    new(-0.12f, 0.14f),
                ],
                0.07f
            );
        }
        if (style is HairStyle.Bald or HairStyle.Mohawk)
        {
            return;
        }
        float fall = style switch
        {
            HairStyle.Long => 0.4f,
            HairStyle.Bob => 0.26f,
            _ => 0.19f,
        };
        float depth = style is HairStyle.Long or HairStyle.Bob ? 0.22f : 0.17f;
        // The top stays at 0.27 and the back at -0.16 whatever the style. Fall only moves the
        // lower edge, to -0.13 for Long, 0.01 for Bob and 0.08 for the rest, and depth only the
        // front.
        mesh.BevelBox(new(0, 0.27f - fall / 2, depth / 2 - 0.16f), new(0.325f, fall, depth), 0.045f);
        // The hair on the crown is left out under a hat, which covers the same space.
        if (look.Hat.Style == HatStyle.None)
        {
            mesh.BevelBox(new(0, 0.268f, 0.008f), new(0.32f, 0.12f, 0.325f), 0.045f);
        }
        switch (style)
        {
            case HairStyle.Ponytail:
                mesh.Cylinder(new(0, 0.26f, -0.17f), new(0, -0.03f, -0.27f), 0.07f, 0.025f, 5);
                break;
            case HairStyle.Bun:
                mesh.Sphere(new(0, 0.35f, -0.1f), 0.09f, detail: 0);
                break;
            case HairStyle.Curls:
                mesh.Rock(new(0, 0.28f, -0.03f), new(0.22f, 0.15f, 0.21f), seed: 3, roughness: 0.08f, detail: 1);
                break;
        }
    }

    private void AddHat(MeshBuilder mesh)
    {
        Vector3 brow = new(0, 0.215f, 0.005f);
        Colour cloth = look.Hat.Colour;
        // None matches no case and adds nothing. Lathe points are radius and height above brow;
        // the beanie's turn-up at 0.195 stands clear of its 0.18 crown.
        switch (look.Hat.Style)
        {
            case HatStyle.Cap:
                mesh.BevelBox(new(0, 0.272f, 0.005f), new(0.33f, 0.135f, 0.335f), 0.055f);
                mesh.Paint(cloth.Shade(0.8f)).Box(new(0, 0.228f, 0.21f), new(0.23f, 0.025f, 0.15f));
                break;
            case HatStyle.Beanie:
                mesh.Lathe(brow, [new(0.18f, 0), new(0.17f, 0.1f), new(0.1f, 0.18f)]);
                mesh.Paint(cloth.Shade(1.25f)).Lathe(brow, [new(0.195f, -0.01f), new(0.195f, 0.05f)]);
                break;
            case HatStyle.Brimmed:
                mesh.Lathe(brow, [new(0.29f, 0.01f), new(0.18f, 0.04f), new(0.155f, 0.17f)]);
                mesh.Paint(Brick).Lathe(brow, [new(0.19f, 0.035f), new(0.18f, 0.08f)]);
                break;
            case HatStyle.Peaked:
                mesh.Lathe(brow, [new(0.18f, 0), new(0.18f, 0.06f), new(0.225f, 0.12f), new(0.17f, 0.145f)]);
                mesh.Paint(Charcoal).Box(new(0, 0.22f, 0.2f), new(0.22f, 0.022f, 0.12f), new(12, 0, 0));
                mesh.Paint(Yellow).Box(new(0, 0.295f, 0.19f), new(0.055f, 0.055f, 0.03f));
                break;
            case HatStyle.Helmet:
                mesh.Lathe(brow, [new(0.225f, -0.025f), new(0.195f, 0.01f), new(0.18f, 0.1f), new(0.1f, 0.165f)]);
                break;
        }
    }
}
