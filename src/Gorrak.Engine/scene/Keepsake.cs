using System.Collections;

namespace Gorrak.Engine;

/// <summary>
/// The state of one thing as its recipe left it, kept to put it back so when the tree is used again. Taking one
/// allocates; putting it back does not, unless a collection must grow to take its old contents.
/// </summary>
internal sealed class Keepsake
{
    private readonly object target;
    private readonly Likeness likeness;
    private readonly object?[] values;
    private readonly Keepsake?[] own;
    private readonly object?[] keys = [];

    private Keepsake(object target, Likeness likeness, object?[] values, Keepsake?[] own)
    {
        (this.target, this.likeness, this.values, this.own) = (target, likeness, values, own);
    }

    private Keepsake(object target, Likeness likeness, object?[] values, Keepsake?[] own, object?[] keys)
        : this(target, likeness, values, own) => this.keys = keys;

    /// <summary>Counts the puttings back, so that what is owned twice, or owns its owner, is put back once.</summary>
    private static int restorations;

    private int restoredIn;

    /// <param name="seen">Shared by all the components of a tree, so that what two of them hold is kept once.</param>
    public static Keepsake Take(object target, Likeness likeness, Dictionary<object, Keepsake> seen)
    {
        if (seen.TryGetValue(target, out var known))
        {
            return known;
        }
        switch (likeness.Form)
        {
            case Likeness.Kind.ValueArray:
                return seen[target] = new Keepsake(target, likeness, [((Array)target).Clone()], []);
            case Likeness.Kind.ReferenceArray:
            case Likeness.Kind.List:
            {
                var items = (IList)target;
                object?[] values = new object?[items.Count];
                items.CopyTo(values, 0);
                var keepsake = seen[target] = new Keepsake(target, likeness, values, new Keepsake?[values.Length]);
                for (int i = 0; i < values.Length && i < likeness.Elements.Length; i++)
                {
                    keepsake.own[i] = TakeHeld(values[i], likeness.Elements[i], seen);
                }
                return keepsake;
            }
            case Likeness.Kind.Dictionary:
            {
                var dictionary = (IDictionary)target;
                object?[] keys = new object?[dictionary.Count];
                object?[] values = new object?[dictionary.Count];
                dictionary.Keys.CopyTo(keys, 0);
                dictionary.Values.CopyTo(values, 0);
                return seen[target] = new Keepsake(target, likeness, values, [], keys);
            }
            case Likeness.Kind.Collection:
                return seen[target] = new Keepsake(target, likeness, [.. ((IEnumerable)target).Cast<object?>()], []);
            default:
            {
                var fields = likeness.Fields;
                var keepsake = seen[target] = new Keepsake(
                    target,
                    likeness,
                    new object?[fields.Length],
                    new Keepsake?[fields.Length]
                );
                for (int i = 0; i < fields.Length; i++)
                {
                    object? value = keepsake.values[i] = fields[i].Field.GetValue(target);
                    keepsake.own[i] = TakeHeld(value, fields[i].Own, seen);
                }
                return keepsake;
            }
        }
    }

    /// <summary>Only what is of the same kind as in the trees it was learnt from is its own.</summary>
    private static Keepsake? TakeHeld(object? value, Likeness? likeness, Dictionary<object, Keepsake> seen) =>
        value is not null && likeness is not null && value.GetType() == likeness.Type
            ? Take(value, likeness, seen)
            : null;

    /// <summary>Puts the thing back as it was taken, and what it owned with it.</summary>
    public void Restore() => Restore(++restorations);

    private void Restore(int restoration)
    {
        if (restoredIn == restoration)
        {
            return;
        }
        restoredIn = restoration;
        switch (likeness.Form)
        {
            case Likeness.Kind.ValueArray:
                var saved = (Array)values[0]!;
                Array.Copy(saved, (Array)target, saved.Length);
                break;
            case Likeness.Kind.ReferenceArray:
                var array = (object?[])target;
                values.CopyTo(array, 0);
                break;
            case Likeness.Kind.List:
                var list = (IList)target;
                list.Clear();
                foreach (var item in values)
                {
                    list.Add(item);
                }
                break;
            case Likeness.Kind.Dictionary:
                var dictionary = (IDictionary)target;
                dictionary.Clear();
                for (int i = 0; i < keys.Length; i++)
                {
                    dictionary.Add(keys[i]!, values[i]);
                }
                break;
            case Likeness.Kind.Collection:
                Likeness.Refill.For(likeness.Type)!(target, values);
                break;
            default:
                var fields = likeness.Fields;
                var nullables = likeness.NullableSetters;
                for (int i = 0; i < fields.Length; i++)
                {
                    // What only its making sets stays as it was; what it holds is put back below all the same.
                    if (!fields[i].Field.IsInitOnly)
                    {
                        if (nullables[i] is { } setNullable)
                        {
                            setNullable(target, values[i]);
                        }
                        else
                        {
                            fields[i].Field.SetValue(target, values[i]);
                        }
                    }
                }
                break;
        }
        foreach (var keepsake in own)
        {
            keepsake?.Restore(restoration);
        }
    }
}
