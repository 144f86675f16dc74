/*
 * Fills the base layer with his gaits, blended by InputMagnitude, and with the transitions among
 * them. All the states but the roll go through AddAfoot, and LeapStates later reads that list to
 * give each a way into sliding and falling, so Add has to run before LeapStates.Add.
 * AddRandomIdles hangs its clips on the free state, which they start from and return to.
 */
using Zelk;
using static Gorrak.Content.GorrakController;
using static Gorrak.Content.GorrakGaits;
using static Gorrak.Content.GorrakLayers;

namespace Gorrak.Content;

/// <summary>Gorrak on his feet: standing, walking, running, strafing, crouching, turning, skidding, rolling, idling.</summary>
internal static class LocomotionStates
{
    internal static readonly When Moving = When.Above("InputMagnitude", 0.1f);

    public static void Add(GorrakLayers layers)
    {
        var idle = Breathing("Idle", GorrakPoses.Stand);
        // The numbers are places on the InputMagnitude line: 0.75 lies midway between walk and
        // run, 1.25 midway between run and sprint.
        var free = layers.AddAfoot(
            Locomotion,
            BlendTree.Line(
                "InputMagnitude",
                (0, idle),
                (0.5f, WalkGait.Bake("Walk")),
                (1, Banking("Run", RunGait, 9)),
                (1.5f, Banking("Sprint", SprintGait, 13))
            )
        );
        var strafe = layers.AddAfoot(
            "Strafe Locomotion",
            BlendTree.Line(
                "InputMagnitude",
                (0, idle),
                (0.5f, WalkGait.BakeAllWays("StrafeWalk", idle, radius: 0.5f)),
                (1, StrafeRunGait.BakeAllWays("StrafeRun", idle))
            )
        );
        var crouch = layers.AddAfoot(
            "Crouch",
            BlendTree.Line(
                "InputMagnitude",
                (0, Breathing("CrouchIdle", GorrakPoses.Crouch)),
                (0.5f, CreepGait.Bake("Creep"))
            )
        );
        var turn = layers.AddAfoot("TurnOnSpot", ShuffleGait.Bake("TurnOnSpot")).Tagged("TurnOnSpot");
        var skid = layers.AddAfoot("TTB_brake", GorrakTumbles.Skid()).Softened(0.12f);

        // The skid needs IsSprinting off while InputMagnitude is still above 1.2, between run at 1
        // and sprint at 1.5: a sprint just let go, not an ordinary run.
        free.To(crouch, 0.2f, When.On("IsCrouching"))
            .To(skid, 0.12f, When.Off("IsSprinting"), When.Above("InputMagnitude", 1.2f))
            .To(strafe, 0.2f, When.On("IsStrafing"));
        strafe
            .To(crouch, 0.2f, When.On("IsCrouching"))
            .To(free, 0.2f, When.Off("IsStrafing"))
            .To(turn, 0.1f, When.Below("InputMagnitude", 0.1f), Turning(true));
        // Two separate transitions, so either moving off or ceasing to turn ends the shuffle;
        // strafe needs both standing still and turning to enter it.
        turn.To(strafe, 0.1f, Moving).To(strafe, 0.15f, Turning(false));
        crouch.To(free, 0.25f, When.Off("IsCrouching"));
        skid.To(free, 0.15f, When.On("IsSprinting"))
            .Then(free, 0.72f, 0.2f, When.Above("InputMagnitude", 0.6f))
            .Then(free, 0.9f, 0.15f);

        AddRandomIdles(layers, free);
        var roll = BlendTree.Line(IsCarrying, (0, GorrakTumbles.Roll()), (1, GorrakTumbles.Bound()));
        // Kept out of Afoot, the roll gets no slide or fall from LeapStates. ClearOfScenery looks
        // for this tag to tell when the climb has caught him mid-roll.
        Tag(layers.Base.State("Roll", roll), "IsRolling").Then(free, 0.82f, 0.15f);

        // A rotation of 0.2 lies outside the band and counts as turning; 0.01 lies inside it and
        // does not.
        static When Turning(bool turning) => new("RotationMagnitude", -0.05f, 0.05f, Inside: !turning);
    }

    private static void AddRandomIdles(GorrakLayers layers, AnimatorState free)
    {
        Clip[] clips = [GorrakIdles.LookAround(), GorrakIdles.PoundFist(), GorrakIdles.Stretch()];
        for (int i = 0; i < clips.Length; i++)
        {
            var idle = layers
                .AddAfoot($"RandomIdles.{clips[i].Name}", clips[i])
                .CutTo(free, 0.15f, Moving)
                .To(free, 0.2f, When.On("IsCrouching"))
                .Then(free, 0.95f, 0.15f);
            // IdleRandom counts from 1, so 1 looks around, 2 pounds his fist, 3 stretches, and 0
            // picks none.
            free.To(idle, 0.15f, When.On("IdleRandomTrigger"), When.Is("IdleRandom", i + 1));
        }

        // Each blow of his fist into his palm is heard.
        var pounding = layers.Base[$"RandomIdles.{clips[1].Name}"];
        foreach (float pound in GorrakIdles.Pounds)
        {
            // Dividing by the clip's length turns seconds into a share of it: 1 second into a
            // 4-second clip gives 0.25. Index 1 here and above must stay the fist-pounding clip.
            pounding.With(() =>
                new ZelkTriggerSoundByState { sounds = [.. Sounds.Punches], triggerTime = pound / clips[1].Seconds }
            );
        }
    }
}
