using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

/// <summary>Looks over the running game for what must never be. It keeps the first sighting of each fault.</summary>
public sealed class SoakWatch
{
    private const float LookPeriod = 0.5f;

    /// <summary>Metres. The ground's top is at 0 in every scene, and things dent it when they land hard.</summary>
    private const float LowestHeight = -1;

    /// <summary>Looks in a row, since a fast body may be inside something for a step before it is pushed out.</summary>
    private const int LooksBuried = 3;

    private const string UnderTheGround = "under the ground";

    private readonly Dictionary<string, string> faults = [];
    private readonly List<Collider> around = [];
    private Dictionary<Component, int> buried = [];
    private float nextLook;

    public SoakWatch() => Growth = new GrowthWatch(Report);

    public GrowthWatch Growth { get; }

    public IReadOnlyCollection<string> Faults => faults.Values;

    public void Report(string fault, string detail) =>
        faults.TryAdd(fault, $"{Clock.RealTime:F1} s in {Scenes.Active.Name}: {fault} {detail}");

    public void AfterFrame()
    {
        if (Clock.RealTime < nextLook)
        {
            return;
        }
        nextLook = Clock.RealTime + LookPeriod;

        var wereBuried = buried;
        buried = [];
        foreach (var component in SceneObject.FindComponents<Component>())
        {
            if (!IsFinite(component))
            {
                Report($"Not a number in {component.Transform.Root.Name},", $"first in {component.Name}");
            }
            else if (WhatBuries(component) is { } cover)
            {
                buried[component] = wereBuried.GetValueOrDefault(component) + 1;
                if (buried[component] == LooksFor(component, cover))
                {
                    Report($"{Describe(component)} is {cover}", $"at {component.Transform.Position:F1}");
                }
            }
        }
        Growth.Look();
    }

    /// <summary>
    /// Gorrak is never thrown through anything fast enough to be pushed out a step later, and a move that sinks him
    /// does so for less than the three looks a flung body is given, so he is told of under the ground at the first.
    /// </summary>
    private static int LooksFor(Component component, string cover) =>
        component is ZelkThirdPersonController && cover == UnderTheGround ? 1 : LooksBuried;

    private static string Describe(Component component) =>
        component.Transform.Parent is null ? component.Name : $"{component.Transform.Root.Name}/{component.Name}";

    private static bool IsFinite(Component component) =>
        component.Transform.Position.IsFinite()
        && float.IsFinite(component.Transform.Rotation.Length())
        && (component is not Body body || (body.Velocity + body.AngularVelocity).IsFinite());

    private string? WhatBuries(Component component) =>
        component switch
        {
            Body { IsKinematic: false, WorldCentreOfMass.Y: < LowestHeight } => UnderTheGround,
            NavigationAgent or Camera or ZelkThirdPersonController when component.Transform.Position.Y < LowestHeight =>
                UnderTheGround,
            ZelkThirdPersonController { ragdolled: false }
            or NavigationAgent { Enabled: true } when IsInScenery(component.Transform.Position + Vec.Up * 1.2f) =>
                "inside the scenery",
            _ => null,
        };

    private bool IsInScenery(Vector3 point)
    {
        Physics.OverlapSphere(point, 0.01f, around, LayerMask.Of(Layers.Default));
        return around.Exists(collider => collider is { IsTrigger: false, Body: null });
    }
}
