using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Zelk.Utils;

/// <summary>A component of the player that wants to know when he changes scenes.</summary>
public interface vISceneLoadListener
{
    void OnStartLoadScene(string sceneName);

    /// <param name="sceneName">The scene that he has left.</param>
    void OnFinishLoadScene(string sceneName);
}

/// <summary>
/// Carries the player and his camera into another scene: it is loaded beside the one he is in, he is moved over, and
/// the old one is unloaded.
/// </summary>
public static class LoadLevelHelper
{
    private sealed class Journey(string scene, string spawnPoint, ZelkThirdPersonInput character)
    {
        public readonly string Scene = scene;
        public readonly string SpawnPoint = spawnPoint;
        public readonly ZelkThirdPersonInput Character = character;
        public readonly Scene Origin = Scenes.Active;
        public bool IsOver;
    }

    private static readonly PerRun<Journey?> last = new();

    public static ZelkThirdPersonInput? targetCharacter => last.Value?.Character.OrNone();
    public static string? spawnPointName => last.Value?.SpawnPoint;
    public static string? sceneName => last.Value?.Scene;

    /// <summary>The player, while he is on his way.</summary>
    public static ZelkThirdPersonInput? Traveller => last.Value is { IsOver: false } ? targetCharacter : null;

    public static void LoadScene(string sceneName, string spawnPointName, ZelkThirdPersonInput? tpInput)
    {
        // Stepping out of a gate and in again must not load the scene twice.
        if (!tpInput.Exists() || Traveller is not null)
        {
            return;
        }

        if (Scenes.IndexOf(sceneName) < 0)
        {
            Log.Error($"There is no scene \"{sceneName}\" to take {tpInput.Name} to.");
            return;
        }

        Journey journey = last.Value = new Journey(sceneName, spawnPointName, tpInput);
        tpInput.tpCamera.OrNone()?.Transform.SetParent(tpInput.Transform);
        foreach (vISceneLoadListener listener in tpInput.GetAll<vISceneLoadListener>())
        {
            listener.OnStartLoadScene(sceneName);
        }

        tpInput.StartRoutine(Travel(journey));
    }

    private static IEnumerator<Wait> Travel(Journey journey)
    {
        if (journey.Origin.Name == journey.Scene)
        {
            MoveCharaterToSpawnPoint(journey);
            yield break;
        }

        Scenes.Unloaded.Add(OnSceneLoaded);
        SceneLoad load = Scenes.LoadInBackground(journey.Scene, additive: true);
        while (!load.IsDone)
        {
            yield return Wait.NextFrame;
        }

        // While he lies limp his bones are not his children, and would be left behind.
        journey.Character.Get<vRagdoll>()?.RestoreRagdoll();
        Scenes.Move(journey.Character.Object, load.Scene);
        Scenes.Unload(journey.Origin);
    }

    private static void OnSceneLoaded(Scene unloaded)
    {
        if (last.Value is not { } journey || unloaded != journey.Origin)
        {
            return;
        }

        Scenes.Unloaded.Remove(OnSceneLoaded);
        foreach (vISceneLoadListener listener in targetCharacter?.GetAll<vISceneLoadListener>() ?? [])
        {
            listener.OnFinishLoadScene(unloaded.Name);
        }

        MoveCharaterToSpawnPoint(journey);
    }

    private static void MoveCharaterToSpawnPoint(Journey journey)
    {
        journey.IsOver = true;
        if (targetCharacter is not { } character)
        {
            return;
        }

        ZelkThirdPersonCamera? camera = character.tpCamera.OrNone();
        if (SceneObject.Find(journey.SpawnPoint)?.Transform is { } point)
        {
            character.lockCameraInput = true;
            camera?.FreezeCamera();
            character.Transform.SetPose(point.Position, point.Rotation);
            camera?.UnFreezeCamera();
            character.lockCameraInput = false;
        }

        camera?.Transform.SetParent(null);
    }
}
