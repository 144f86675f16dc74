using Zelk.vEventSystems;

namespace Gorrak.Content;

public sealed partial class GorrakController
{
    /// <summary>"ActionState" on a ladder or a wall, where no hit staggers him.</summary>
    public const int ClimbingState = 1;

    private static readonly When NotClimbing = new(
        "ActionState",
        ClimbingState - 0.5f,
        ClimbingState + 0.5f,
        Inside: false
    );

    private void AddLadder()
    {
        const string Group = "Actions.Ladder";

        // One clip, run forward or backward and entered without a fade, keeps his height in step with the rungs.
        // It is no custom action, for those spend no stamina.
        var rungs = Tag(
                baseLayer.State($"{Group}.ClimbLadder", GorrakLadder.Climb()),
                "ClimbLadder",
                ZelkAnimatorTags.LockMovement,
                ZelkAnimatorTags.LockRotation
            )
            .PacedBy(RungPace.Parameter)
            .With(() => new RungPace());
        Busy($"{Group}.EnterLadderBottom", GorrakLadder.EnterBottom()).Then(rungs, 1, 0);
        Busy($"{Group}.EnterLadderTop", GorrakLadder.EnterTop()).Then(rungs, 1, 0);
        Busy($"{Group}.Ladder_SlideDown", GorrakLadder.Slide()).Tagged("LadderSlideDown");
        Deed($"{Group}.ExitLadderTop", GorrakLadder.ExitTop());
        Deed($"{Group}.ExitLadderBottom", GorrakLadder.ExitBottom());
        Busy($"{Group}.QuickExitLadder", GorrakLadder.QuickExit()).Then(baseLayer["Falling"], 0.8f, 0.1f);
    }

    private void AddWall()
    {
        const string Group = "Actions.FreeClimb";
        var hanging = baseLayer.State($"{Group}.Climb", EveryWay(GorrakWall.Hang(), GorrakWall.Crawl));
        baseLayer.State($"{Group}.EnterClimbGrounded", GorrakWall.EnterGrounded()).Then(hanging, 0.85f, 0.1f);
        baseLayer.State($"{Group}.EnterClimbAir", GorrakWall.Catch()).Then(hanging, 0.7f, 0.15f);
        baseLayer.State($"{Group}.ClimbJump", EveryWay(null, GorrakWall.Leap)).Then(hanging, 0.85f, 0.12f);
        Busy($"{Group}.ClimbUpWall", GorrakWall.ClimbUp()).Then(baseLayer[Locomotion], 0.93f, 0.12f);
        Deed($"{Group}.ExitGrounded", GorrakWall.StepOff());
        Tag(baseLayer.State($"{Group}.ExitAir", GorrakWall.LetGo()), ZelkAnimatorTags.Airborne)
            .Then(baseLayer["Falling"], 0.8f, 0.2f);
    }

    /// <summary>A clip for each of the eight ways that the keys can point.</summary>
    private static Motion EveryWay(Clip? atRest, Func<int, int, Clip> toward)
    {
        List<(float, float, Motion)> ways = atRest is null ? [] : [(0, 0, atRest)];
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                if (x != 0 || y != 0)
                {
                    ways.Add((x, y, toward(x, y)));
                }
            }
        }
        return BlendTree.Plane("InputHorizontal", "InputVertical", [.. ways]);
    }
}
