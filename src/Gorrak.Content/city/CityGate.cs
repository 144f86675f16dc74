using Zelk.Utils;

namespace Gorrak.Content;

/// <summary>
/// The tunnel in the eastern park that leads to the training yard. Its stone is part of the park; this adds the way
/// through, and the spot where he comes out again.
/// </summary>
public static class CityGate
{
    public const string Caption = "The yard";

    /// <summary>Names the spot before the mouth where he comes back from the yard.</summary>
    public const string Arrival = "From the yard";

    /// <summary>In the middle of the park, where the city has room for a tunnel; it faces the road to the south.</summary>
    public static readonly Vector3 Mouth =
        CityPlan.Blocks.First(block => block.Kind == BlockKind.Park && block.Centre.X >= 0).Centre
        + new Vector3(0, 0, -5);

    /// <param name="arriving">Whether he is on his way in from the yard, so that the screen stays dark until he is here.</param>
    public static void Add(bool arriving)
    {
        var root = new SceneObject("Yard gate");
        var curtain = Gate.AddCurtain(drawn: arriving);
        Gate.AddPassage(root, Mouth, TrainingYard.Name, CityGateStation.Arrival, curtain);
        root.Child(Arrival, Mouth + Vec.Back * Gate.ArrivalDistance, new(0, 180, 0));
        if (arriving)
        {
            curtain.Object.Add<Homecoming>();
        }
    }

    /// <summary>Puts the camera behind him and lifts the curtain once he has been put down at the gate, and not before.</summary>
    private sealed class Homecoming : Component
    {
        protected override void Wake() => Scenes.Unloaded.Add(Welcome);

        protected override void WhenDestroyed() => Scenes.Unloaded.Remove(Welcome);

        private void Welcome(Scene left)
        {
            if (LoadLevelHelper.Traveller is null)
            {
                Scenes.Unloaded.Remove(Welcome);
                if (LoadLevelHelper.targetCharacter is { tpCamera: { } camera } hero)
                {
                    camera.SetMainTarget(hero.Transform);
                    camera.Init();
                }
                // The city's first drawing, slow as it makes its shadows and shaders, is over before the curtain lifts.
                Canvas.ReadyWorldBehindInTurn();
                Get<ZelkFadeCanvas>()!.CallAfter(nameof(ZelkFadeCanvas.FadeOut), 0.15f);
            }
        }
    }
}
