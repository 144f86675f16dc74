using Zelk.AI;
using static Zelk.AI.AICharacterController;

namespace Gorrak.Content;

public enum StreetKind
{
    Gangster,
    BatonGangster,
    GirlRunner,
    BoyRunner,
    AttackRunnerGirl,
    AttackRunnerBoy,
}

/// <summary>One sort of street character: how it looks and how it behaves.</summary>
public sealed record StreetPerson(Look Look, StreetKind Kind)
{
    /// <summary>Kilograms, on the scale on which a car is thrown.</summary>
    public const float RagdollMass = 30;

    // The walking capsule weighs next to nothing, so that neither the giant nor a thrown car is held up by it, and it
    // soon stops sliding after a shove.
    private const float CapsuleMass = 0.2f;
    private const float CapsuleDrag = 7;
    private const float Radius = 0.32f;
    private const float Clearance = 0.2f;

    public NPCType Type =>
        Look.Physique == Physique.Woman ? NPCType.GreenGirl
        : Look.Physique == Physique.Petite ? NPCType.SmallGirl
        : NPCType.Male;

    public Figure Figure =>
        PersonModel.Figure(
            Look,
            Kind switch
            {
                StreetKind.Gangster or StreetKind.BatonGangster => StreetController.Thug,
                StreetKind.GirlRunner or StreetKind.BoyRunner => StreetController.Timid,
                _ => StreetController.Feisty,
            }
        );

    /// <summary>"NPC" in the streets, where the hero's grab and the crowd's keeper look for it.</summary>
    public string Tag { get; init; } = "NPC";

    public Template TemplateFor(SceneObject hero) => new(Look.Name, root => Build(root, hero));

    private void Build(SceneObject root, SceneObject hero)
    {
        (root.Tag, root.Layer) = (Tag, Layers.Enemy);
        float height = Look.Physique.Height;
        var animator = Figure.AddTo(root);
        Body[] bones = RagdollRig.Add(animator.Rig!, PersonModel.MeshOf(Look), RagdollMass);
        var agent = root.Add(
            new NavigationAgent
            {
                Speed = PeopleGaits.Walk.Speed,
                Acceleration = 2,
                TurnsObject = false,
            }
        );
        if (Kind is not (StreetKind.Gangster or StreetKind.BatonGangster))
        {
            // Only thugs jaywalk.
            agent.Filter.SetCost(NavigationArea.Road, 6);
        }
        root.Add(
            new CapsuleCollider
            {
                Radius = Radius,
                Height = height - Clearance,
                Centre = Vec.Up * (height + Clearance) / 2,
            }
        );
        var puff = Effects.Attach(Effects.HitPuff, root, Vec.Up * height * 0.7f, scale: 0.4f);
        var person = root.Add(
            new AICharacterController
            {
                State = BehaviorState.Walking,
                TypeNPC = Type,
                gangster = Kind == StreetKind.Gangster,
                gangsterDanda = Kind == StreetKind.BatonGangster,
                girlRunner = Kind == StreetKind.GirlRunner,
                boyRunner = Kind == StreetKind.BoyRunner,
                attackRunnerGirl = Kind == StreetKind.AttackRunnerGirl,
                attackRunnerBoy = Kind == StreetKind.AttackRunnerBoy,
                playerRef = hero,
                rb = root.Add(
                    new Body
                    {
                        Mass = CapsuleMass,
                        Drag = CapsuleDrag,
                        UseGravity = false,

                        // The agent keeps it on the ground. With its height frozen too, a touch from straight above
                        // could only be answered sideways, by a push without bounds.
                        Freeze = Freeze.Rotation,
                    }
                ),
                rbForcePoint = bones[0],
                followMarker = root.Child("Follow marker", Vec.Forward).Transform,
                scream = root.Add(
                    new SoundSource
                    {
                        Clip = Chance.Cosmetic.Pick(Sounds.Screams),
                        Pitch = Type == NPCType.Male ? 0.8f : 1.1f,
                        PitchSpread = 0.1f,
                    }
                ),
                hitEffect1 = puff,
                hitEffect2 = puff,
                hitEffect3 = puff,
            }
        );
        root.Add(new AIHealthManager { healthBar = AddHealthBar(root, height) });
        root.Add(new Footwork(animator, agent));
        if (Kind is not (StreetKind.GirlRunner or StreetKind.BoyRunner))
        {
            root.Add(new ClosingIn(person));
        }
        root.Add(new Knockdown(person, bones) { Fell = { root.Add(new Bystander(person)).AlarmNeighbours } });
        AimMarker.AddTo(root, height);
    }

    private static Slider AddHealthBar(SceneObject root, float height)
    {
        Vector2 size = new(110, 16);
        var canvas = Canvas.CreateInWorld(root, Vec.Up * (height + 0.35f), size, "Health");
        var bar = canvas.Object.AddBar("Health bar", new Spot(Anchor.Centre, 0, 0, size.X, size.Y), Palette.Red);
        bar.Max = AIHealthManager.FullHealth;
        return bar;
    }
}
