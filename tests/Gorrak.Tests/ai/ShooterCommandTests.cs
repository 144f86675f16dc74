/*
 * Checks single orders to a shooter: fire, reload, turn to the mark, and hold the weapon in a
 * custom stance. Each test calls Enlist first, since officer stays null until the template is
 * built there, and Gun and Brain both go through him. Enlist also takes a callback that changes
 * the officer or his weapon before he starts. After that the test gives its orders and watches
 * ammunition, animator tags and the mark's health.
 */
using Gorrak.Content;
using Zelk;
using Zelk.vShooter;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

/// <summary>An officer whose graph only aims, with a mark 8 m ahead. No burst ever starts by itself.</summary>
public class ShooterCommandTests : AiScenario
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the mark starts unhurt each
    /// time.
    /// </summary>
    private readonly ZelkHealthController mark = Intruder(0, 8);
    private vControlAIShooter officer = null!;

    private vShooterWeapon Gun => officer.CurrentActiveWeapon!;
    private vFSMBehaviourController Brain => officer.Require<vFSMBehaviourController>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BetweenBurstsOnlyAForcedShotIsFiredFromEitherHand(bool leftHanded)
    {
        Enlist(root => Arm(root, leftHanded));
        Assert.Equal(leftHanded, officer.IsLeftWeapon);
        var inAngle = new IsInShotAngleDecision();
        var shooting = new vIsShooting();
        Assert.False(inAngle.Decide(Brain));
        PlayUntil(() => inAngle.Decide(Brain), 2);

        // An ordinary attack has to wait for a burst, and those are 600 s apart. The forced one
        // goes off within 0.1 s and costs a single round.
        officer.Attack();
        Assert.False(TryPlayUntil(() => shooting.Decide(Brain), 1));
        officer.Attack(forceCanAttack: true);
        PlayUntil(() => shooting.Decide(Brain), 0.1f);
        Play(1);
        Assert.Equal(Gun.clipSize - 1, Gun.ammoCount);
        Assert.True(mark.currentHealth < mark.maxHealth);
    }

    /// <summary>
    /// With a limit of 180 degrees a mark at 130 gives him no cause to turn, and even a forced shot
    /// is withheld. Lowered to 60, the limit is exceeded, so he turns and the shot is fired.
    /// </summary>
    [Fact]
    public void AMarkFarToHisSideIsNotShotAtUntilHeTurnsToIt()
    {
        Enlist(_ => { });
        officer.aimTurnAngle = 180;
        mark.Transform.Position = Rot.Euler(0, 130, 0) * Vec.Forward * 8;
        Play(1);
        officer.Attack(forceCanAttack: true);
        Play(1);
        Assert.Equal(Gun.clipSize, Gun.ammoCount);
        officer.aimTurnAngle = 60;
        PlayUntil(() => Gun.ammoCount < Gun.clipSize, 2);
    }

    [Fact]
    public void AnEmptyClipClicksWithoutTheKickOfAShot()
    {
        Enlist(_ => { });
        var arms = officer.Require<ZelkAIShooterManager>();
        Play(1);
        Gun.ammo = 0;
        // Goes straight to the shooter manager, past the officer's own conditions for an attack,
        // so only the empty clip can make the difference.
        arms.Shoot(mark.Transform.Position);
        Play(0.3f);
        Assert.False(officer.IsAnimatorTag("Shot"));
        Gun.AddAmmo(1);
        arms.Shoot(mark.Transform.Position);
        PlayUntil(() => officer.IsAnimatorTag("Shot"), 0.3f);
    }

    [Fact]
    public void AWeaponThatNeedsNoReloadStaysFull()
    {
        Enlist(root => root.GetInChildren<vShooterWeapon>()!.dontUseReload = true);
        Play(1);
        officer.Attack(forceCanAttack: true);
        // The mark's wound proves that a shot was fired, so a full clip afterwards means that it
        // cost no round.
        PlayUntil(() => mark.currentHealth < mark.maxHealth, 1);
        Assert.Equal(Gun.clipSize, Gun.ammoCount);
    }

    [Fact]
    public void AFullClipIsNotReloaded()
    {
        Enlist(_ => { });
        var arms = officer.Require<ZelkAIShooterManager>();
        // Counts the reloads begun. The total of 1 at the end shows that the call with a full clip
        // did not raise the event either.
        int reloads = 0;
        arms.onReloadWeapon.Add(_ => reloads++);
        arms.ReloadWeapon();
        Assert.False(TryPlayUntil(() => officer.IsReloading, 1));

        officer.Attack(forceCanAttack: true);
        PlayUntil(() => Gun.ammoCount < Gun.clipSize, 1);
        Play(0.5f);
        arms.ReloadWeapon();
        PlayUntil(() => officer.IsReloading, 1);
        Assert.Equal(1, reloads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACustomStanceOfHisHandMovesItUntilItIsReset(bool leftHanded)
    {
        var record = new vWeaponIKAdjust().Load();
        record.CreateIKAdjust("Low", isLeftWeapon: leftHanded).weaponHandOffset.position = Vec.Back * 0.2f;
        // The other hand gets the stance without an offset. If the wrong hand's record were used,
        // the weapon would not move and the test would fail.
        record.CreateIKAdjust("Low", isLeftWeapon: !leftHanded);
        Enlist(root =>
        {
            Arm(root, leftHanded);
            root.Require<ZelkAIShooterManager>().weaponIKAdjustList = new() { weaponIKAdjusts = [record] };
        });
        // Lets the aim settle, since the height measured next is what both later checks go by.
        Play(1.5f);
        Assert.Equal("Pistol@StandingAiming", officer.CurrentIKAdjustStateWithTag);
        float height = Gun.Transform.Position.Y;
        officer.SetCustomIKAdjustState("Low");
        PlayUntil(() => Gun.Transform.Position.Y < height - 0.1f, 1);
        officer.ResetCustomIKAdjustState();
        PlayUntil(() => Gun.Transform.Position.Y > height - 0.03f, 1);
    }

    private static void Arm(SceneObject root, bool leftHanded)
    {
        if (leftHanded)
        {
            var pistol = root.GetInChildren<vShooterWeapon>()!;
            // Dropping the world pose lets the pistol keep its local pose under the new hand and
            // not stay where the right one held it.
            pistol.Transform.SetParent(root.Require<Animator>().GetBone(Bone.LeftHand), keepWorldPose: false);
            pistol.isLeftWeapon = true;
        }
    }

    /// <summary>
    /// Must run before officer, Gun or Brain is used. The callback comes last in the build, so it
    /// can overrule the settings made here.
    /// </summary>
    private void Enlist(Action<SceneObject>? adjust = null)
    {
        var mind = Graph.Draw("Aim", graph => graph.State("Aim", new vAimToTargetAction()));
        new Template(
            "Officer",
            root =>
            {
                officer = Trooper.Officer.Build(root, mind).WatchingForHero(20);
                officer.minShotWaiting = officer.maxShotWaiting = 600;
                officer.aimTargetHeight = 0;
                // Without spread a shot goes where the weapon points, so hits do not hang on
                // chance.
                root.GetInChildren<vShooterWeapon>()!.dispersion = 0;
                adjust?.Invoke(root);
            }
        ).Spawn();
        Step();
        // Follows the setting of the long waits, so that the first burst is put off by them as
        // well.
        officer.InitAttackTime();
        officer.SetCurrentTarget(mark.Transform);
    }
}
