namespace Zelk;

/// <summary>A hanging target that swings away from each hit, and comes off its rope with the last.</summary>
public class ZelkPunchingBag : Component
{
    public float forceMultipler = 0.5f;
    public SpringJoint? joint;
    public bool removeComponentsAfterDie;

    private Body? _rigidbody;
    private ZelkHealthController character = null!;

    protected override void Start()
    {
        _rigidbody = Get<Body>();
        character = Require<ZelkHealthController>();
        character.onReceiveDamage.Add(TakeDamage);
    }

    public void TakeDamage(ZelkDamage damage)
    {
        if (joint.Exists() && character.currentHealth <= 0f)
        {
            LetGo(joint);
        }

        Vector3 away = (Transform.Position - damage.hitPosition).Flat();
        _rigidbody.OrNone()?.AddForce(away * damage.damageValue * forceMultipler, ForceKind.Impulse);
    }

    private void LetGo(SpringJoint rope)
    {
        rope.ConnectedBody = null;
        if (!removeComponentsAfterDie)
        {
            return;
        }

        // What it is made of stays, so that it can still be seen to fall.
        foreach (Component component in character.GetAllInChildren<Component>())
        {
            if (component != this && component is not (Body or Collider or Renderer))
            {
                component.Destroy();
            }
        }
    }
}
