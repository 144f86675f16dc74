using Zelk.AI;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// Gorrak's body as the people on foot meet it. His capsule is only his trunk: without this they would stand between his
/// arms, in his fists and on his feet. Each bone gets a capsule round the part of his mesh that it moves, which follows
/// every move and meets only people, so that his blows, his grab and the scenery know nothing of it.
/// </summary>
internal static class HeroBulk
{
    // The ragdoll takes a body with this tag for a weapon, not for a bone.
    private const string NotABone = "Ignore Ragdoll";

    // His fists hang before him a little wider apart than a person, who would stand wedged between them.
    private static readonly Vector3 FistsGap = new(0, 1.45f, 1.1f);
    private const float FistsGapRadius = 0.4f;
    private const float FistsGapWidth = 1.9f;

    public static void AddTo(SceneObject hero)
    {
        var parts = new List<Collider>();
        Rig rig = hero.Require<Animator>().Rig!;
        foreach (var bone in hero.Require<SkinnedRenderer>().Mesh.Vertices.GroupBy(vertex => (Bone)vertex.Bone))
        {
            Vector3 joint = rig.Skeleton.Joint(bone.Key);
            SceneObject part = rig[bone.Key].Object.Child("Bulk");
            (part.Tag, part.Layer) = (NotABone, Layers.Bulk);
            part.Add(new Body { IsKinematic = true });
            parts.Add(part.Add(Around([.. bone.Select(vertex => vertex.Position - joint)])));
        }
        SceneObject gap = rig[Bone.Hips].Object.Child("Between his fists", FistsGap - rig.Skeleton.Joint(Bone.Hips));
        (gap.Tag, gap.Layer) = (NotABone, Layers.Bulk);
        gap.Add(new Body { IsKinematic = true });
        parts.Add(
            gap.Add(
                new CapsuleCollider
                {
                    Axis = CapsuleAxis.X,
                    Radius = FistsGapRadius,
                    Height = FistsGapWidth,
                }
            )
        );
        hero.Add(new Yielding(hero.Require<ZelkMeleeCombatInput>(), hero.Require<Leeway>(), [.. parts]));
    }

    /// <summary>
    /// A blow goes into whomever it strikes, and a reach for somebody must get to them: a fist that shoved them aside
    /// first would miss, and hurl a soldier over before the blow lands. And somebody with a wall at their back has no
    /// room to be shoved into: his body would press them into the bricks, so it lets them through until they stand clear
    /// of both the wall and him.
    /// <para>
    /// His body is kinematic and goes where his clips put it, many times faster than a shove of the physics can clear
    /// the way: walking into a passer-by or swinging an arm through a crowd, he would wade through them for a few frames
    /// before they were pushed out. So once his pose for the frame is set, whoever still stands in him is stepped aside
    /// at once, the way out of the part of him that they are deepest in, as far as the scenery lets them.
    /// </para>
    /// </summary>
    private sealed class Yielding(ZelkMeleeCombatInput fighter, Leeway leeway, Collider[] parts) : Component
    {
        // Metres of him that somebody stepped aside in the last frame must be in for his body to be pressing them, as his
        // stride comes on, rather than their brushing past him.
        private const float Pressed = Touch + 0.05f;

        // Metres of him that somebody is left pressed into: still touching, so that the contact tells them to edge round
        // him, and well short of standing inside him.
        private const float Touch = Leeway.Touch;

        // Metres below the ground that somebody's feet may be, as the physics leaves them, before they are stood on it.
        private const float Sunk = 0.05f;

        // Rounds of stepping aside: out of one part of him can be into another, between his legs or his fists.
        private const int Rounds = 4;

        // Of a way aside, the least share that must lead out of him: a glancing way would fling them far for little room.
        private const float Glancing = 0.4f;

        // Metres a second below which he is standing about rather than walking anywhere.
        private const float Strolling = 1;

        // Metres along a wall that somebody pinned to it is slid at a time, and at most, to get out of him: his fists and
        // the arms beside them stand out two metres either side of his middle, so somebody pressed to the wall before his
        // chest, as he comes on out of a landing, is only clear of him that far along it.
        private const float SlideStep = 0.05f;
        private const float SlideFurthest = 2.4f;

        // Metres a second that somebody pressed to a wall in his way is squeezed along it ahead of him, a brisk walker's
        // pace, or as fast as he comes on: slid the two metres past his fists in the frame that he comes into them,
        // they would be seen to jump along the bricks.
        private const float SqueezePace = 3;

