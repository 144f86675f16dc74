namespace Gorrak.Engine;

/// <summary>
/// The trees of one pooled template that wait in the scene they were built for, asleep and counted as destroyed. It
/// learns from its first two trees which of their state is their own; a scene that is left takes its trees with it.
/// </summary>
internal sealed class TreePool(Template template)
{
    private readonly Stack<Renewal> waiting = [];
    private Likeness[]? likenesses;
    private Scene? scene;

    // Whether one of its trees has come into play in this run, built or taken.
    private bool hasPlayed;

    /// <summary>The scene has gone: trees destroyed after it go for good, and those that wait are let go.</summary>
    public bool IsClosed => scene is null || (!scene.IsComing && scene != Scenes.Active);

    public int Waiting => waiting.Count;

    /// <summary>The scene that its trees belong to: a level's while it is being built, though another still plays.</summary>
    public Scene? Scene => scene;

    /// <summary>Where a tree made now goes: into the scene being built, if any, else into the one playing.</summary>
    public static Scene Home => Construction.Current?.Scene ?? Scenes.Active;

    public bool TryTake(out SceneObject root)
    {
        Close();
        // Those built ahead for a level that is still loading wait for it, while the scene being left plays on.
        if (scene is not null && scene != Scenes.Active)
        {
            root = null!;
            return false;
        }
        if (waiting.TryPop(out var renewal))
        {
            if (template.IsNewEachLife)
            {
                // As one built now, which has no twin: the pool was filled while the level loaded.
                renewal.NumberAfresh();
            }
            else if (!renewal.IsNumbered)
            {
                renewal.NumberAfresh();
                // Built in play, the first of its kind would be built with a twin for the pool, numbered next.
                if (!hasPlayed && waiting.TryPeek(out var twin) && !twin.IsNumbered)
                {
                    twin.NumberAfresh();
                }
            }
            hasPlayed = true;
            renewal.Renew();
            root = renewal.Root;
            return true;
        }
        root = null!;
        return false;
    }

    /// <summary>
    /// A tree fresh from the recipe, not yet woken, that will come back here when it is destroyed. The first one is
    /// learnt from beside a twin, which waits here.
    /// </summary>
    /// <param name="isAside">Built ahead for the pool, not for a spawn that wakes it now.</param>
    public void Adopt(SceneObject root, Func<SceneObject> buildTwin, bool isAside)
    {
        Close();
        scene ??= Home;
        if (scene != Home)
        {
            // Made for the scene being left, while the pool waits for the level that is loading: it goes for good.
            return;
        }
        if (likenesses is null)
        {
            var twin = buildTwin();
            likenesses = Learn(root, twin);
            twin.Renewal = new Renewal(this, twin, likenesses, isAside: true, isAhead: isAside);
            twin.PutAway();
            Give(twin.Renewal);
        }
        hasPlayed |= !isAside;
        root.Renewal = new Renewal(this, root, likenesses, isAside, isAhead: isAside);
    }

    public void Give(Renewal renewal) => waiting.Push(renewal);

    public bool Holds(Renewal renewal) => waiting.Contains(renewal);

    /// <summary>Lets the trees go if their scene has; one being built takes the pool over from the scene playing.</summary>
    public void Close()
    {
        // A level built ahead of the one that plays takes the pool over, whose trees go with the scene being left.
        if (scene is not null && (IsClosed || (scene != Home && Home.IsComing)))
        {
            waiting.Clear();
            scene = null;
        }
    }

    private Likeness[] Learn(SceneObject one, SceneObject other)
    {
        var (ones, others) = (Renewal.Components(one), Renewal.Components(other));
        if (ones.Count != others.Count)
        {
            throw new InvalidOperationException(
                $"{template.Name} builds trees of different make-up; it can't be pooled."
            );
        }
        var seen = new Dictionary<object, Likeness>(ReferenceEqualityComparer.Instance);
        var likenesses = new Likeness[ones.Count];
        for (int i = 0; i < likenesses.Length; i++)
        {
            if (ones[i].GetType() != others[i].GetType())
            {
                throw new InvalidOperationException(
                    $"{template.Name} builds trees of different make-up; it can't be pooled."
                );
            }
            likenesses[i] = Likeness.Learn(ones[i], others[i], seen);
        }
        return likenesses;
    }
}
