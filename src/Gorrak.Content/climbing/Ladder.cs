using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.GorrakClimbs;
using static Gorrak.Content.GorrakLadder;

namespace Gorrak.Content;

/// <summary>A ladder of Gorrak's size, from the ground to a flat roof.</summary>
public static class Ladder
{
    /// <summary>From the wall to the rungs.</summary>
    public const float Clearance = 0.35f;

    private const float ClimberZ = -Clearance - Standoff;

    private static readonly Dictionary<float, Mesh> meshes = [];

    /// <param name="foot">On the wall, at the ground.</param>
    /// <param name="yaw">The way that a climber faces.</param>
    /// <param name="height">Best one of a building's floor levels, where the lowest rungs meet his first step.</param>
    /// <param name="walkOn">Walking at it starts the climb, instead of the button.</param>
    public static SceneObject AddTo(SceneObject parent, Vector3 foot, float yaw, float height, bool walkOn = false)
    {
        SceneObject ladder = parent.Child("Ladder", foot, new(0, yaw, 0));
        ladder.Show(meshes.GetValueOrDefault(height) ?? (meshes[height] = Draw(height)));

        // His hands meet the rungs when he starts a whole number of cycles below the top one.
        float underEdge = height - Reach;
        float start = underEdge - Cycle * MathF.Floor((underEdge - FirstStep) / Cycle + 0.01f) - FirstStep;
        AddEnd(ladder, "Foot", new(0, 0.6f, -0.8f), new(2, 1.2f, 1.6f))
            .Add(
                new ZelkTriggerLadderAction
                {
                    autoAction = walkOn,
                    activeFromForward = true,
                    playAnimation = "EnterLadderBottom",
                    exitAnimation = "ExitLadderBottom",
                    useTriggerRotation = true,
                    matchTarget = Mark(start, ClimberZ),
                    exitMatchTarget = Mark(0, ClimberZ - 0.2f),
                    enterPositionXZCurve = Matching.By(BottomMatched),
                    enterPositionYCurve = Matching.By(BottomMatched),
                    enterRotationCurve = Matching.By(BottomMatched),
                    exitPositionYCurve = Matching.By(0.5f),
                }
            );

        // It hangs out over the ladder, where his head enters it just before his hands reach the roof.
        const float Early = 0.4f;
        float bottom = underEdge + Hero.Height - Early;
        AddEnd(ladder, "Head", new(0, bottom + 1, -0.3f), new(2, 2, 3.4f))
            .Add(
                new ZelkTriggerLadderAction
                {
                    playAnimation = "EnterLadderTop",
                    exitAnimation = "ExitLadderTop",
                    useTriggerRotation = true,
                    matchTarget = Mark(height, ClimberZ + OverTheEdge),
                    exitMatchTarget = Mark(underEdge, ClimberZ),
                    enterPositionXZCurve = Matching.By(TopMatched),
                    enterPositionYCurve = Matching.By(TopMatched),
                    enterRotationCurve = Matching.By(TopMatched),
                    exitPositionXZCurve = Matching.By(ExitMatched),
                    exitPositionYCurve = Matching.By(ExitMatched),
                }
            );
        return ladder;

        Transform Mark(float y, float z) => ladder.Child("Mark", new(0, y, z)).Transform;
    }

    private static SceneObject AddEnd(SceneObject ladder, string name, Vector3 centre, Vector3 size)
    {
        SceneObject end = ladder.Child(name, centre);
        (end.Tag, end.Layer) = ("LadderTrigger", Layers.Triggers);
        end.Add(new BoxCollider { Size = size, IsTrigger = true });
        return end;
    }

    private static Mesh Draw(float height)
    {
        var mesh = new MeshBuilder();
        mesh.Mirrored(_ =>
        {
            Vector3 top = new(RailOffset + 0.15f, height + 0.2f, -Clearance);
            mesh.Paint(Palette.Yellow)
                .Beam(top.WithY(0), top + Vec.Up * 0.11f, 0.22f)
                .Beam(top, top.WithZ(0.7f), 0.22f)
                .Beam(top.WithZ(0.7f) + Vec.Up * 0.11f, top.WithZ(0.7f).WithY(height), 0.22f)
                .Paint(Palette.DarkSlate);
            for (float y = height - 1.2f; y > 1; y -= 2 * Cycle)
            {
                mesh.Box(new(top.X, y, -Clearance / 2), new(0.36f, 0.24f, Clearance));
            }
        });
        mesh.Paint(Palette.Steel)
            .Box(new(0, height - 0.04f, 0), new(2 * RailOffset + 0.1f, 0.2f, 2 * Clearance + 0.2f));
        for (float y = height - RungPitch; y > 0.2f; y -= RungPitch)
        {
            mesh.Cylinder(
                new(-RailOffset - 0.1f, y, -Clearance),
                new(RailOffset + 0.1f, y, -Clearance),
                0.09f,
                sides: 6
            );
        }
        return mesh.Build("Ladder");
    }
}
