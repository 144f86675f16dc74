namespace Gorrak.Engine;

/// <summary>Ties the body on its object to another one. Without a connected body it holds nothing.</summary>
public abstract class Joint : Component
{
    private protected Joint() { }

    public override int Order => EngineOrder;

    public Body? ConnectedBody { get; set; }

    /// <summary>Where the joint sits, in local space.</summary>
    public Vector3 Anchor { get; set; }

    private protected Body? OwnBody { get; private set; }

    protected internal override void WhenEnabled()
    {
        OwnBody = Object.Get<Body>();
        PhysicsWorld.Current.Add(this);
    }

    protected internal override void WhenDisabled() => PhysicsWorld.Current.Remove(this);

    internal abstract void BeginStep(float delta);
}
