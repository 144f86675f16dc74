namespace Zelk.ZelkCharacterController;

// The marker that rides on the target.
public partial class ZelkLockOn
{
    public Template? aimImageTemplate;

    /// <summary>The first canvas among the children, unless set.</summary>
    public Canvas? aimImageContainer;
    public Vector2 aimImageSize = new(30, 30);

    /// <summary>Sizes the marker, and shows it only on a living target.</summary>
    public bool hideSprite = true;

    /// <summary>Above the target's middle, as a share of the diagonal of its bounds.</summary>
    public float spriteHeight = 0.25f;

    private UiRect? _aimImage;

    public UiRect? aimImage
    {
        get
        {
            if (!aimImageContainer.Exists())
            {
                Log.Warning("Missing UI Canvas in the scene, please add one");
                return null;
            }

            return _aimImage = _aimImage.OrNone() ?? aimImageTemplate?.Spawn(aimImageContainer.Transform).Get<UiRect>();
        }
    }

    protected virtual void UpdateAimImage()
    {
        if (!aimImageContainer.Exists() || aimImage is not { } marker)
        {
            return;
        }

        if (hideSprite)
        {
            marker.Size = aimImageSize;
            marker.Object.SetActive(isCharacterAlive());
        }

        marker.Offset =
            currentTarget is { } marked && View?.targetCamera is { } camera
                ? marked.GetScreenPointOffBoundsCenter(aimImageContainer, camera, spriteHeight)
                : Vector2.Zero;
    }
}
