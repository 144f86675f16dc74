/*
 * Builds a club, a maul and a shield from templates, each put together in code on the root its
 * build method is given. Collectable lays the base: model, body, solid box and a child object that
 * offers the pick-up. AddStriker then makes the club and the maul fight, while the shield gets a
 * weapon that only defends. After that, control comes back through callbacks: OnEquip and OnDrop
 * run SetHeld, which flips the object between held and loose, and onDefense runs the handler that
 * Ring adds.
 */
using Zelk;
using Zelk.vItemManager;
using Zelk.vMelee;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// The weapons that Gorrak can pick up. Each lies pinned where it is spawned until he takes it, and falls when dropped.
/// Its origin is where he grips it, and it points along +z.
/// </summary>
public static class Weapons
{
    public const int ClubDamage = 40;
    /// <summary>
    /// Half as much again as the club, for 16 stamina against 10, so a point of stamina buys 3.75
    /// damage here and 4 with the club.
    /// </summary>
    public const int MaulDamage = 60;

    public static readonly Template Club = new("Club", BuildClub);
    public static readonly Template Maul = new("Maul", BuildMaul);
    public static readonly Template Shield = new("Shield", BuildShield);

    /// <summary>Where a blow glances off a wall or a guard; they die down and go.</summary>
    private static readonly Template RecoilSparks = new(
        "Recoil sparks",
        root =>
        {
            Effects.Sparks.Spawn(root.Transform);
            // Each spawn makes a new object, which would stay in the scene without this.
            root.Add(new ZelkDestroyObject { delay = 1.5f });
        }
    );

    private static void BuildClub(SceneObject root)
    {
        // The box is given from the grip: centred 1.1 ahead and 3.4 long, it runs from 0.6 behind
        // his hand to 2.8 in front.
        Collectable(root, WeaponModels.Club, Icons.ClubBadge, new(0, 0, 1.1f), new(0.8f, 0.8f, 3.4f));
        AddStriker(root, GorrakController.ClubId, ClubDamage, stamina: 10);
    }

    private static void BuildMaul(SceneObject root)
    {
        // Collectable returns the pick-up it made, so the two-handed flag can still be set on it
        // here.
        Collectable(root, WeaponModels.Maul, Icons.MaulBadge, new(0, 0, 1), new(1.1f, 1.1f, 4.8f)).twoHandWeapon = true;
        AddStriker(root, GorrakController.MaulId, MaulDamage, stamina: 16);
    }

    private static void BuildShield(SceneObject root)
    {
        Collectable(root, WeaponModels.Shield, Icons.ShieldBadge, new(0, 0, 0.1f), new(2.3f, 2.3f, 0.3f));
        // It has no hit box and no damage, so it skips AddStriker and takes only the ringing from
        // it.
        Ring(
            root.Add(
                new ZelkMeleeWeapon
                {
                    meleeType = vMeleeType.OnlyDefense,
                    defenseID = GorrakController.ShieldGuardId,
                    defenseRange = 130,
                    breakAttack = true,
                    recoilID = 1,
                }
            )
        );
    }

    private static void AddStriker(SceneObject root, int attackId, int damage, float stamina)
    {
        // Stouter than the weapon, so that a swing at his waist's height also catches someone half his size.
        SceneObject head = root.Child("Hit box", Vec.Forward * 1.7f);
        // Centred 1.7 ahead of the grip and 3.6 long, it ends at 3.5, just past the maul's tip at
        // 3.4. As a trigger it notices what it touches without pushing it.
        head.Add(new BoxCollider { Size = new(1.8f, 1.8f, 3.6f), IsTrigger = true });
        Ring(
            root.Add(
                new ZelkMeleeWeapon
                {
                    meleeType = vMeleeType.AttackAndDefense,
                    attackID = attackId,
                    movesetID = GorrakController.ArmedMoveSet,
                    defenseID = GorrakController.WeaponGuardId,
                    damage = new ZelkDamage(damage),
                    staminaCost = stamina,
                    staminaRecoveryDelay = 0.5f,
                    distanceToAttack = 5,
                    hitBoxes = [head.Add<ZelkHitBox>()],
                    onEnableDamage = { () => Audio.Play(Sounds.HeavyWhoosh, head.Transform.Position, 0.8f, 0.1f) },
                }
            )
        );
        // An item's attributes would set its damage and guard, were one handed out with it.
        root.Add<ZelkMeleeEquipment>();
        root.Add(
            new ZelkHitEffects
            {
                audioSource = SoundObject.Plain,
                hitSounds = Sounds.Punches,
                recoilSounds = [Sounds.Clang],
                recoilParticles = [RecoilSparks],
            }
        );
    }

    /// <summary>Makes it ring and throw sparks when it stops a blow.</summary>
    private static void Ring(ZelkMeleeWeapon weapon)
    {
        // One emitter is attached when the weapon is built and played again at each block, unlike
        // the recoil sparks, which are spawned.
        ParticleEmitter sparks = Effects.Attach(Effects.Sparks, weapon.Object, Vec.Forward * 0.5f, scale: 2);
        weapon.onDefense.Add(() =>
        {
            sparks.Play();
            Audio.Play(Sounds.Clang, weapon.Transform.Position);
        });
    }

    /// <summary>
    /// Both middle and size are measured from the grip; middle also centres the pick-up sphere, so
    /// that he reaches for the weapon's bulk and not its handle.
    /// </summary>
    private static ZelkCollectableStandalone Collectable(
        SceneObject root,
        Mesh mesh,
        Texture icon,
        Vector3 middle,
        Vector3 size
    )
    {
        (root.Tag, root.Layer) = ("Weapon", Layers.Debris);
        root.Show(mesh);
        var body = root.Add(
            new Body
            {
                Mass = 150,
                AngularDrag = 2,
                MaxSpeed = 30,
            }
        );
        var solid = root.Add(new BoxCollider { Centre = middle, Size = size });
        var pin = root.Add<ZelkWeaponConstrain>();
        // Holds the weapon where it was spawned until SetHeld first runs.
        pin.Weapon_FreezeAll(true);

        // The pick-up sits on a child so that it can be switched off while the weapon stays
        // visible in his hand.
        SceneObject reach = root.Child(root.Name + " pick-up", middle);
        reach.Add(new SphereCollider { Radius = 2.4f, IsTrigger = true });
        // Taking it makes the body kinematic and the solid box inactive, so physics neither drags
        // it from his fist nor lets it shove things; dropping it reverses both and offers the
        // pick-up again.
        void SetHeld(bool held)
        {
            // Unpins on taking and on dropping alike, and nothing here pins it again, which is why
            // a dropped weapon falls.
            pin.Weapon_FreezeAll(false);
            (body.IsKinematic, solid.Enabled) = (held, !held);
            reach.SetActive(!held);
            Audio.Play(held ? Sounds.Grab : Sounds.PropHit, root.Transform.Position, 0.6f);
        }

        // The texts come from the root's name: "Club" gives "CLUB" and "Take the club", so
        // renaming a template changes what the player reads.
        return reach.Add(
            new ZelkCollectableStandalone
            {
                weapon = root,
                weaponIcon = icon,
                weaponText = root.Name.ToUpperInvariant(),
                actionName = "Take the " + root.Name.ToLowerInvariant(),
                playAnimation = GorrakController.PickUp,
                crossFadeTransition = 0.1f,
                onPressActionDelay = GorrakChores.PickUpMoment,
                OnEquip = { () => SetHeld(true) },
                OnDrop = { () => SetHeld(false) },
            }
        );
    }
}
