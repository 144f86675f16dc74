using System.Runtime.CompilerServices;

namespace Zelk.vEventSystems;

/// <summary>One character's record of which tags its playing animation states carry, layer by layer.</summary>
public class vAnimatorStateInfos
{
    /// <summary>A layer's tags. A tag is listed once for each state that added it, so a cross-fade keeps it.</summary>
    public class vStateInfo(int layer)
    {
        public readonly int layer = layer;
        public readonly List<string> tags = [];
        public int shortPathHash;
        public float normalizedTime;
    }

    public bool debug;
    public Animator? animator;
    public vStateInfo[] stateInfos = [];

    /// <summary>The animator's tag behaviours, gathered once: a character comes and goes many times in a fight.</summary>
    private (Animator? Of, ZelkAnimatorTagBase[] Tags) tagBehaviours = (null, []);

    /// <summary>
    /// The record of an animator, kept with it for the run: a pooled soldier's motor is put back as it was made each
    /// life and would otherwise build the record, and gather the animator's tags, every time.
    /// </summary>
    private static readonly PerRun<ConditionalWeakTable<Animator, vAnimatorStateInfos>> byAnimator = new(() => new());

    public vAnimatorStateInfos(Animator? animator)
    {
        this.animator = animator;
        Init();
    }

    /// <summary>The record kept for the animator; it starts afresh at <see cref="RegisterListener"/>.</summary>
    public static vAnimatorStateInfos Of(Animator animator) =>
        byAnimator.Value.GetValue(animator, static animator => new vAnimatorStateInfos(animator));

    public void Init()
    {
        if (animator.OrNone() is { } present)
        {
            stateInfos = [.. Enumerable.Range(0, present.LayerCount).Select(layer => new vStateInfo(layer))];
        }
    }

    /// <summary>Forgets all tags and listens to every tag behaviour of the animator.</summary>
    public void RegisterListener()
    {
        if (animator.OrNone() is not { } present)
        {
            return;
        }
        foreach (var info in stateInfos)
        {
            info.tags.Clear();
            UpdateStateInfo(info.layer, 0f, 0);
        }
        foreach (var behaviour in TagBehaviours(present))
        {
            behaviour.AddStateInfoListener(this);
        }
        Trace("Listeners Registered");
    }

    public void RemoveListener()
    {
        if (animator.OrNone() is not { } present)
        {
            return;
        }
        foreach (var behaviour in TagBehaviours(present))
        {
            behaviour.RemoveStateInfoListener(this);
        }
        Trace("Listeners Removed");
    }

    private ZelkAnimatorTagBase[] TagBehaviours(Animator present)
    {
        if (tagBehaviours.Of != present)
        {
            tagBehaviours = (present, present.GetBehaviours<ZelkAnimatorTagBase>());
        }
        return tagBehaviours.Tags;
    }

    public void AddStateInfo(string tag, int layer)
    {
        On(layer)?.tags.Add(tag);
        UpdateStateInfo(layer, 0f, 0);
        if (debug)
        {
            Log.Info($"<color=green>Add tag : <b><i>{tag}</i></b></color>,in the animator layer :{layer}");
        }
    }

    public void RemoveStateInfo(string tag, int layer)
    {
        if (On(layer) is not { } info || !info.tags.Remove(tag))
        {
            return;
        }
        if (info.tags.Count == 0)
        {
            UpdateStateInfo(layer, 0f, 0);
        }
        if (debug)
        {
            Log.Info($"<color=red>Remove tag : <b><i>{tag}</i></b></color>, in the animator layer :{layer}");
        }
    }

    public void UpdateStateInfo(int layer, float normalizedTime, int fullPathHash)
    {
        if (On(layer) is { } info)
        {
            info.normalizedTime = normalizedTime;
            info.shortPathHash = fullPathHash;
        }
    }

    public bool HasTag(string tag) => GetStateInfoUsingTag(tag) != null;

    public bool HasAllTags(params ReadOnlySpan<string> tags) => tags.Length > 0 && CountHeld(tags) == tags.Length;

    public bool HasAnyTag(params ReadOnlySpan<string> tags) => CountHeld(tags) > 0;

    /// <summary>The lowest layer that holds the tag.</summary>
    public vStateInfo? GetStateInfoUsingTag(string tag)
    {
        foreach (var info in stateInfos)
        {
            if (info.tags.Contains(tag))
            {
                return info;
            }
        }
        return null;
    }

    public float GetCurrentNormalizedTime(int layer) => On(layer)?.normalizedTime ?? 0f;

    private vStateInfo? On(int layer) => layer >= 0 && layer < stateInfos.Length ? stateInfos[layer] : null;

    private int CountHeld(ReadOnlySpan<string> tags)
    {
        var held = 0;
        foreach (var tag in tags)
        {
            held += HasTag(tag) ? 1 : 0;
        }
        return held;
    }

    private void Trace(string text)
    {
        if (debug)
        {
            Log.Info(text);
        }
    }
}
