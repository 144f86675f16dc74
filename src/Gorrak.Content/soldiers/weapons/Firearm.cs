using Zelk.vShooter;

namespace Gorrak.Content;

/// <summary>
/// A kind of firearm. Its mesh and points are measured from the middle of its grip, with the barrel along +z.
/// </summary>
/// <param name="Id">Picks its clips in the animator.</param>
public sealed record Firearm(string Name, int Id, Mesh Mesh)
{
    /// <summary>Metres from the wrist to the middle of a closed hand.</summary>
    public const float PalmReach = 0.06f;

    /// <summary>A hand's rotation against what it grips: fingers along the barrel, thumb up.</summary>
    public static readonly Vector3 HandTurn = new(-90, 0, 0);

    /// <summary>Metres that bullets stray at the end of their range.</summary>
    public required float Spread { get; init; }
    public required Vector3 Muzzle { get; init; }

    /// <summary>Where the left wrist goes.</summary>
    public required Vector3 Support { get; init; }

    /// <summary>Degrees that the chest turns to the right behind it, so that the left hand can reach.</summary>
    public float Blade { get; init; }

    public required int Rounds { get; init; }
    public required float SecondsPerShot { get; init; }
    public required (int Far, int Near) Damage { get; init; }
    public required Func<SoundClip> Report { get; init; }

    /// <summary>Puts one, loaded, in a figure's right hand.</summary>
    public vShooterWeapon GiveTo(Animator holder)
    {
        SceneObject gun = holder.GetBone(Bone.RightHand)!.Object.Child(Name, Vec.Down * PalmReach, -HandTurn);
        gun.Tag = "Weapon";
        gun.Show(Mesh).DrawDistance = 70;
        SceneObject muzzle = gun.Child("Muzzle", Muzzle);
        var weapon = gun.Add(
            new vShooterWeapon
            {
                weaponCategory = Name,
                moveSetID = FighterController.ArmedMoveSet,
                upperBodyID = Id,
                shotID = Id,
                reloadID = Id,
                muzzle = muzzle.Transform,
                aimReference = gun.Child("Sight", Muzzle.WithZ(0)).Transform,
                handIKTarget = gun.Child("Support", Support, HandTurn).Transform,
                useIkAttacking = true,
                projectile = Bullet.Template,
                velocity = Bullet.Speed,
                dispersion = Spread,
                shootFrequency = SecondsPerShot,
                clipSize = Rounds,
                ammo = Rounds,
                minDamage = Damage.Far,
                maxDamage = Damage.Near,
                fireClip = Report(),
                emptyClip = Sounds.EmptyClick,
                reloadClip = Sounds.Reload,
                source = gun.Add(
                    new SoundSource
                    {
                        Volume = 0.55f,
                        PitchSpread = 0.06f,
                        NearDistance = 14,
                        FarDistance = 110,
                    }
                ),
                lightOnShot = muzzle.Add(
                    new Light
                    {
                        Colour = Palette.Flame,
                        Range = 4,
                        Enabled = false,
                    }
                ),
                emittShotParticle = [Effects.Attach(Effects.MuzzleFlash, muzzle, scale: 0.6f)],
            }
        );
        // The support hand's grip is made with the gun: a soldier's first aim in a fight then finds it ready.
        _ = weapon.handIKTargetOffset;
        return weapon;
    }
}