        // Seconds of his coming on that somebody pressed to a wall before him looks ahead to, and at most the metres:
        // long enough to get at that pace from before his chest to beyond his fists.
        private const float Foresight = SlideFurthest / SqueezePace;
        private const float FurthestForeseen = 3;

        // Metres at most from where somebody stands to the room round them that they are put in, when no step will do.
        // Further than this, the nearest room can lie on the far side of him: out of a niche, past his legs.
        private const float RoomFurthest = 1.6f;

        // Metres of him that somebody squeezed between his parts may be in and stay where they are.
        private const float Wedged = Pressed;

        // Ways round somebody that are tried when no step out of the part they are deepest in will do.
        private const int Bearings = 12;

        // Heights along somebody's capsule that are weighed against his body.
        private const int Samples = 7;

        // Degrees off the straight way out that are tried when a wall stands in it, so that they slide along the wall.
        private static readonly float[] Swerves = [0, 35, -35];

        // Shares of the way out that are tried when the whole of it is barred.
        private static readonly float[] Shares = [1, 0.5f, 0.25f];

        private static readonly LayerMask People = LayerMask.Of(Layers.Enemy, Layers.CompanionAI);
        private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default);

        private readonly List<Collider> near = [];
        private readonly List<Collider> touching = [];
        private readonly GivingWay letThrough = new(leeway, parts);
        private HashSet<CapsuleCollider> aside = [];
        private HashSet<CapsuleCollider> wasAside = [];
        private bool solid = true;

        /// <summary>
        /// After whatever else sets his pose late in the frame: an arm bent clear of a wall or a hand on the ivy is where
        /// he is drawn, and may reach into somebody who was clear of the clip's pose.
        /// </summary>
        public override int Order => 2;

        protected override void PhysicsStep()
        {
            FollowBlows();
            LetThroughThoseAgainstWalls();
        }

        /// <summary>
        /// Solid unless he strikes. At a chore, on a ladder or climbing a wall he is as solid to those about him as when he
        /// walks: the companion who waits at the ladder's foot stands beside him, not in his legs. A blow that ends with a
        /// fist or a shin in somebody lets them out of it first.
        /// </summary>
        private void FollowBlows()
        {
            bool busy = fighter.isAttacking;
            if (busy != solid)
            {
                return;
            }
            solid = !busy;
            foreach (var part in parts)
            {
                part.Enabled = solid;
            }
            if (solid)
            {
                GatherNear();
                foreach (var collider in near)
                {
                    if (GivingWay.Walker(collider) is { } person)
                    {
                        foreach (var part in parts)
                        {
                            leeway.LetOut(part, person);
                        }
                    }
                }
            }
        }

        protected override void LateFrame()
        {
            (wasAside, aside) = (aside, wasAside);
            aside.Clear();
            // A blow that ended with the physics step just gone leaves him solid at once, not a frame later with
            // whomever it struck standing in him.
            FollowBlows();
            if (!solid)
            {
                return;
            }
            // Where he is coming to, seen as the people about him coming back at him.
            Vector3 coming = Vec.ClampLength(-fighter.cc._rigidbody.Velocity.Flat() * Foresight, FurthestForeseen);
            GatherNear(coming.Length());
            foreach (var collider in near)
            {
                if (GivingWay.Walker(collider) is not { } person || !IsOnFoot(person))
                {
                    continue;
                }
                StandUp(person);
                if (!letThrough.Lets(person))
                {
                    SqueezeAhead(person, coming);
                    if (StepAside(person) == Footing.Cornered)
                    {
                        // Nowhere to go but the wall: he lets them through until they are clear of both.
                        letThrough.Let(person);
                    }
                }
                // Let through, they are still stepped out of him as far as the wall allows, and once it is behind them no
                // longer he is solid to them again.
                else if (StepAside(person) == Footing.Clear && !letThrough.AgainstWall(person))
                {
                    letThrough.Stop(person);
                }
            }
        }

        /// <summary>
        /// Everybody within the box round all of his body as it is posed now. No reach round his feet will do: drawn back
        /// from a house with a long truck in his hands, his hips stand a stride off his feet and his hands reach out from
        /// there, into a policeman more than four metres from where he stands.
        /// </summary>
        private void GatherNear(float margin = 0)
        {
            var (low, high) = (parts[0].Bounds.Min, parts[0].Bounds.Max);
            foreach (var part in parts)
            {
                Bounds bounds = part.Bounds;
                (low, high) = (Vector3.Min(low, bounds.Min), Vector3.Max(high, bounds.Max));
            }
            Vector3 size = high - low + new Vector3(2 * margin, 0, 2 * margin);
            Physics.OverlapBox((low + high) / 2, size, Quaternion.Identity, near, People, triggers: false);
        }

