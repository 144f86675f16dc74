using Zelk.IK;
using Zelk.vShooter;

namespace Gorrak.Content;

/// <summary>The police pistol and the army rifle. Both are drawn larger than life, to read from the giant's height.</summary>
public static class Firearms
{
    /// <summary>Degrees by which a crouching shooter straightens his back to aim over his cover.</summary>
    private const float CrouchRise = 26;

    public static readonly Firearm Pistol = new("Pistol", 1, BuildPistol())
    {
        Muzzle = new(0, 0.1f, 0.27f),
        Support = new(-0.06f, -0.035f, -0.05f),
        Rounds = 6,
        SecondsPerShot = 0.45f,
        Spread = 3,
        Damage = (14, 24),
        Report = () => Sounds.Pistol,
    };

    public static readonly Firearm Rifle = new("Rifle", 2, BuildRifle())
    {
        Muzzle = new(0, 0.11f, 0.74f),
        Support = new(-0.03f, 0.03f, 0.21f),
        Blade = 28,
        Rounds = 18,
        SecondsPerShot = 0.13f,
        Spread = 5,
        Damage = (7, 12),
        Report = () => Sounds.Rifle,
    };

    public static readonly Firearm[] All = [Pistol, Rifle];

    public static readonly vWeaponIKAdjustList Stances = new() { weaponIKAdjusts = [.. All.Select(StancesFor)] };

    private static vWeaponIKAdjust StancesFor(Firearm gun)
    {
        var standing = new IKAdjust { spineOffset = Turned(rise: 0) };
        var crouching = new IKAdjust { spineOffset = Turned(CrouchRise) };

        // In a hand's own space +z is the weapon's up: held a little higher, the barrel clears a low wall.
        crouching.weaponHandOffset.position = Vec.Forward * 0.04f;
        return new vWeaponIKAdjust
        {
            weaponCategories = [gun.Name],
            standingAimingRight = standing,
            crouchingAimingRight = crouching,
        }.Load();

        // The head turns back as far as the spine turns, to keep looking along the barrel.
        IKOffsetSpine Turned(float rise)
        {
            Vector2 turn = new Vector2(-rise, gun.Blade) / Trooper.SpineShare;
            return new IKOffsetSpine { spine = turn, head = -turn };
        }
    }

    private static Mesh BuildPistol() =>
        new MeshBuilder()
            .Paint(Palette.Bark)
            .Box(new(0, 0, -0.005f), new(0.045f, 0.17f, 0.07f), new(12, 0, 0))
            .Paint(Palette.Charcoal)
            .Box(new(0, 0.065f, 0.09f), new(0.045f, 0.04f, 0.24f))
            .Box(new(0, 0.145f, 0.21f), new(0.015f, 0.025f, 0.025f))
            .Cylinder(new(0, 0.1f, 0.2f), new(0, 0.1f, 0.27f), 0.02f, sides: 6)
            .Paint(Palette.Steel)
            .Box(new(0, 0.108f, 0.09f), new(0.056f, 0.056f, 0.3f))
            .Build("Pistol");

    private static Mesh BuildRifle() =>
        new MeshBuilder()
            .Paint(Palette.Charcoal)
            .Box(new(0, 0, -0.005f), new(0.045f, 0.15f, 0.06f), new(15, 0, 0))
            .Box(new(0, 0.1f, 0.06f), new(0.065f, 0.1f, 0.34f))
            .Box(new(0, 0.175f, 0.05f), new(0.035f, 0.05f, 0.14f))
            .Box(new(0, 0.16f, 0.56f), new(0.018f, 0.08f, 0.03f))
            .Cylinder(new(0, 0.11f, 0.44f), new(0, 0.11f, 0.68f), 0.02f, sides: 6)
            .Cylinder(new(0, 0.11f, 0.66f), new(0, 0.11f, 0.74f), 0.03f, sides: 6)
            .Paint(Palette.DarkSlate)
            .Box(new(0, -0.03f, 0.15f), new(0.04f, 0.2f, 0.075f), new(-14, 0, 0))
            .Paint(Palette.Wood)
            .Box(new(0, 0.1f, 0.35f), new(0.075f, 0.085f, 0.24f))
            .Extrude([new(-0.11f, 0.06f), new(-0.11f, 0.135f), new(-0.3f, 0.135f), new(-0.3f, -0.01f)], 0.05f)
            .Build("Rifle");
}
