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

        /// <summary>Metres that a held limb may hang off its joint before it is brought back to it.</summary>
        private const float Slack = 0.02f;

        /// <summary>Each limb, what it hangs from, and where its joint sits on each of the two.</summary>
        private (Transform Limb, Transform From, Vector3 Anchor, Vector3 Socket)[] sockets = [];

        protected override void Wake()
        {
            foreach (var limb in bodies.AsSpan(1))
            {
                limb.IsKinematic = false;
            }
            // Made at rest, where every limb sits on its joint.
            sockets =
            [
                .. bodies[1..]
                    .Select(limb => limb.Require<Joint>())
                    .Select(joint =>
                        (
                            joint.Transform,
                            joint.ConnectedBody!.Transform,
                            joint.Anchor,
                            joint.ConnectedBody.Transform.ToLocalPoint(joint.Transform.ToWorldPoint(joint.Anchor))
                        )
                    ),
            ];
        }

        /// <summary>
        /// The trunk goes wherever his fist takes it, in one jump each frame, which the joints only make up over many
        /// steps: in a leap his fist rises a third of a metre a frame, and a limb pressed on a balcony's slab as he came
        /// down again was left on it, metres over his head. So the limbs go along with it, parents first, and keep
        /// only the swing that their joints allow. That is before his arm is bent clear of walls, which keeps them out
        /// of a wall where they are drawn, and carries them along as it draws the trunk back.
        /// </summary>
        protected override void LateFrame()
        {
            if (!bodies[0].IsKinematic)
            {
                return;
            }
            foreach (var (limb, from, anchor, socket) in sockets)
            {
                Vector3 off = from.ToWorldPoint(socket) - limb.ToWorldPoint(anchor);
                float length = off.Length();
                if (length > Slack)
                {
                    limb.Position += off * (1 - Slack / length);
                }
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
