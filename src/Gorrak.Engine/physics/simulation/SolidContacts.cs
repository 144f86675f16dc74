/*
 * Turns the solver's raw contacts into collision messages between colliders. The constructor hooks
 * the solver's sub-steps, where each live contact gets its friction and is noted as a pair in the
 * book. Update then ends the pairs that have come apart, and Announce tells both sides of each
 * pair what happened before it settles the book. Update must follow the solver's step, since it
 * judges pairs by whether that step saw them.
 */
using Jitter2.Dynamics;

namespace Gorrak.Engine;

/// <summary>Reads the solver's contacts just before it resolves them: sets their friction and notes who touches whom.</summary>
internal sealed class SolidContacts
{
    // Metres per second along the surface above which dynamic friction takes over.
    private const float SlidingSpeed = 0.1f;

    /// <summary>
    /// Indexed by the pair's phase cast to int, so the order here must match that of ContactPhase.
    /// </summary>
    private static readonly Action<Component, Collision>[] HookOfPhase =
    [
        static (component, collision) => component.CollisionEnter(collision),
        static (component, collision) => component.CollisionStay(collision),
        static (component, collision) => component.CollisionExit(collision),
    ];

    private readonly PhysicsWorld world;
    private readonly PairBook book = new();
    private int readInStep = -1;

    public SolidContacts(PhysicsWorld world)
    {
        this.world = world;
        world.Solver.PreSubStep += _ => Read();
    }

    public void Update()
    {
        book.SortNewcomers();
        foreach (ref var pair in book.Pairs)
        {
            // Sleeping bodies still touch, though the solver no longer lists them.
            if (pair.SeenInStep != world.StepNumber && (IsRestless(pair.A) || IsRestless(pair.B)))
            {
                pair.Phase = ContactPhase.Exit;
            }
        }
    }

    public void Announce()
    {
        foreach (ref var pair in book.Pairs)
        {
            // A staying pair missing from the latest read is at rest: it is kept in the book but
            // gets no message.
            bool asleep = pair.Phase == ContactPhase.Stay && pair.SeenInStep != readInStep;
            if (!asleep && pair.IsLive)
            {
                var hook = HookOfPhase[(int)pair.Phase];
                Notify.Collider(
                    pair.A,
                    new Collision(
                        pair.B,
                        pair.Point,
                        pair.Normal,
                        pair.RelativeVelocity,
                        pair.VelocityOfA + pair.RelativeVelocity
                    ),
                    hook
                );
                // B gets the mirror image. With A at 3 and B at 1 the relative velocity is -2, so
                // A is told 3 - 2 = 1 and B is told 3.
                Notify.Collider(
                    pair.B,
                    new Collision(pair.A, pair.Point, -pair.Normal, -pair.RelativeVelocity, pair.VelocityOfA),
                    hook
                );
            }
        }
        book.Settle();
    }

    private bool IsRestless(Collider collider) => collider.MovedInStep == world.StepNumber;

    private void Read()
    {
        // The event comes before every sub-step, but contacts are read only before the first one
        // of a step.
        if (readInStep == world.StepNumber)
        {
            return;
        }
        readInStep = world.StepNumber;
        foreach (ref ContactData contact in world.Solver.RawData.ActiveContacts)
        {
            // A contact with none of its point bits set touches nowhere, so it is neither noted
            // nor given friction.
            uint points = contact.UsageMask & ContactData.MaskContactAll;
            if (points != 0)
            {
                Read(ref contact, FirstPoint(ref contact, points));
            }
        }
    }

    private void Read(ref ContactData contact, in ContactData.Contact point)
    {
        Collider a = world.OwnerOf(contact.Key.Key1);
        Collider b = world.OwnerOf(contact.Key.Key2);
        ref ColliderPair pair = ref book.Note(a, b, readInStep);
        pair.Point = contact.Body1.Data.Position + point.RelativePosition1;
        pair.Normal = -point.Normal;
        pair.RelativeVelocity = contact.Body2.Data.Velocity - contact.Body1.Data.Velocity;
        pair.VelocityOfA = contact.Body1.Data.Velocity;
        // Only motion along the surface counts: with an upward normal, (0.3, -2, 0) slides at 0.3,
        // while (0, -2, 0) doesn't slide.
        bool sliding = Vec.ProjectOnPlane(pair.RelativeVelocity, pair.Normal).Length() > SlidingSpeed;
        contact.Friction = FrictionMaterial.Between(a.Surface, b.Surface, sliding);
    }

    private static ref ContactData.Contact FirstPoint(ref ContactData contact, uint points)
    {
        // The lowest set bit picks the point: 0b0110 gives Contact1. The mask must not be zero,
        // which would fall through to Contact3.
        switch (BitOperations.TrailingZeroCount(points))
        {
            case 0:
                return ref contact.Contact0;
            case 1:
                return ref contact.Contact1;
            case 2:
                return ref contact.Contact2;
            default:
                return ref contact.Contact3;
        }
    }
}
