namespace Gorrak.Content;

/// <summary>The ways up to the warehouse roofs, from which Gorrak can leap at the street: ivy on one side, a ladder on another.</summary>
public static class RoofAccess
{
    /// <summary>As much as fits between the windows.</summary>
    private const float TrellisWidth = 8;

    public static Side TrellisSide(Building shed) => shed.Streets[0];

    public static Side LadderSide(Building shed) => shed.Streets[^1];

    public static void AddTo(SceneObject city)
    {
        SceneObject ways = city.Child("Roof access");
        ways.IsStatic = true;
        foreach (Building shed in CityPlan.Climbable)
        {
            var (ivy, rungs) = (TrellisSide(shed), LadderSide(shed));
            Trellis.AddTo(ways, shed.WallFoot(ivy), ivy.Yaw + 180, new(TrellisWidth, shed.Height));
            Ladder.AddTo(ways, shed.WallFoot(rungs), rungs.Yaw + 180, shed.Height);
        }
    }
}
