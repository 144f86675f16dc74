using Zelk.AI;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// A scrap pile that hands Gorrak a fresh old wreck at each press, to lift in both hands and hurl at a stack of tyres,
/// and a scarecrow that he snatches up in his right fist and flings away.
/// </summary>
public static class ScrapStation
{
    /// <summary>Where he stands at each of the two buttons, facing north, and where the tyres stand.</summary>
    public const float PileX = -4,
        ScarecrowX = 7;

    /// <summary>The scarecrow's post, a step ahead of his button and to his right.</summary>
    public static readonly Vector3 Post = new(ScarecrowX + 1, 0, 2.4f);

    /// <summary>Seconds he holds the scarecrow up before he flings it, and until another stands on the post.</summary>
    public const float HoldSeconds = 1;
    private const float RestockSeconds = 2;
    private const float LieSeconds = 4;
    public static readonly Vector3 Tyres = new(0, 0, 18);

    /// <summary>A wreck of each size in turn, so that each of his three hold poses comes up.</summary>
    private static readonly Template[] wrecks =
    [
        Wreck(CivilianModels.Car(Palette.Terracotta)),
        Wreck(CivilianModels.Jeep(Palette.Olive)),
        Wreck(CivilianModels.Truck(Palette.Khaki, "SCRAP")),
    ];

    public static readonly Station Station = new(
        "Scrap pile",
        "E at the pile lifts a wreck\nE at the scarecrow flings it",
        Build
    );

    private static void Build(Plot plot)
    {
        plot.TyreStack(Tyres);
        var heap = new MeshBuilder { Mottle = 0.2f }.Paint(Palette.Steel);
        heap.Rock(new(PileX, 0.6f, 5), new(2.6f, 1.2f, 1.6f), seed: 11, roughness: 0.3f, detail: 1);
        heap.Paint(Palette.Terracotta).Rock(new(PileX - 1.4f, 0.4f, 4.2f), new(1.2f, 0.7f, 1), seed: 6);
        plot.Root.Child("Scrap heap").Show(heap.Build("Scrap heap"));

        int next = 0;
        plot.PressMark(PileX, "Scrap")
            .onPressActionInputWithTarget.Add(hero =>
            {
                if (hero.Get<PickThrowVahicles>() is not { } loads || loads.PickUpBox.holding)
                {
                    return;
                }
                var wreck = wrecks[next++ % wrecks.Length].Spawn(plot.ToWorld(new(PileX, 0, 5)), Quaternion.Identity);
                var kind = wreck.Require<Wrecked>();
                loads.PickUpVahicle(wreck, kind.Grips, kind.Kind);
                loads.ChooseVahiclePos();
            });

        var scarecrow = plot.Root.Add(
            new Scarecrow
            {
                Post = plot.ToWorld(Post),
                Template = new StreetPerson(Looks.Builder, StreetKind.BoyRunner).TemplateFor(plot.Hero),
            }
        );
        plot.PressMark(ScarecrowX, "Scarecrow").onPressActionInputWithTarget.Add(_ => scarecrow.Fling());
    }

    /// <summary>
    /// An old vehicle with a grip towards each end, held still until his hands let it go. A thrown one is gone ten
    /// seconds later, so each press makes another.
    /// </summary>
    private static Template Wreck(VehicleModel model) =>
        new(
            $"Scrap {model.Kind}",
            root =>
            {
                root.Tag = "Pickable";
                root.Add(new Body { Mass = model.Mass, IsKinematic = true });
                root.Add(new Exploder { expCar = VehicleBody.Add(root, model), isThrown = true });

                // The grips are laid out as he sees them: the two-handed pick-up turns them to face away from him.
                var grips = root.Child("Grips", Vec.Up * model.WheelRadius);
                root.Add(new Wrecked { Kind = model.Kind, Grips = grips.Transform });
                float reach = MathF.Min(model.Size.Z / 2 + 0.1f, GripSpread);
                root.Add(
                    new InteractionTarget
                    {
                        LeftGrip = grips.Child("Left", Vec.Left * reach).Transform,
                        RightGrip = grips.Child("Right", Vec.Right * reach).Transform,
                    }
                );
            }
        );

    /// <summary>
    /// Metres from a wreck's middle to each of its grips, at most: as far as his fists reach apart over his head. A
    /// longer wreck is held under its body, not by its bumpers, which his arms would stop short of.
    /// </summary>
    private const float GripSpread = 1.9f;

    /// <summary>Which kind a wreck is, for his hold pose.</summary>
    private sealed class Wrecked : Component
    {
        public VahicleTypes Kind { get; init; }
        public required Transform Grips { get; init; }
    }

    /// <summary>Keeps a scarecrow on its post, and flings the one there when asked.</summary>
    private sealed class Scarecrow : Component
    {
        public Vector3 Post { get; init; }
        public required Template Template { get; init; }

        private AICharacterController? standing;

        protected override void Start() => Restock();

        public void Fling()
        {
            if (standing.OrNone() is not { } person || EnemyHitBoxManager.Existing is not { } zone)
            {
                return;
            }
            standing = null;
            zone.PickUpVahicle(person.Object, person.Transform);
            StartRoutine(Throw(zone, person));
        }

        private IEnumerator<Wait> Throw(EnemyHitBoxManager zone, AICharacterController person)
        {
            yield return Wait.Seconds(HoldSeconds);
            if (person.Exists())
            {
                var hand = zone.pickUpNPC;
                zone.ThrowNPCAnim(person);
                hand.throwDirection = AimManager.Instance.ThrowPoint(person.rb);
                hand.DropBoth();

                // Let loose, it goes limp like anyone he knocks flying, but flies the throw's way, at what the auto-aim
                // marks, and not off past his shoulder as a knock would send it. Flung from up at his shoulder it is
                // longer in the air than someone knocked off their feet, so it lies a while before it is cleared.
                person.Require<Knockdown>().Launch = hand.throwDirection * PickThrowVahicles.ThrowStrength;
                person.GetHit();
                person.CancelCall(nameof(person.RestoreAI));
                person.CallOnce(nameof(person.RestoreAI), LieSeconds);
            }
            yield return Wait.Seconds(RestockSeconds);
            Restock();
        }

        private void Restock()
        {
            var body = Template.Spawn(Post, Rot.Euler(0, 180, 0));
            body.Add<InteractionTarget>();
            var person = body.Require<AICharacterController>();
            person.Enabled = false;
            person.Require<NavigationAgent>().Enabled = false;
            standing = person;
        }
    }
}
