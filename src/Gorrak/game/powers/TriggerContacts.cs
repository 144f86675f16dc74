/// <summary>
/// Follows who is inside a trigger. A collider that is switched off or destroyed never reports leaving, so this also
/// counts as gone whoever missed a physics step.
/// </summary>
/// <param name="left">Told of everyone who goes, however they went.</param>
public sealed class TriggerContacts<T>(Action<T> left)
    where T : Component
{
    private readonly List<(Collider Collider, T Visitor)> inside = [];
    private readonly HashSet<Collider> seenThisStep = [];

    public void Enter(Collider collider, T visitor)
    {
        // It may have been switched off and on again since it last came in.
        Exit(collider);
        inside.Add((collider, visitor));
        seenThisStep.Add(collider);
    }

    public void Stay(Collider collider) => seenThisStep.Add(collider);

    public void Exit(Collider collider)
    {
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            if (inside[i].Collider == collider)
            {
                RemoveAt(i);
            }
        }
    }

    /// <summary>Call once in every physics step.</summary>
    public void Step()
    {
        DropAbsent(evenUnseen: true);
        seenThisStep.Clear();
    }

    /// <summary>Call before acting on the visitors between two steps.</summary>
    public void DropAbsent() => DropAbsent(evenUnseen: false);

    private void DropAbsent(bool evenUnseen)
    {
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            var (collider, visitor) = inside[i];
            if (!visitor.Exists() || !collider.IsActiveAndEnabled || (evenUnseen && !seenThisStep.Contains(collider)))
            {
                RemoveAt(i);
            }
        }
    }

    private void RemoveAt(int index)
    {
        var visitor = inside[index].Visitor;
        inside.RemoveAt(index);
        left(visitor);
    }
}
