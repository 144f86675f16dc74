/*
 * Builds a parade ground where trigger pads give orders to a recruit run by a state machine. Build
 * sets out the bag, the flags and the recruit, then lays the pads with Order; each pad's trigger
 * runs a delegate on the recruit held in a shared local variable. Seven orders go straight to
 * ZelkAITester or ZelkAIMoveToPosition, while the one for the bag works through the drill graph.
 * DrawDrill makes that graph and a second for sick leave, and the two hand him to and fro as his
 * health falls and recovers.
 */
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static Gorrak.Content.YardCrew;

namespace Gorrak.Content;

/// <summary>A parade ground where Gorrak gives the orders: each pad sends the recruit somewhere or makes him do something.</summary>
public static class DrillStation
{
    public const string Left = "Left flag";
    public const string Right = "Right flag";

    /// <summary>Where the pads lie: two rows of four, each pad a square this wide.</summary>
    public const float PadSize = 3.4f;
    /// <summary>
    /// Order indexes PadX by column and PadZ by row, so row 0 is the one at z = -11. Neighbouring
    /// centres must stay farther apart than PadSize, or one step would give two orders.
    /// </summary>
    public static readonly float[] PadX = [-10.5f, -3.5f, 3.5f, 10.5f];
    public static readonly float[] PadZ = [-11, -4.5f];

    public static readonly Vector3 Bag = new(0, 0, 12);

    private const int RecruitHealth = 100;
    private const int PunchDamage = 3;

    /// <summary>Percentages of his health: hurt below the first, he reports sick; he is back on duty above the second.</summary>
    private const float Sick = 50;
    /// <summary>
    /// The gap between the two limits stops him flitting between the graphs: he leaves the drill at
    /// 49, say, and stays away until he is above 95.
    /// </summary>
    private const float Fit = 95;

    public static readonly Station Station = new("Drill", "Step on a pad to give\nthe recruit his orders", Build);

    private static readonly PerRun<vFSMBehaviour> Drill = new(DrawDrill);

