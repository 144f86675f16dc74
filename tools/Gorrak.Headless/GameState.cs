/*
 * Gathers the state of the running game into one JSON object and returns it as a single line.
 * Scene, time, errors and object count are there every time; the other entries appear only when
 * the object they are read from exists, so a reader has to allow for missing keys.
 */
using System.Text.Json.Nodes;
using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

/// <summary>The line that a script's <c>state</c> step prints.</summary>
public static class GameState
{
    /// <summary>With the figures of play since they began, when there are any.</summary>
    public static string Describe(PlayFigures? figures = null)
    {
        var state = new JsonObject
        {
            ["scene"] = Scenes.Active.Name,
            ["time"] = Math.Round(Clock.Time, 3),
            ["errors"] = Log.ErrorCount,
            ["objects"] = SceneObject.Count,
        };
        // Without a controller in the scene the position is null, the pattern fails and "hero" is
        // left out.
        if (SceneObject.FindComponent<ZelkThirdPersonController>()?.Transform.Position is { } hero)
        {
            state["hero"] = new JsonObject
            {
                ["x"] = hero.X,
                ["y"] = hero.Y,
                ["z"] = hero.Z,
            };
        }
        if (Activity.Existing is { } level)
        {
            state["points"] = level.numberOfKills;
        }
        if (HeatLevelSystem.Existing is { } heat)
        {
            state["heat"] = heat.heatLevel;
        }
        if (PlayerHealthManager.Existing is { } health)
        {
            // One call counts both, so the two numbers come from the same list of those standing.
            var (police, soldiers) = Forces.OnFoot();
            state["health"] = health.PlayerHealth;
            state["police"] = police;
            state["soldiers"] = soldiers;
            state["tanks"] = Forces.Tanks();
        }
        figures?.AddTo(state);
        return state.ToJsonString();
    }
}
