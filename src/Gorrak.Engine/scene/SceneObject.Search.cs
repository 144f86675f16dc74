/*
 * Finds objects by name, tag or component type by flattening the active trees into one shared
 * list, then filtering it. Scenes come in load-list order and parents before children, so
 * single-result searches return the first match in that order.
 */
namespace Gorrak.Engine;

// These walk every active object of the loaded scenes: look things up once and keep them.
public sealed partial class SceneObject
{
    public static SceneObject? Find(string name) => AllActive().Find(candidate => candidate.Name == name);

    public static SceneObject? FindWithTag(string tag) => AllActive().Find(candidate => candidate.Tag == tag);

    public static SceneObject[] FindAllWithTag(string tag) => [.. AllActive().Where(candidate => candidate.Tag == tag)];

    public static T? FindComponent<T>()
        where T : class
    {
        foreach (var candidate in AllActive())
        {
            if (candidate.Get<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The array is a copy, so a caller may search again while walking it.
    /// </summary>
    public static T[] FindComponents<T>()
        where T : class => [.. AllActive().SelectMany(candidate => candidate.components.OfType<T>())];

    /// <summary>
    /// Refilled by each search, so the list must not be kept or handed out.
    /// </summary>
    private static readonly PerRun<List<SceneObject>> searchBuffer = new(() => []);

    private static List<SceneObject> AllActive()
    {
        var found = searchBuffer.Value;
        found.Clear();
        foreach (var scene in Scenes.All)
        {
            AppendActive(scene.roots, found);
        }
        return found;
    }

    private static void AppendActive(List<Transform> nodes, List<SceneObject> found)
    {
        foreach (var node in nodes)
        {
            // An inactive node hides its whole subtree: with A on, B off below it and C below B,
            // only A is added.
            if (node.Object.ActiveInHierarchy)
            {
                found.Add(node.Object);
                AppendActive(node.children, found);
            }
        }
    }
}
