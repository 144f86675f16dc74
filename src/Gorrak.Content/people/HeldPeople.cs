namespace Gorrak.Content;

/// <summary>The limp figures that stand in for a grabbed person, in the giant's fist and in flight.</summary>
public static class HeldPeople
{
    /// <summary>The police officer, then one for each type of street character. The root is the middle of the trunk.</summary>
    public static Template[] Templates { get; } =
    [.. new[] { Looks.PoliceOfficer, Looks.GreenDress, Looks.Student, Looks.Neighbour }.Select(Limp)];

    private static Template Limp(Look look) =>
        new(
            look.Name + " ragdoll",
            root =>
            {
                var skeleton = look.Physique.Skeleton;
                var figure = root.Child("Figure", -skeleton.Joint(Bone.Spine));
                var rig = new Rig(figure, skeleton);
                var mesh = PersonModel.MeshOf(look);
                figure.Add(new SkinnedRenderer { Mesh = mesh, Bones = rig.Bones });
                root.Layer = Layers.BodyPart;
                root.Add(new Dangling(RagdollRig.Add(rig, mesh, StreetPerson.RagdollMass, trunk: root.Add<Body>())));
                root.Add<headHolder>();
            }
        );

    /// <summary>Lets the limbs hang from the held trunk, and sends them along with it when it is thrown.</summary>
    private sealed class Dangling(Body[] bodies) : Component
    {
        private const float Tumble = 6;

        protected override void Wake()
        {
            foreach (var limb in bodies.AsSpan(1))
            {
                limb.IsKinematic = false;
            }
        }

        protected override void PhysicsStep()
        {
            Body trunk = bodies[0];
            if (trunk.IsKinematic)
            {
                return;
            }
            Vector3 spin = Chance.InsideUnitSphere.Normalized() * Tumble;
            foreach (var limb in bodies.AsSpan(1))
            {
                limb.Velocity =
                    trunk.NextVelocity + Vector3.Cross(spin, limb.WorldCentreOfMass - trunk.WorldCentreOfMass);
                (limb.AngularVelocity, limb.Drag) = (spin, 0);
            }
            // The throw is aimed for a flight without air.
            (trunk.AngularVelocity, trunk.Drag) = (spin, 0);
            Enabled = false;
        }
    }
}
