using Zelk.ZelkCharacterController;

namespace Zelk.Utils;

/// <summary>Becomes the spawn point of the game controller above it when the player first walks through.</summary>
public class ZelkCheckpointExample : Component
{
    public readonly Signal onTriggerEnter = new();

    private ZelkGameController? gm;

    protected override void Start()
    {
        gm = GetInParent<ZelkGameController>();
        Require<BoxCollider>().IsTrigger = true;
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag != "Player" || !Object.ActiveSelf)
        {
            return;
        }

        ZelkHUDController.instance?.ShowText("Checkpoint reached!");
        (gm.OrNone() ?? ZelkGameController.instance)?.SetSpawnSpoint(Transform);
        onTriggerEnter.Raise();
        Object.SetActive(false);
    }
}
