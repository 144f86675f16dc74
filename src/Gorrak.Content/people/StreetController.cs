/*
 * Builds three animator controllers, Timid, Feisty and Thug, once as static state, from clips and
 * blend trees that they share. Build gives each one idle, walk and run states switched by the
 * integer Move (0, 1 and 2), a state for each entry in Moves, and the death state. Gaits makes the
 * blend trees: Stop bakes a clip for each gait and places it at that gait's speed on the Pace
 * line. The tempers differ only in the standing clip and in the trees behind walk and run.
 */
using static Gorrak.Content.PeopleGaits;

namespace Gorrak.Content;

/// <summary>The animator controllers of the street characters: one for each temper, all with the same states.</summary>
public static class StreetController
{
    public const string Idle = "Idle";

    /// <summary>The float that picks the gait: metres a second, as if the walker were of ordinary build.</summary>
    public const string Pace = "Pace";

    /// <summary>The tag of the states in which the character stays on the spot.</summary>
    public const string Rooted = "Rooted";

    private const float Fade = 0.2f;

    private static readonly (string State, Clip Clip)[] Moves =
    [
        ("Enemy_FootShoot", PeopleBlows.FrontKick()),
        ("Enemy_Kick_Attack03", PeopleBlows.RoundKick()),
        ("Enemy_Kick_Skill04", PeopleBlows.FlyingKick()),
        ("Baton_Attack_L", PeopleBlows.BatonForehand()),
        ("Baton_Attack_R", PeopleBlows.BatonBackhand()),
        ("Baton_AttackHard_v2", PeopleBlows.BatonSmash()),
        ("Hit1", PeopleFalls.Flinch()),
        ("Hit2", PeopleFalls.Winded()),
        ("Boss_Fatality04_victim_hit", PeopleFalls.Floored()),
    ];

    /// <summary>
    /// Order matters from here down: static initialisers run from top to bottom, Gaits reads
    /// Resting, and the controllers read all of these fields.
    /// </summary>
    private static readonly Clip Death = PeopleFalls.PassOut();
    private static readonly Clip Resting = PeopleGaits.Idle();
    private static readonly Clip Ready = Guarding();
    private static readonly Motion Strolling = Gaits("", gait => gait);
    private static readonly Motion Prowling = Gaits("Thug", Swaggering);

    public static AnimatorController Timid { get; } = Build("Timid", Resting, Strolling, Gaits("Panic", Panicked));

    public static AnimatorController Feisty { get; } = Build("Feisty", Ready, Strolling, Prowling);

    public static AnimatorController Thug { get; } = Build("Thug", Ready, Prowling, Prowling);

    private static Gait Swaggering(Gait gait) => gait.Swaggering();

    private static Gait Panicked(Gait gait) => gait.Panicked();

    // The character sets its pace and its state apart from each other, so every moving state covers every speed.
    private static Motion Gaits(string prefix, Func<Gait, Gait> manner) =>
        BlendTree.Line(
            Pace,
            (0, Resting),
            Stop("Amble", Walk with { Speed = 0.5f, Lift = 0.05f, Push = 15, ArmSwing = 8, Twist = 2 }, prefix, manner),
            Stop("Walk", Walk, prefix, manner),
            Stop("Stride", Stride, prefix, manner),
            Stop("Jog", Jog, prefix, manner),
            Stop("Run", PeopleGaits.Run, prefix, manner),
            Stop("Dash", PeopleGaits.Run with { Speed = 6.5f, Seconds = 0.52f, Contact = 0.25f }, prefix, manner)
        );

    /// <summary>
    /// The place on the Pace line is the plain gait's speed, so a manner must leave Speed alone or
    /// the feet would no longer match the pace.
    /// </summary>
    private static (float, Motion) Stop(string name, Gait gait, string prefix, Func<Gait, Gait> manner) =>
        (gait.Speed, manner(gait).Bake(prefix + name));

    private static AnimatorController Build(string name, Clip standing, Motion walking, Motion running)
    {
        var controller = new AnimatorController(name).Ints("Move", "R2I").Bools("IsDead").Floats(Pace);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.State(Idle, standing);
        var walk = layer.State("Walk", walking);
        var run = layer.State("Run", running);
        idle.To(walk, Fade, When.Is("Move", 1)).To(run, Fade, When.Is("Move", 2));
        walk.To(idle, Fade, When.Is("Move", 0)).To(run, Fade, When.Is("Move", 2));
        // Only the way from run to idle has a condition on R2I besides the one on Move. Slowing to
        // a walk fades over 0.4, not 0.2.
        run.To(idle, Fade, When.Is("Move", 0), When.Is("R2I", 1)).To(walk, 2 * Fade, When.Is("Move", 1));
        // No transition made here leads into these states. Their way out follows Move, with the
        // unconditional return to idle last.
        foreach (var (state, clip) in Moves)
        {
            layer
                .State(state, clip)
                .Tagged(Rooted)
                .Softened(0.1f)
                .Then(run, 0.9f, Fade, When.Is("Move", 2))
                .Then(walk, 0.9f, Fade, When.Is("Move", 1))
                .Then(idle);
        }
        // The fade of 0 cuts straight from lying to standing once IsDead is cleared, with no blend
        // between.
        layer.State("Enemy1_Death", Death).Tagged(Rooted).Softened(0.1f).To(idle, 0, When.Off("IsDead"));
        return controller;
    }
}
