using System.Collections;
using System.Reflection;
using Gorrak.Content;

namespace Gorrak.Tests.Content;

/// <summary>
/// Builds every scene, and every template that anything in it can spawn, and names whatever is missing. A missing state,
/// parameter or delayed call is an error in the engine's log, which fails this test like any other.
/// </summary>
public class ContentCheck : Scenario
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] TagsTheGameLooksFor =
    [
        "Player",
        "Enemy",
        "NPC",
        "ShooterAI",
        "Stone",
        "Pickable",
        "npcWayPoints",
        "Action",
        "LadderTrigger",
        "FreeClimb",
        "CoverPoint",
        "AutoCrouch",
        "MainCamera",
        "DustBin",
        "StreetLight",
        "Tree",
        "FireHydrant",
        "PostBox",
    ];

    private readonly NullabilityInfoContext nullability = new();
    private readonly SortedSet<string> faults = [];
    private readonly HashSet<string> tags = [];
    private readonly HashSet<Template> knownTemplates = [];
    private readonly Queue<Template> unspawned = [];

    [Fact]
    public void NothingIsMissing()
    {
        foreach (var scene in GameContent.AllScenes())
        {
            BeginScene(scene.Name);
            Play(0.5f);
            InspectAll(Scenes.All.SelectMany(loaded => loaded.Roots));
            while (unspawned.TryDequeue(out var template))
            {
                var spawned = template.Spawn(new Vector3(0, 60, 0), Quaternion.Identity);
                Step(2);
                InspectAll([spawned.Transform]);
                spawned.Destroy();
            }
        }
        for (int level = 1; level <= Levels.All.Length; level++)
        {
            BeginLevel(level);
            Play(0.5f);
            InspectAll([The<Activity>().Transform]);
        }

        faults.UnionWith(TagsTheGameLooksFor.Except(tags).Select(tag => $"Nothing is tagged \"{tag}\"."));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private void InspectAll(IEnumerable<Transform> nodes)
    {
        foreach (var node in nodes)
        {
            tags.Add(node.Tag);
            foreach (var component in node.Object.Components)
            {
                Inspect(component);
            }
            InspectAll(node.Children);
        }
    }

    private void Inspect(Component component)
    {
        switch (component)
        {
            case Animator animator:
                InspectClipEvents(animator);
                break;
            case SoundSource { PlayWhenEnabled: true, Clip: null }:
                faults.Add($"{component} has no sound to play.");
                break;
        }
        for (var type = component.GetType(); type.Assembly != typeof(Component).Assembly; type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType))
            {
                InspectField(component, field);
            }
        }
    }

    private void InspectField(Component component, FieldInfo field)
    {
        object? value = field.GetValue(component);

        if (
            value is null
            && !MayLack(component, field.Name)
            && nullability.Create(field).ReadState == NullabilityState.NotNull
        )
        {
            faults.Add($"{component.GetType().Name} on {component.Name} lacks its {field.Name}.");
        }
        foreach (var template in (value as IList ?? new[] { value }).OfType<Template>().Where(knownTemplates.Add))
        {
            unspawned.Enqueue(template);
        }
    }

    private static bool MayLack(Component component, string field) =>
        component switch
        {
            // What is asleep has not yet had the chance to find its own references.
            { IsActiveAndEnabled: false } => true,
            // Each kind of load brings its own.
            PickUp2Handed => field == nameof(PickUp2Handed.holdPoint),
            // Outside a level the HUD has no points, clock or results.
            UiManager => Activity.Existing is null,
            _ => false,
        };

    private void InspectClipEvents(Animator animator)
    {
        // The menus' Gorrak is a statue that only ever idles.
        if (!animator.Object.Components.Any(component => component is Body))
        {
            return;
        }
        foreach (var clip in animator.Controller.Clips)
        {
            // The street health, which makes a hit sound, is there only in a level.
            faults.UnionWith(
                clip.Events.Where(cue =>
                        Activity.Existing is not null || cue.Method != nameof(PlayerHealthManager.HitEffect)
                    )
                    .Where(cue => !animator.Object.Components.Any(listener => NamedMethods.Has(listener, cue.Method)))
                    .Select(cue => $"Nothing on {animator.Name} answers {cue.Method} of the clip {clip.Name}.")
            );
        }
    }
}
