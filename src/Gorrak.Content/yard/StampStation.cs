using Zelk;
using Zelk.vEventSystems;
using Zelk.vItemManager;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// A drum-skin of a floor that Gorrak may stamp on at a press of his own, anywhere on it; every stamp shakes the
/// floor's gong and throws up dust where his foot comes down.
/// </summary>
public static class StampStation
{
    public const Key StampKey = Key.L;

    public static readonly Station Station = new("Stamping", "Stand on the drum\nand stamp", Build);

    private const float FloorSize = 20;

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Bark, 0, 0, new(FloorSize + 1));
        plot.Decor.Paint(Palette.Cream).Panel(new(0, 0.065f, 0), new Vector2(FloorSize - 1), Vec.Up);
        plot.Caption("Stamp here", 0, -FloorSize / 2 + 1.5f);

        // The stamp belongs to this floor alone: elsewhere in the yard its button has other work.
        var stamp = plot.Hero.Add(
            new ZelkGenericAnimation { animationClip = GorrakController.Stomp, animationEnd = 0.8f }
        );
        stamp.Enabled = false;
        var floor = plot.Volume("Drum", new(0, 1.5f, 0), new(FloorSize, 3, FloorSize));
        floor.Add(
            new ZelkSimpleTrigger
            {
                onTriggerEnter = { _ => stamp.Enabled = true },
                onTriggerExit = { _ => stamp.Enabled = false },
            }
        );
        AddTips(plot, floor);

        var gong = new Vector3(0, 3.4f, FloorSize / 2 + 0.5f);
        plot.Block(Palette.DarkSlate, gong + new Vector3(-2.6f, -0.9f, 0), new(0.3f, 5, 0.3f));
        plot.Block(Palette.DarkSlate, gong + new Vector3(2.6f, -0.9f, 0), new(0.3f, 5, 0.3f));
        plot.Block(Palette.DarkSlate, gong + Vec.Up * 1.5f, new(5.5f, 0.3f, 0.3f));
        SceneObject disc = plot.Root.Child("Gong", gong);
        disc.Show(
            new MeshBuilder().Paint(Palette.Mustard).Cylinder(Vec.Back * 0.08f, Vec.Forward * 0.08f, 1.6f).Build("Gong")
        );

        // Heard on the foot's own frame, whichever way he came to stomp.
        SceneObject ears = plot.Hero.Child("Stamp listener");
        ears.Add(
            new ZelkAnimatorEventReceiver
            {
                getAnimatorInParent = true,
                animatorEvents =
                [
                    new()
                    {
                        eventName = GorrakController.StampEvent,
                        onTriggerEvent =
                        {
                            _ =>
                            {
                                Vector3 foot = plot.Hero.Transform.Position;
                                Effects.Thump.Spawn(foot, Quaternion.Identity);
                                Audio.Play(Sounds.GroundSmash, foot, 0.6f, 0.15f);
                            },
                        },
                    },
                ],
            }
        );
        stamp.OnPlayAnimation.Add(() => Audio.Play(Sounds.Grunt, plot.Hero.Transform.Position, 0.7f));
        stamp.OnEndAnimation.Add(() => Ring(disc));
    }

    /// <summary>What to press, told in the terms of the device in hand.</summary>
    private static void AddTips(Plot plot, SceneObject floor)
    {
        SceneObject Tip(string name, string text)
        {
            SceneObject tip = plot.Volume(name, floor.Transform.LocalPosition, new(FloorSize, 3, FloorSize));
            plot.Practice.Tips.ShowIn(tip, text);
            return tip;
        }

        SceneObject keys = Tip("Keys tip", "Press L to stamp the drum");
        SceneObject pad = Tip("Pad tip", "Press A to stamp the drum");
        SceneObject touch = Tip("Touch tip", "The drum wants keys or a pad");
        floor.Add(
            new ZelkChangeInputTypeTrigger
            {
                OnChangeToKeyboard = { () => Only(keys) },
                OnChangeToJoystick = { () => Only(pad) },
                OnChangeToMobile = { () => Only(touch) },
            }
        );

        void Only(SceneObject tip)
        {
            foreach (SceneObject each in (SceneObject[])[keys, pad, touch])
            {
                each.SetActive(each == tip);
            }
        }
    }

    /// <summary>The gong swings and sounds at the end of each stamp.</summary>
    private static void Ring(SceneObject gong)
    {
        Audio.Play(Sounds.Clap, gong.Transform.Position, 0.4f, 0.1f);
        Quaternion rest = gong.Transform.Rotation;
        gong.Transform.TweenRotation(rest * Rot.Euler(14, 0, 0), 0.12f)
            .Then(() => gong.Transform.TweenRotation(rest, 0.6f));
    }
}
