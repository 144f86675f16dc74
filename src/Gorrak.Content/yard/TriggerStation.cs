/*
 * Builds a plot with four pads in a row, each wired to a prop behind it that answers to a
 * different kind of input. Build calls one Add method per pad; each makes its prop and calls Pad
 * for the plate, caption, tip and trigger volume, then hangs a trigger component on the returned
 * volume. From then on the component's callbacks do the work. The hopper pad spawns barrels from a
 * template, and these meet the furnace only through a shared tag.
 */
using Zelk;
using Zelk.Utils;
using static ZelkSimpleTriggerWithInput;

namespace Gorrak.Content;

/// <summary>Four pads: standing on one lights a lamp; the others want a press, a double press and a hold.</summary>
public static class TriggerStation
{
    /// <summary>
    /// The four X values lie 7 apart, so pads 4 wide leave 3 of clear floor between neighbours.
    /// </summary>
    public const float LampX = -10.5f;
    public const float StatueX = -3.5f;
    public const float CrackerX = 3.5f;
    public const float HopperX = 10.5f;
    public const float PadZ = -6f;
    public const float HoldSeconds = 1.2f;

    /// <summary>
    /// Ties the barrels to the furnace: BuildBarrel sets this tag and the furnace volume destroys
    /// what carries it, so both must use the same one.
    /// </summary>
    private const string Scrap = "Scrap";

    public static readonly Station Station = new("Triggers", "Step on a pad\nand do as it says", Build);

    /// <summary>
    /// BuildBarrel reads barrelMesh, which is initialised after this field, so the builder must not
    /// run before both initialisers have.
    /// </summary>
    private static readonly Template barrel = new("Barrel", BuildBarrel);
    /// <summary>
    /// The profile starts 0.8 below the origin and is 1.6 tall, which centres the barrel on its
    /// origin, as its box collider is.
    /// </summary>
    private static readonly Mesh barrelMesh = new MeshBuilder()
        .Paint(Palette.Blue)
        .Lathe(Vec.Down * 0.8f, [new(0.55f, 0), new(0.7f, 0.5f), new(0.7f, 1.1f), new(0.55f, 1.6f)])
        .Build("Barrel");

    private static void Build(Plot plot)
    {
        AddLamp(plot);
        AddStatues(plot);
        AddCrackers(plot);
        AddHopper(plot);
    }

    /// <summary>
    /// Returns the trigger volume, not the painted plate, so that callers can add their own trigger
    /// to it. The volume reaches from the floor to 2 up, and at 3.4 wide it stops 0.3 short of the
    /// plate's edge on each side.
    /// </summary>
    private static SceneObject Pad(Plot plot, string name, float x, Colour colour, string tip)
    {
        plot.Decor.Paint(colour).BevelBox(new(x, 0.05f, PadZ), new(4, 0.2f, 4), 0.08f);
        plot.Caption(name, x, PadZ - 3.4f);
        SceneObject pad = plot.Volume(name + " pad", new(x, 1, PadZ), new(3.4f, 2, 3.4f));
        plot.Practice.Tips.ShowIn(pad, tip);
        return pad;
    }

    private static void AddLamp(Plot plot)
    {
        var bulb = new Vector3(LampX, 5.6f, 1);
        plot.Block(Palette.DarkSlate, bulb.WithY(2.5f), new(0.4f, 5, 0.4f));
        plot.Decor.Paint(Palette.Glass).Sphere(bulb, 0.8f);
        SceneObject lamp = plot.Root.Child("Lamp", bulb).Hidden();
        // Slightly larger than the glass bulb of 0.8, so the glowing sphere covers it whenever the
        // lamp is active.
        lamp.Show(new MeshBuilder().Paint(Palette.Flame, glow: 1).Sphere(default, 0.9f).Build("Lit bulb"));
        lamp.Add(new Light { Colour = Palette.Lamp, Range = 14 });
        // The click hangs on the lamp being enabled, not on the pad, so switching the lamp off
        // makes no sound.
        lamp.Add(new ZelkEnableDisableEvent { onEnable = { () => Audio.Play(Sounds.Click, lamp.Transform.Position) } });
        Pad(plot, "Stand", LampX, Palette.Mustard, "The lamp burns for as long\nas you stand here")
            .Add(
                new ZelkSimpleTrigger
                {
                    onTriggerEnter = { _ => lamp.SetActive(true) },
                    onTriggerExit = { _ => lamp.SetActive(false) },
                }
            );
    }

    private static void AddStatues(Plot plot)
    {
        plot.Block(Palette.Cream, new(StatueX, 1, 1), new(2.6f, 2, 2.6f));
        // The origin sits on top of the block, which is 2 high, so the shapes below are modelled
        // upwards from zero.
        SceneObject plinth = plot.Root.Child("Statues", new(StatueX, 2, 1));
        MeshBuilder[] shapes =
        [
            new MeshBuilder().Paint(Palette.Red).Sphere(Vec.Up, 1),
            new MeshBuilder().Paint(Palette.Teal).Cone(default, Vec.Up * 2.6f, 1.1f, 4),
            new MeshBuilder().Paint(Palette.Plum).BevelBox(Vec.Up * 1.3f, new Vector3(1.5f), 0.1f, new(35, 0, 45)),
            new MeshBuilder().Paint(Palette.Leaf).Lathe(default, [new(0.9f, 0), new(0.2f, 1.1f), new(0.9f, 2.2f)]),
        ];
        // The statues share one spot on the plinth, so they rely on this component to show one at
        // a time; enableOnStart draws the first without a press.
        var statues = plinth.Add(
            new ZelkEnableRandomObject
            {
                objects = [.. shapes.Select(shape => plinth.Child("Statue").Show(shape.Build("Statue")).Object)],
                enableOnStart = true,
            }
        );
        Pad(plot, "Press", StatueX, Palette.Teal, "Press Use (E) to draw\na statue by lot")
            .Add(
                new ZelkSimpleTriggerWithInput
                {
                    OnPressButton = { statues.EnableObject, () => Audio.Play(Sounds.PickUp) },
                }
            );
    }