    /// <summary>
    /// Draws two graphs that refer to each other. Sick leave comes first because the drill's Sick
    /// state needs it, and the link back is filled in at the end.
    /// </summary>
    private static vFSMBehaviour DrawDrill()
    {
        // Kept in a variable because its target, the drill graph, doesn't exist yet.
        var reportBack = new vFSMChangeBehaviour();
        vFSMBehaviour sickLeave = Graph.Sketch(
            "Sick leave",
            graph =>
            {
                // Wandering and healing run side by side in this state, so he recovers while he
                // strolls.
                var wander = graph.State(
                    "Wander",
                    Say("Ow. I'm off sick."),
                    new vWanderAction(),
                    new vAddHealth { healthToRecovery = 10 }
                );
                var back = graph.State("Report back", Say("Reporting for duty!"), reportBack);
                wander
                    .When(new AICheckHealth { checkValue = AICheckHealth.vCheckValue.Greater, value = Fit })
                    .GoTo(back);
            }
        );
        vFSMBehaviour drill = Graph.Sketch(
            "Drill",
            graph =>
            {
                // Wherever his orders leave him becomes his place to fall in to.
                var atEase = graph.State("At ease", new vRegisterLastPosition());
                var fetch = graph.State("To the bag", Say("Yes, sir!"), new vMoveToTarget_Example());
                // The bag is looked for by the Enemy layer and tag, which is why the search
                // ignores obstacles and needs no line of sight.
                var punch = graph.State(
                    "Punch the bag",
                    new vFindSpecificTarget
                    {
                        _detectLayer = LayerMask.Of(Layers.Enemy),
                        _detectTags = ["Enemy"],
                        checkForObstacles = false,
                    },
                    new vAIAttack()
                );
                var fallIn = graph.State("Fall in", new vAIClearTarget(), new vPatrolAction());
                var sick = graph.State("Sick", new vFSMChangeBehaviour { newBehaviour = sickLeave });

                // Hangs on Any so that he can report sick from whichever drill state he is in, in
                // the middle of an errand too.
                graph
                    .Any.When(new AICheckHealth { checkValue = AICheckHealth.vCheckValue.Less, value = Sick })
                    .GoTo(sick);
                // The pad called "The bag" sets this off through SetMoveToTarget_Example.
                atEase.When(new vCanMoveToTarget_Example()).GoTo(fetch);
                // He must have been at his destination for half a second before he starts to
                // punch.
                fetch.When(new vAIIsInDestination()).For(0.5f).GoTo(punch);
                // Both errand states need this way out, since the order may lapse while he is
                // walking or while he is punching.
                foreach (vFSMState errand in (vFSMState[])[fetch, punch])
                {
                    errand.When(!new vCanMoveToTarget_Example()).GoTo(fallIn);
                }
                fallIn.When(new vAIIsInDestination()).For(0.5f).GoTo(atEase);
            }
        );
        // Closes the circle between the graphs. Without it the Report back state would have no
        // behaviour to change to.
        reportBack.newBehaviour = drill;
        return drill;
    }

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Concrete, 0, 4, new(26, 18));
        Dummy.Add(plot, "Drill bag", Bag.X, Bag.Z, 300);
        // He is sent to this mark and not to the bag itself. It lies 1.6 in front of the bag's
        // centre, within his attack distance of 1.9.
        Transform bagMark = plot.Root.Child("Bag mark", Bag + Vec.Back * 1.6f).Transform;
        Transform left = Flag(plot, Left, -9, Palette.Red);
        Transform right = Flag(plot, Right, 9, Palette.Blue);

        // Set by the callback given to Post and captured by the pads, which read it when they are
        // stepped on, not when they are built.
        vControlAI? recruit = null;
        Post(
            plot,
            "Recruit",
            0,
            5,
            root =>
            {
                var ai = new vControlAIMelee
                {
                    maxHealth = RecruitHealth,
                    myTarget = bagMark.Object,
                    _attackDistance = 1.9f,
                    _onDamageBlockingChance = 0,
                    _combatBlockingChance = 0,
                };
                Fighter.Build(root, Looks.Athlete, "Enemy", Drill, ai);
                Fighter.AddFists(root, PunchDamage, "Enemy");
                root.Add(
                    new ZelkAIMoveToPosition
                    {
                        positions =
                        [
                            new()
                            {
                                // MoveTo is given these same constants by the Left and Right pads,
                                // so the names must match.
                                Name = Left,
                                target = left,
                                rotateToTargetForward = true,
                            },
                            new()
                            {
                                Name = Right,
                                target = right,
                                rotateToTargetForward = true,
                            },
                        ],
                    }
                );
                root.Add(new ZelkAITester { ai = ai, target = plot.Hero.Transform });
                return recruit = ai;
            }
        );

        // Lays one pad: a painted slab, a caption in front and a trigger of PadSize. The slab is
        // 0.4 wider than the trigger, so a foot on its very rim gives no order.
        void Order(int row, int column, string name, Action<vControlAI> order)
        {
            float x = PadX[column];
            float z = PadZ[row];
            plot.Decor.Paint(row == 0 ? Palette.Mustard : Palette.Teal)
                .BevelBox(new(x, 0.05f, z), new(PadSize + 0.4f, 0.2f, PadSize + 0.4f), 0.08f);
            plot.Caption(name, x, z - 2.9f, 0.7f);
            plot.Volume(name + " pad", new(x, 1, z), new(PadSize, 2, PadSize))
                .Add(new ZelkSimpleTrigger())
                .onTriggerEnter.Add(_ =>
                {
                    // There may be no recruit when the pad is stepped on, and then the order is
                    // dropped.
                    if (recruit.Exists())
                    {
                        order(recruit);
                    }
                });
        }

        Order(0, 0, "Come here", ai => ai.Require<ZelkAITester>().MoveToTarget());
        Order(0, 1, "Halt", ai => ai.Require<ZelkAITester>().Stop());
        Order(0, 2, "Eyes on me", ai => ai.Require<ZelkAITester>().LookToTarget());
        Order(0, 3, "Face me", ai => ai.Require<ZelkAITester>().RotateToTarget());
        Order(1, 0, "Left", ai => ai.Require<ZelkAIMoveToPosition>().MoveTo(Left));
        Order(1, 1, "Right", ai => ai.Require<ZelkAIMoveToPosition>().MoveTo(Right));
        Order(1, 2, "Jab", ai => ai.Require<ZelkAITester>().Attack());
        Order(1, 3, "The bag", ai => ai.SetMoveToTarget_Example());
    }

    /// <summary>
    /// Returns a point on the ground turned 180 degrees, so that a recruit who takes on its forward
    /// direction faces the pads. The pole stands 0.8 to the side and behind, clear of the spot
    /// where he stops.
    /// </summary>
    private static Transform Flag(Plot plot, string name, float x, Colour colour)
    {
        var foot = new Vector3(x, 0, 8);
        plot.Decor.Paint(Palette.Bark)
            .Cylinder(foot + new Vector3(0.8f, 0, 0.8f), foot + new Vector3(0.8f, 3.2f, 0.8f), 0.07f);
        plot.Decor.Paint(colour).Box(foot + new Vector3(0.8f, 2.8f, 1.3f), new(0.05f, 0.7f, 1));
        plot.Decor.Paint(Palette.White).Ring(foot + Vec.Up * 0.07f, 0.6f, 0.8f, Vec.Up);
        return plot.Root.Child(name, foot, new(0, 180, 0)).Transform;
    }
}
