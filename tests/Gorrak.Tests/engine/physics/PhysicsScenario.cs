/*
 * Gives the physics tests their common ground and one-line builders for blocks, balls and crates.
 * The builders all go through Put, which makes a new scene object and hands back the component, so
 * a test can go on to change its body or collider. Witness turns contact callbacks into plain
 * records that can be compared after stepping.
 */
namespace Gorrak.Tests.Engine;

/// <summary>A wide ground with its top at height 0, and short ways to put things on it.</summary>
public abstract class PhysicsScenario : Scenario
{
    protected PhysicsScenario() => Ground = Block(new(0, -0.5f, 0), new(400, 1, 400));

    protected BoxCollider Ground { get; }

    protected static BoxCollider Block(Vector3 centre, Vector3 size) => Put(centre, new BoxCollider { Size = size });

    /// <summary>
    /// The collider goes on first and the body joins it on the same object; callers get the body
    /// and reach the collider through Require.
    /// </summary>
    protected static Body Ball(Vector3 centre, float radius = 0.5f) =>
        Put(centre, new SphereCollider { Radius = radius }).Object.Add<Body>();

    protected static Body Crate(Vector3 centre) => Block(centre, Vector3.One).Object.Add<Body>();

    protected static T Put<T>(Vector3 position, T component)
        where T : Component
    {
        var thing = new SceneObject(typeof(T).Name);
        // Placed before the component is added, so that it never joins the scene at the origin.
        thing.Transform.Position = position;
        return thing.Add(component);
    }

    /// <summary>Writes down the contact notifications that reach it.</summary>
    protected sealed class Witness : Component
    {
        public List<string> Events { get; } = [];
        /// <summary>
        /// Counted apart from Events, which would otherwise gain an entry every step and hide the
        /// order of enters and exits.
        /// </summary>
        public int Stays { get; private set; }
        public Collision First { get; private set; }

        protected override void TriggerEnter(Collider other) => Events.Add("enter");

        protected override void TriggerStay(Collider other) => Stays++;

        protected override void TriggerExit(Collider other) => Events.Add("exit");

        protected override void CollisionEnter(in Collision collision)
        {
            // Has to look for an earlier hit before adding this one, or the first collision would
            // never be kept.
            First = Events.Contains("hit") ? First : collision;
            Events.Add("hit");
        }

        protected override void CollisionExit(in Collision collision) => Events.Add("part");
    }
}
