/*
 * Reshapes text, copies between lists and arrays, and walks the object tree, without keeping state
 * between calls. The text and collection helpers leave their input unchanged and hand back a
 * result. The layer change and the search by name recurse: a call deals with its own node first
 * and then goes down through the children.
 */
using System.Text;

namespace Zelk;

/// <summary>The kit's small helpers. This file holds those for text, collections and the object tree.</summary>
public static partial class ZelkExtensions
{
    public static string InsertSpaceBeforeUpperCase(this string text)
    {
        var result = new StringBuilder();
        foreach (var letter in text)
        {
            // The length test keeps a leading capital unspaced: "IsInAir" becomes "Is In Air".
            // Capitals in a row are split too, so "HP" becomes "H P".
            if (char.IsUpper(letter) && result.Length > 0)
            {
                result.Append(' ');
            }
            result.Append(letter);
        }
        return result.ToString();
    }

    public static string RemoveUnderline(this string text) => text.Replace("_", "");

    public static string ToClearUpper(this string text) => text.Replace(" ", "").ToUpperInvariant();

    public static string ToStringColor(this bool flag) => flag ? "<color=green>YES</color>" : "<color=red>NO</color>";

    /// <summary>
    /// Text that names no member throws, but a number in text form is accepted even if no member
    /// has that value.
    /// </summary>
    public static T ToEnum<T>(this string text, bool ignoreCase = true)
        where T : struct, Enum => Enum.Parse<T>(text, ignoreCase);

    /// <summary>
    /// A combined flag must be present with all its bits, and a flag of value 0 counts as present
    /// in everything.
    /// </summary>
    public static bool Contains<T>(this T flags, T lookingForFlag)
        where T : struct, Enum => flags.HasFlag(lookingForFlag);

    public static T[] Append<T>(this T[] arrayInitial, T[]? arrayToAppend) =>
        arrayToAppend == null
            ? throw new ArgumentNullException(null, "The appended object cannot be null")
            : [.. arrayInitial, .. arrayToAppend];

    /// <summary>
    /// A null or empty list comes back as the same instance; one with elements gives a new list
    /// holding the same elements.
    /// </summary>
    public static List<T>? vCopy<T>(this List<T>? list) => list is null or [] ? list : [.. list];

    public static T[] vToArray<T>(this List<T> list) => [.. list];

    public static List<T> vToList<T>(this T[]? array) => [.. array ?? []];

    /// <summary>
    /// The mask keeps the layer number within 0..31, so 33 asks about layer 1.
    /// </summary>
    public static bool ContainsLayer(this LayerMask mask, int layer) => mask.Contains(layer & 31);

    public static void SetLayerRecursively(this SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Transform.Children)
        {
            child.Object.SetLayerRecursively(layer);
        }
    }

    public static void SetActiveChildren(this SceneObject target, bool value)
    {
        // A copy, since a child that wakes may move itself elsewhere.
        foreach (var child in target.Transform.Children.ToArray())
        {
            child.Object.SetActive(value);
        }
    }

    /// <summary>Goes by name: an earlier namesake under <paramref name="me"/> hides the target.</summary>
    public static bool isChild(this Transform me, Transform? target) =>
        target != null && me.FindChildByNameRecursive(target.Name) == target;

    public static Transform? FindChildByNameRecursive(this Transform me, string name)
    {
        var found = me.Name == name ? me : null;
        // The search goes depth first and stops at the first match, so a namesake deep in an early
        // branch wins over a shallower one in a later branch.
        for (var i = 0; found == null && i < me.Children.Count; i++)
        {
            found = me.Children[i].FindChildByNameRecursive(name);
        }
        return found;
    }
}