    private static void AddCrackers(Plot plot)
    {
        SceneObject pad = Pad(
            plot,
            "Twice",
            CrackerX,
            Palette.Coral,
            "Press Use (E) twice, quickly,\nto light the crackers"
        );
        // The spread runs Cracker for 0, 1 and 2 at once, so the posts and emitters are built
        // here, while the explosions wait for DoEvents.
        var fuse = pad.Add(new ZelkEventWithDelay { events = [.. Enumerable.Range(0, 3).Select(Cracker)] });
        pad.Add(
            new ZelkSimpleTriggerWithInput
            {
                inputType = InputType.GetDoubleButton,
                doubleButtomTime = 0.4f,
                OnPressButton = { fuse.DoEvents },
            }
        );

        // Builds one post with its emitter and returns its timed event. Each is 1 taller, 4
        // farther back and 0.4 seconds later than the last: number 2 has its top at 3.8, stands at
        // z = 9 and goes off after 0.8 seconds.
        ZelkEventWithDelay.vEventWithDelayObject Cracker(int number)
        {
            var top = new Vector3(CrackerX, 1.8f + number, 1 + 4 * number);
            plot.Block(Palette.Red, top.WithY(top.Y / 2), new(0.9f, top.Y, 0.9f));
            plot.Decor.Paint(Palette.Yellow).Cone(top, top + Vec.Up, 0.75f, 6);
            ParticleEmitter blast = Effects.Attach(
                Effects.Explosion,
                plot.Root.Child("Cracker", top + Vec.Up),
                scale: 0.5f
            );
            return new()
            {
                delay = 0.4f * number,
                onDoEvent = { blast.Play, () => Audio.Play(Sounds.Explosion, blast.Transform.Position, 0.5f, 0.2f) },
            };
        }
    }

    /// <summary>A hopper that drops barrels into a furnace.</summary>
    private static void AddHopper(Plot plot)
    {
        // The middle of a block 2 high, so its top is at y = 2. Most heights below are offsets
        // from this point, but WithY replaces the height outright.
        var furnace = new Vector3(HopperX, 1, 2);
        plot.Block(Palette.Brick, furnace, new(3.6f, 2, 3.6f));
        plot.Decor.Paint(Palette.Ember, glow: 1).Panel(furnace + Vec.Up * 1.02f, new Vector2(2.8f), Vec.Up);
        plot.Block(Palette.Steel, furnace + new Vector3(0, 3.5f, 2.1f), new(0.5f, 9, 0.5f));
        plot.Decor.Paint(Palette.Slate).Cylinder(furnace.WithY(7), furnace.WithY(9.2f), 0.9f, 2.1f);
        // A thin slab from y = 2 to 2.4, just over the furnace top, so a barrel that comes to rest
        // there is inside it.
        plot.Volume("Furnace", furnace + Vec.Up * 1.2f, new(3, 0.4f, 3))
            .Add(new ZelkDestroyOnTrigger { targsToDestroy = [Scrap], destroyDelayTime = 0.6f });

        SceneObject gauge = Canvas
            .CreateInWorld(plot.Root, furnace + new Vector3(0, 3.6f, -2), new(320, 50), "Gauge")
            .Object;
        Slider progress = gauge.AddBar("Hold gauge", new Spot(Anchor.Centre, 0, 0, 320, 50), Style.Gold);
        // The bar follows the share of the hold reported by the trigger. It is emptied both on
        // leaving the pad and when the hold completes, so the next hold starts from an empty
        // gauge. The barrel appears at y = 7.6, within the hopper, and the point is converted
        // because the furnace position is local to the plot.
        Pad(plot, "Hold", HopperX, Palette.Blue, "Hold Use (E) until the hopper\ndrops a barrel")
            .Add(
                new ZelkSimpleTriggerWithInput
                {
                    inputType = InputType.GetButtonTimer,
                    buttonTimer = HoldSeconds,
                    OnUpdateButtonTimer = { share => progress.Value = share },
                    onTriggerExit = { _ => progress.Value = 0 },
                    OnPressButton =
                    {
                        () => progress.Value = 0,
                        () => barrel.Spawn(plot.ToWorld(furnace.WithY(7.6f)), Quaternion.Identity),
                    },
                }
            );
    }

    /// <summary>
    /// Runs for the template, not for the plot, so nothing here may depend on where the station
    /// stands.
    /// </summary>
    private static void BuildBarrel(SceneObject root)
    {
        (root.Tag, root.Layer) = (Scrap, Layers.Prop);
        root.Show(barrelMesh);
        root.Add(new Body { Mass = 60, MaxSpeed = 25 });
        root.Add(new BoxCollider { Size = new(1.2f, 1.6f, 1.2f) });

        // In case it is knocked clear of the furnace.
        root.Add(new ZelkDestroyObject { delay = 10 });
    }
}