        /// <summary>
        /// Somebody pressed to a wall where he is coming to, before his chest, is squeezed along it out of his way a
        /// little each frame, ahead of him: left until he is into them, they would have to be slid past his fists at
        /// once. Where he comes on faster than they can go, they are still stepped out of him all the way when he gets
        /// there.
        /// </summary>
        private void SqueezeAhead(CapsuleCollider person, Vector3 coming)
        {
            if (
                coming == Vector3.Zero
                || Deepest(person, coming).Depth <= Wedged
                || AlongTheWall(person, Vector3.Zero, coming) is not { } room
            )
            {
                return;
            }
            float pace = MathF.Max(SqueezePace, fighter.cc._rigidbody.Velocity.Flat().Length());
            person.Transform.Position += Vec.ClampLength(room, pace * Clock.Delta);
        }

        /// <summary>
        /// Stands somebody whom his body has driven into the ground back on it. Stooping over a person, his arm pushes
        /// down on them, and the physics gives way the one way the scenery does not guard: down through the ground, where
        /// every step aside is into the scenery and they stay inside him.
        /// </summary>
        private static void StandUp(CapsuleCollider person)
        {
            Vector3 feet = person.Transform.Position;
            if (
                Physics.Raycast(feet + Vec.Up * GivingWay.Knee, -Vec.Up, out Hit ground, GivingWay.Knee, Scenery, false)
                && GivingWay.IsScenery(ground.Collider)
                && ground.Point.Y > feet.Y + Sunk
            )
            {
                person.Transform.Position = feet.WithY(ground.Point.Y);
                if (person.Body is { } body && body.Velocity.Y < 0)
                {
                    body.Velocity = body.Velocity.WithY(0);
                }
            }
        }

        /// <summary>Standing or walking: not knocked flying, fallen, dead or held, whom the physics carries.</summary>
        private static bool IsOnFoot(Collider person) =>
            person.Get<AICharacterController>() is { } passer
                ? passer is { isDead: false, anim.Enabled: true }
                : person.Get<ZelkCharacter>() is { isDead: false, ragdolled: false };

        private enum Footing
        {
            /// <summary>Out of him, or only touching.</summary>
            Clear,

            /// <summary>Still in him after all the rounds, squeezed between his parts.</summary>
            Short,

            /// <summary>In him, with the scenery barring every way out.</summary>
            Cornered,
        }

        /// <summary>Moves somebody out of his body, as far as the scenery lets them go.</summary>
        private Footing StepAside(CapsuleCollider person)
        {
            Vector3 start = person.Transform.Position;
            Vector3 at = start;
            var footing = Footing.Short;
            for (int round = 0; round < Rounds; round++)
            {
                var (depth, outward) = Deepest(person, at - start);
                if (depth <= Touch)
                {
                    footing = Footing.Clear;
                    break;
                }
                if ((WayOut(person, at - start, depth, outward) ?? AlongTheWall(person, at - start)) is not { } step)
                {
                    footing = Footing.Cornered;
                    break;
                }
                at += step;
            }
            // Squeezed between his parts, or between him and a corner, they go to the nearest room round them instead;
            // wedged in only a little, as a thug who squares up to him between his fists, they stay.
            if (
                footing != Footing.Clear
                && Deepest(person, at - start).Depth > Wedged
                && NearestRoom(person, at - start) is { } room
            )
            {
                (at, footing) = (start + room, Footing.Clear);
            }
            // Pressed to a wall before his chest, the steps out of one part of him only take them into another, off the
            // wall and into his chest, and the room beyond his fists is further off than the nearest room is looked
            // for: from where they stood, they slide along the wall to it.
            else if (
                footing == Footing.Short
                && Deepest(person, at - start).Depth > Wedged
                && AlongTheWall(person, Vector3.Zero) is { } slide
            )
            {
                (at, footing) = (start + slide, Footing.Clear);
            }
            else if (footing == Footing.Short && at != start && Deepest(person, at - start).Depth <= Touch)
            {
                footing = Footing.Clear;
            }
            if (at != start)
            {
                person.Transform.Position = at;
                // Only as he meets them, as a barge would: not again every frame that they keep pressed to him.
                if (!wasAside.Contains(person))
                {
                    person.Get<Bystander>()?.Shouldered(fighter.cc._rigidbody.Velocity.Length());
                }
                aside.Add(person);
            }
            return footing;
        }

