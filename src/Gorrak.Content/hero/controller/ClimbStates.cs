using Zelk.vEventSystems;
using static Gorrak.Content.GorrakController;
using static Gorrak.Content.GorrakLayers;

namespace Gorrak.Content;

/// <summary>Gorrak's states on a ladder and on a wall.</summary>
internal static class ClimbStates
{
    /// <summary>Not on a ladder or a wall.</summary>
    internal static readonly When NotClimbing = new(
        "ActionState",
        ClimbingState - 0.5f,
        ClimbingState + 0.5f,
        Inside: false
    );

    public static void AddLadder(GorrakLayers layers)
    {
        const string Group = "Actions.Ladder";

        // One clip, run forward or backward and entered without a fade, keeps his height in step with the rungs.
        // It is no custom action, for those spend no stamina.
        var rungs = Tag(
                layers.Base.State($"{Group}.ClimbLadder", GorrakLadder.Climb()),
                "ClimbLadder",
                ZelkAnimatorTags.LockMovement,
                ZelkAnimatorTags.LockRotation
            )
            .PacedBy(RungPace.Parameter)
            .With(() => new RungPace());
        layers.Busy($"{Group}.EnterLadderBottom", GorrakLadder.EnterBottom()).Then(rungs, 1, 0);
        layers.Busy($"{Group}.EnterLadderTop", GorrakLadder.EnterTop()).Then(rungs, 1, 0);
        layers.Busy($"{Group}.Ladder_SlideDown", GorrakLadder.Slide()).Tagged("LadderSlideDown");
        layers.Deed($"{Group}.ExitLadderTop", GorrakLadder.ExitTop());
        layers.Deed($"{Group}.ExitLadderBottom", GorrakLadder.ExitBottom());
        layers.Busy($"{Group}.QuickExitLadder", GorrakLadder.QuickExit()).Then(layers.Base["Falling"], 0.8f, 0.1f);
    }

    public static void AddWall(GorrakLayers layers)
    {
        const string Group = "Actions.FreeClimb";
        var hanging = layers.Base.State($"{Group}.Climb", EveryWay(GorrakWall.Hang(), GorrakWall.Crawl));
        layers.Base.State($"{Group}.EnterClimbGrounded", GorrakWall.EnterGrounded()).Then(hanging, 0.85f, 0.1f);
        layers.Base.State($"{Group}.EnterClimbAir", GorrakWall.Catch()).Then(hanging, 0.7f, 0.15f);
        layers.Base.State($"{Group}.ClimbJump", EveryWay(null, GorrakWall.Leap)).Then(hanging, 0.85f, 0.12f);
        layers.Busy($"{Group}.ClimbUpWall", GorrakWall.ClimbUp()).Then(layers.Base[Locomotion], 0.93f, 0.12f);
        layers.Deed($"{Group}.ExitGrounded", GorrakWall.StepOff());
        Tag(layers.Base.State($"{Group}.ExitAir", GorrakWall.LetGo()), ZelkAnimatorTags.Airborne)
            .Then(layers.Base["Falling"], 0.8f, 0.2f);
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
