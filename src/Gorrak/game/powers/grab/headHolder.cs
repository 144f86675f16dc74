/// <summary>Puts the ragdoll that it is on into the hero's fist.</summary>
public class headHolder : Component
{
    public Transform? head;

    protected override void WhenEnabled()
    {
        head = EnemyHitBoxManager.Instance.holder;
        Transform.SetParent(head.Parent);
        Transform.SetPose(head.Position, head.Rotation);
    }
}
