/*
 * Destroys the direct children of a transform and leaves the transform's own object in place.
 */
namespace Zelk.Utils;

/// <summary>Empties its own object, or another, of children.</summary>
public class ZelkDestroyChildrens : Component
{
    public void DestroyChildrens() => DestroyChildrens(Transform);

    public void DestroyChildrensOfOther(Transform target) => DestroyChildrens(target);

    public void DestroyChildrens(Transform target)
    {
        // Counts down so the remaining indices stay valid if the list shrinks.
        for (int i = target.Children.Count - 1; i >= 0; i--)
        {
            target.Children[i].Object.Destroy();
        }
    }
}