        /// <summary>
        /// The first step that takes them out of him without going into the scenery: the whole way, then along the wall
        /// to either side, then shorter steps that at least give them some room.
        /// </summary>
        private Vector3? WayOut(CapsuleCollider person, Vector3 offset, float depth, Vector3 outward)
        {
            Vector3 bow = BowWave(outward, person.Transform.Position + offset - Transform.Position);
            foreach (float share in Shares)
            {
                foreach (float swerve in Swerves)
                {
                    Vector3 way = Rot.Euler(0, swerve, 0) * bow;
                    float lead = Vector3.Dot(way, outward);
                    if (lead < Glancing)
                    {
                        continue;
                    }
                    Vector3 step = way * (share * (depth - Touch) / lead);
                    if (!letThrough.InScenery(person, offset + step))
                    {
                        return step;
                    }
                }
            }
            return null;
        }

        /// <summary>
        /// Somebody he presses against a wall has no way out but along it: they are slid along its face, off to the side
        /// of him they stand on, or the other way where that side is barred, until they are clear of him: of him as he
        /// stands, or as he will stand once he has come on by <paramref name="foreseen"/>, seen from them.
        /// </summary>
        private Vector3? AlongTheWall(CapsuleCollider person, Vector3 offset, Vector3 foreseen = default)
        {
            if (Wall(person, offset) is not { } face)
            {
                return null;
            }
            Vector3 along = Vector3.Cross(Vec.Up, face);
            if (Vector3.Dot(along, (person.Transform.Position + offset - Transform.Position).Flat()) < 0)
            {
                along = -along;
            }
            // Pressed a little into the bricks already, as the physics leaves somebody whom he pins there, every slide
            // along their face would go into them too: they slide along it just clear of it.
            Vector3 clear = Vector3.Zero;
            while (letThrough.InScenery(person, offset + clear))
            {
                if (clear.Length() >= person.Radius)
                {
                    return null;
                }
                clear += face * SlideStep;
            }
            foreach (float side in (ReadOnlySpan<float>)[1, -1])
            {
                for (float slid = SlideStep; slid <= SlideFurthest; slid += SlideStep)
                {
                    Vector3 step = clear + along * (side * slid);
                    if (letThrough.InScenery(person, offset + step))
                    {
                        break;
                    }
                    if (Deepest(person, offset + step + foreseen).Depth <= Touch)
                    {
                        return step;
                    }
                }
            }
            return null;
        }

        /// <summary>
        /// The shortest level step round somebody that takes them out of him and keeps them out of the scenery, leaning
        /// the way they were already being stepped.
        /// </summary>
        private Vector3? NearestRoom(CapsuleCollider person, Vector3 stepped)
        {
            Vector3 lean = stepped.Flat();
            if (lean.Length() < 1e-3f)
            {
                lean = (person.Transform.Position - Transform.Position).Flat();
            }
            lean = lean.Length() < 1e-3f ? Transform.Forward : lean.Normalized();
            // Not through a fence or a thin wall to room on its far side.
            var (bottom, top) = GivingWay.Ends(person, default);
            Vector3 waist = (bottom + top) / 2;
            waist.Y = MathF.Max(waist.Y, person.Transform.Position.Y + GivingWay.Knee + person.Radius);
            for (float reach = SlideStep * 2; reach <= RoomFurthest; reach += SlideStep * 2)
            {
                Vector3? best = null;
                float bestLean = float.MinValue;
                for (int i = 0; i < Bearings; i++)
                {
                    Vector3 way = Rot.Euler(0, i * 360f / Bearings, 0) * lean;
                    float along = Vector3.Dot(way, lean);
                    Vector3 step = way * reach;
                    if (
                        along > bestLean
                        && Deepest(person, step).Depth <= Touch
                        && !letThrough.InScenery(person, step)
                        && !Physics.Linecast(waist, waist + step, Scenery, triggers: false)
                    )
                    {
                        (best, bestLean) = (step, along);
                    }
                }
                if (best is { } found)
                {
                    return found;
                }
            }
            return null;
        }

