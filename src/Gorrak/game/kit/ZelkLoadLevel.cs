using Zelk.ZelkCharacterController;

namespace Zelk.Utils;

/// <summary>A trigger that takes the player to a named object of another scene.</summary>
public class ZelkLoadLevel : ZelkBehaviour
{
    public string levelToLoad = "";
    public string spawnPointName = "";

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            LoadLevelHelper.LoadScene(levelToLoad, spawnPointName, other.Get<ZelkThirdPersonInput>());
        }
    }
}
