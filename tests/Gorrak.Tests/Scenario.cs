using System.Runtime.CompilerServices;
using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.AI;
using Zelk.ZelkCharacterController;

// There is one game in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Gorrak.Tests;

/// <summary>
/// A test that runs on the real engine. It begins in a fresh run with an empty scene, where objects are live as soon as
/// they are made, and fails on the first frame in which the engine logs an error.
/// </summary>
public abstract class Scenario : Driver
{
    private bool expectsErrors;

    protected Scenario() => GameContent.Prepare(WithFolder(new GameOptions()));

    public override void Dispose()
    {
        try
        {
            FailOnLoggedErrors();
        }
        finally
        {
            base.Dispose();
        }
    }

    /// <summary>Begins a new run, on the same data folder, in one of the game's scenes.</summary>
    protected void BeginScene(string name) => Begin(new GameOptions { Scene = name });

    /// <summary>Begins a new run, on the same data folder, in a level (from 1).</summary>
    protected void BeginLevel(int level, int seed = 0) => Begin(new GameOptions { Level = level, Seed = seed });

    /// <summary>Replaces the scene with one built for the test, all of it waking together, and plays its first frame.</summary>
    protected void Stage(Action build)
    {
        Scenes.Register(new SceneDefinition($"Stage{Scenes.Definitions.Count}", build));
        Scenes.Load(Scenes.Definitions.Count - 1);
        Step();
    }

    /// <summary>A bare level on open ground: the camera, Gorrak with his street health and the level's HUD, with the saved current level set to <paramref name="stored"/>.</summary>
    protected void StageLevel(int stored = 0)
    {
        KeyValueStore.SetInt("CurrentLevel", stored);
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Size = new(400, 2, 400), Centre = Vec.Down });
            CameraRig.Template.Spawn();
            var hero = Hero.Template.Spawn();
            StreetHealth.Add(hero);
            LevelHud.Add(
                hero,
                new SceneObject("Heat").Add(new HeatLevelSystem { traffic = new SceneObject("Traffic") })
            );
        });
        Step(3);
    }

    protected void PlayUntil(
        Func<bool> condition,
        float seconds,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Assert.True(TryPlayUntil(condition, seconds), $"Not within {seconds} s: {what}");

    /// <summary>The first active component of that kind in the loaded scenes.</summary>
    protected static T The<T>()
        where T : class =>
        SceneObject.FindComponent<T>() ?? throw new InvalidOperationException($"No active {typeof(T).Name}.");

    protected static SceneObject Named(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"No active object \"{name}\".");

    /// <summary>Has him take up a passer-by, out in the open, with the grab's key.</summary>
    protected void GrabSomebody(SceneObject hero)
    {
        Play(1);
        StandHero(new Vector3(-20, 0, -20), 0);
        var person = Crowd
            .Cast.First(role => role.Person.Kind == StreetKind.BoyRunner)
            .Person.TemplateFor(hero)
            .Spawn(new Vector3(-19.5f, 0, -18), Quaternion.Identity)
            .Require<AICharacterController>();
        person.Enabled = false;
        person.Require<NavigationAgent>().Enabled = false;
        Play(0.2f);
        Press(Key.V);
        PlayUntil(() => EnemyHitBoxManager.Instance.npcInHand, 2);
        Play(1);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"Expected {expected} within {tolerance}, got {actual}."
        );

    /// <summary>For a test whose subject is what happens after an error.</summary>
    protected void ExpectErrors() => expectsErrors = true;

    protected override void AfterFrame() => FailOnLoggedErrors();

    private void FailOnLoggedErrors()
    {
        if (!expectsErrors && Log.ErrorCount > 0)
        {
            expectsErrors = true;
            Assert.Fail(string.Join('\n', Log.Errors.Distinct().Take(3)));
        }
    }
}
