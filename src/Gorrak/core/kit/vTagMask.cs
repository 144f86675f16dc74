/*
 * Wraps a string list and refuses a tag that is already present, comparing by exact,
 * case-sensitive text. Add goes through Insert, which makes that check, as does the index setter;
 * constructors take their tags as given. List conversions and both operators share the underlying
 * list, while array conversions copy it.
 */
using System.Collections;

/// <summary>An ordered list of tags that holds each tag once.</summary>
public class vTagMask : IList<string>
{
    private readonly List<string> tags;

    public vTagMask() => tags = [];

    /// <summary>Keeps the very list it is given.</summary>
    public vTagMask(List<string> tags) => this.tags = tags;

    public vTagMask(string[] tags) => this.tags = [.. tags];

    public int Count => tags.Count;
    public bool IsReadOnly => false;

    public string this[int index]
    {
        get => tags[index];
        // A tag already held at any index, this one included, leaves the list unchanged.
        set
        {
            if (!Contains(value))
            {
                tags[index] = value;
            }
        }
    }

    public bool Contains(string tag) => tags.Contains(tag);

    public int IndexOf(string tag) => tags.IndexOf(tag);

    public void Add(string tag) => Insert(Count, tag);

    public void Insert(int index, string tag)
    {
        // The duplicate check comes first, so a bad index throws only for a new tag.
        if (!Contains(tag))
        {
            tags.Insert(index, tag);
        }
    }

    public bool Remove(string tag) => tags.Remove(tag);

    public void RemoveAt(int index)
    {
        // An index out of range is ignored here, whereas the indexer throws.
        if (index >= 0 && index < Count)
        {
            tags.RemoveAt(index);
        }
    }

    public void Clear() => tags.Clear();

    public void CopyTo(string[] array, int arrayIndex) => tags.CopyTo(array, arrayIndex);

    public IEnumerator<string> GetEnumerator() => tags.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Hands out the live list: changes made through it reach the mask without the duplicate check.
    /// </summary>
    public static implicit operator List<string>(vTagMask mask) => mask.tags;

    public static implicit operator string[](vTagMask mask) => [.. mask.tags];

    public static implicit operator vTagMask(List<string> tags) => new(tags);

    public static implicit operator vTagMask(string[] tags) => new(tags);

    /// <summary>Adds to the left mask itself; the result shares its list.</summary>
    public static vTagMask operator +(vTagMask a, IEnumerable<string> b)
    {
        foreach (var tag in b)
        {
            a.Add(tag);
        }
        return new vTagMask(a.tags);
    }

    /// <summary>Removes from the left mask itself; the result shares its list.</summary>
    public static vTagMask operator -(vTagMask a, IEnumerable<string> b)
    {
        // The set is built once, before removal starts, so subtracting a mask from itself empties
        // it without disturbing the enumeration.
        a.tags.RemoveAll(b.ToHashSet().Contains);
        return new vTagMask(a.tags);
    }
}