        /// <summary>The level way out of the nearest wall at somebody's back, when one is there.</summary>
        private Vector3? Wall(CapsuleCollider person, Vector3 offset)
        {
            var (bottom, top) = GivingWay.Ends(person, offset);
            Vector3 middle = (bottom + top) / 2;
            middle.Y = MathF.Max(middle.Y, person.Transform.Position.Y + offset.Y + GivingWay.Knee + person.Radius);
            Physics.OverlapCapsule(
                bottom,
                top,
                person.Radius + GivingWay.WallMargin,
                touching,
                Scenery,
                triggers: false
            );
            Vector3? nearest = null;
            float nearestAt = float.MaxValue;
            foreach (var wall in touching)
            {
                if (wall.Body is not null)
                {
                    continue;
                }
                Vector3 away = (middle - wall.ClosestPoint(middle)).Flat();
                if (away.Length() > 1e-3f && away.Length() < nearestAt)
                {
                    (nearest, nearestAt) = (away.Normalized(), away.Length());
                }
            }
            return nearest;
        }

        /// <summary>
        /// The way somebody ahead of him is stepped: out of him and off to their side of his path, as water parts round
        /// a bow. Straight out of his chest would drive them on before him, stride after stride, into the next wall.
        /// </summary>
        private Vector3 BowWave(Vector3 outward, Vector3 fromHim)
        {
            Vector3 going = fighter.cc._rigidbody.Velocity.Flat();
            if (going.Length() < Strolling || Vector3.Dot(outward, going) <= 0)
            {
                return outward;
            }
            going = going.Normalized();
            Vector3 aside = Vector3.Cross(Vec.Up, going);
            if (Vector3.Dot(aside, fromHim) < 0)
            {
                aside = -aside;
            }
            return Vector3.Normalize(outward + aside);
        }

        /// <summary>
        /// How deep somebody's capsule, moved by the offset, goes into his body, and the level way out of the part it is
        /// deepest in.
        /// </summary>
        private (float Depth, Vector3 Outward) Deepest(CapsuleCollider person, Vector3 offset)
        {
            var (bottom, top) = GivingWay.Ends(person, offset);
            float deepest = 0;
            Vector3 outward = default;
            Vector3 deepestAt = default;
            for (int i = 0; i < Samples; i++)
            {
                Vector3 point = Vector3.Lerp(bottom, top, i / (Samples - 1f));
                foreach (var part in parts)
                {
                    float depth = person.Radius - ((ConvexCollider)part).Separation(point, out Vector3 way);
                    if (depth > deepest)
                    {
                        (deepest, outward, deepestAt) = (depth, way, point);
                    }
                }
            }
            if (deepest <= 0)
            {
                return (0, default);
            }
            // A forearm lying across their head pushes down, which the ground won't allow: out from his middle instead.
            Vector3 level = outward.Flat();
            if (level.Length() < 0.3f)
            {
                level = (deepestAt - Transform.Position).Flat();
            }
            return (deepest, level == Vector3.Zero ? Transform.Forward : level.Normalized());
        }

        private void LetThroughThoseAgainstWalls()
        {
            GatherNear();
            foreach (var collider in near)
            {
                if (
                    GivingWay.Walker(collider) is { } person
                    && !letThrough.Lets(person)
                    && solid
                    && Deepest(person, default).Depth > Pressed
                    && letThrough.AgainstWall(person)
                )
                {
                    letThrough.Let(person);
                }
            }
            letThrough.Tidy();
        }
    }

    /// <summary>The least capsule round the points that lies along their longest spread, through its middle.</summary>
    private static CapsuleCollider Around(Vector3[] points)
    {
        Vector3 min = points.Aggregate(Vector3.Min);
        Vector3 max = points.Aggregate(Vector3.Max);
        Vector3 middle = (min + max) / 2;
        Vector3 spread = max - min;
        int along =
            spread.Y >= spread.X && spread.Y >= spread.Z ? 1
            : spread.Z >= spread.X ? 2
            : 0;
        float radius = points.Max(Aside);
        // Each end of the core line comes as near the middle as the points beyond it allow.
        float top = points.Max(point => point[along] - Cap(point));
        float bottom = points.Min(point => point[along] + Cap(point));
        float core = MathF.Max(0, top - bottom);
        middle[along] = core > 0 ? (top + bottom) / 2 : (min[along] + max[along]) / 2;
        return new CapsuleCollider
        {
            Centre = middle,
            Radius = radius,
            Height = core + 2 * radius,
            Axis = (CapsuleAxis)along,
        };

        float Aside(Vector3 point)
        {
            Vector3 off = point - middle;
            off[along] = 0;
            return off.Length();
        }

        float Cap(Vector3 point) => MathF.Sqrt(MathF.Max(0, radius * radius - Aside(point) * Aside(point)));
    }
}
