namespace Zelk;

/// <summary>Destroys its object some seconds after it starts.</summary>
public class ZelkDestroyObject : ZelkBehaviour
{
    public float delay;
    public readonly Signal onDestroy = new();

    protected override void Start() => StartRoutine(Expire());

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(delay);
        onDestroy.Raise();
        Object.Destroy();
    }
}
