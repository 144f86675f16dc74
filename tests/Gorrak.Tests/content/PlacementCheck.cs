using System.Collections;
using System.Reflection;
using Gorrak.Content;
using Zelk;
using Zelk.Utils;

namespace Gorrak.Tests.Content;

/// <summary>
/// Walks the scenes that a player can reach from the first one by the game's own scene loads, and every template that
/// anything in them can spawn, and names each component type of the game that none of them places, and each state
/// behaviour that no animator in them plays.
/// </summary>
public class PlacementCheck : Scenario
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The types that need no place of their own, each with its reason.</summary>
    private static readonly Dictionary<Type, string> Exceptions = new()
    {
        [typeof(EmptyMarker)] = "a marker with no behaviour",
        [typeof(EmptyMarker1)] = "a marker with no behaviour",
        [typeof(NavAgentRef)] = "a marker with no behaviour",
        [typeof(Zelk.AI.AIBehaviourChange)] = "an empty component",
    };

    /// <summary>The scenes that a component's own code loads, whichever scene it stands in.</summary>
    private static readonly (Type Loader, string[] Scenes)[] CodeLoads =
    [
        (typeof(StartImagecontroller), [GameContent.AllScenes().ElementAt(1).Name]),
        (typeof(Splash), [SceneNames.MainMenu]),
        (typeof(MainMenu), [SceneNames.ModeSelection]),
        (typeof(ModeSelection), [SceneNames.MainMenu, SceneNames.LevelSelection]),
        (typeof(LevelSelection), [SceneNames.ModeSelection, SceneNames.GamePlay]),
        (typeof(UiManager), [SceneNames.MainMenu, SceneNames.GamePlay]),
        (typeof(MainAdsManagerController), [FullScreen_IntersController.SceneName]),
    ];

    private readonly HashSet<Type> placed = [];
    private readonly HashSet<Template> knownTemplates = [];
    private readonly Queue<Template> unspawned = [];
    private readonly HashSet<string> reachable = [];
    private readonly Queue<string> unvisited = [];

    [Fact]
    public void EveryComponentTypeHasAPlace()
    {
        // The first scene is played through, so that what lives from it on stands in every later scene, as in the game.
        string first = GameContent.AllScenes().First().Name;
        Reach(first);
        Begin(new GameOptions());
        Visit(unvisited.Dequeue());
        PlayUntil(() => Scenes.Active.Name != first, 60);
        while (unvisited.TryDequeue(out var scene))
        {
            Scenes.Load(scene);
            Step();
            Visit(scene);
        }
        if (reachable.Contains(SceneNames.GamePlay))
        {
            for (int level = 0; level < Levels.All.Length; level++)
            {
                SavedGame.CurrentLevel = level;
                Scenes.Load(SceneNames.GamePlay);
                Step();
                Play(0.5f);
                Walk([The<Activity>().Transform]);
                SpawnTemplates();
            }
        }

        string[] unplaced =
        [
            .. typeof(ZelkGameController)
                .Assembly.GetTypes()
                .Where(type =>
                    (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(StateBehaviour)))
                    && !type.IsAbstract
                    && !type.IsGenericType
                )
                .Where(type => !placed.Contains(type) && !Exceptions.ContainsKey(type))
                .Select(type => type.FullName!)
                .Order(),
        ];
        Assert.True(
            unplaced.Length == 0,
            $"Placed nowhere in {string.Join(", ", reachable)}:\n" + string.Join('\n', unplaced)
        );
    }

    /// <summary>Once as it opens, since some screens close themselves at once, and once it has settled.</summary>
    private void Visit(string scene)
    {
        Walk(Scenes.All.SelectMany(loaded => loaded.Roots));
        Play(0.5f);
        Walk(Scenes.All.SelectMany(loaded => loaded.Roots));
        SpawnTemplates();
    }

    private void Reach(string scene)
    {
        if (reachable.Add(scene))
        {
            unvisited.Enqueue(scene);
        }
    }

    private void SpawnTemplates()
    {
        while (unspawned.TryDequeue(out var template))
        {
            var spawned = template.Spawn(new Vector3(0, 60, 0), Quaternion.Identity);
            Walk([spawned.Transform]);
            Step(2);
            if (spawned.Exists())
            {
                Walk([spawned.Transform]);
            }
            spawned.Destroy();
        }
    }

    private void Walk(IEnumerable<Transform> nodes)
    {
        foreach (var node in nodes)
        {
            foreach (var component in node.Object.Components)
            {
                Note(component);
            }
            Walk(node.Children);
        }
    }

    private void Note(Component component)
    {
        // A type that others build on is placed with them.
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            placed.Add(type);
        }
        if (component is Animator animator)
        {
            foreach (var behaviour in animator.GetBehaviours<StateBehaviour>())
            {
                for (var type = behaviour.GetType(); type != typeof(StateBehaviour); type = type.BaseType!)
                {
                    placed.Add(type);
                }
            }
        }
        foreach (var (loader, scenes) in CodeLoads.Where(load => load.Loader.IsInstanceOfType(component)))
        {
            Array.ForEach(scenes, Reach);
        }
        if (component is ZelkLoadLevel gate)
        {
            Reach(gate.levelToLoad);
        }
        for (var type = component.GetType(); type.Assembly != typeof(Component).Assembly; type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType))
            {
                object? value = field.GetValue(component);
                foreach (
                    var template in (value as IList ?? new[] { value }).OfType<Template>().Where(knownTemplates.Add)
                )
                {
                    unspawned.Enqueue(template);
                }
            }
        }
    }
}
