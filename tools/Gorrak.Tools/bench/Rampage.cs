using Gorrak.Headless;
using Zelk;

namespace Gorrak.Tools;

/// <summary>
/// Stages more than a level ever holds for long: full heat, soldiers who are replaced as they fall, and a hero who
/// cannot die and runs about with a power or a throw every two seconds.
/// </summary>
internal sealed class Rampage
{
    private const float SoldierRange = 20;

    /// <summary>Too short for an ad break to fall into the timed minute.</summary>
    private const float LevelSeconds = 80;

    /// <summary>Seconds. A press waits for him to be free, so a hastier second one would undo the first.</summary>
    private const float PressPeriod = 1;

    private readonly Driver driver;
    private readonly ScriptedPlayer player;
    private readonly SceneObject hero = UiManager.Instance.Player;
    private readonly Action[] powers;
    private Census census = new();
    private int beats;

    public Rampage(Driver driver)
    {
        this.driver = driver;
        player = new ScriptedPlayer(driver) { UsesPowers = false };
        Activity.Instance.pointsRequired = int.MaxValue;
        HeatLevelSystem.Instance.IncreaseHeatNumber(HeatLevelSystem.MaxHeat);
        hero.GetInChildren<AimManager>()!.onThrow.Add(_ => census.Blows++);

        // Set off directly: their refills and clips would never let a player use them this often.
        var roar = Power<RoarManager>();
        powers =
        [
            (Action)roar.Roar + roar.CameraShake,
            Power<ExplosionManager>().AirPunch,
            Power<SnapGroundManager>().GroundHit,
        ];
    }

    /// <summary>The powers sit on objects of their own under the hero, where they aim and sound from.</summary>
    private T Power<T>()
        where T : class =>
        hero.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{hero.Path} has no {typeof(T).Name}.");

    public Census Play(float seconds)
    {
        Timer.Instance.StartTimer(LevelSeconds);
        census = new Census();
        for (float due = Clock.Time, end = due + seconds - GameLoop.FrameLength; due < end; beats++)
        {
            due += Census.SecondsPerBlow;
            PlayBeat(due);
        }
        return census;
    }

    /// <summary>One beat has a power, after which he lifts something; in the next he throws it and runs on.</summary>
    private void PlayBeat(float end)
    {
        bool isForPower = beats % 2 == 0;
        int blowsBefore = census.Blows;
        if (isForPower)
        {
            UsePower();
        }
        float nextPress = 0;
        while (Clock.Time < end)
        {
            var loads = PickThrowVahicles.Instance;
            if (isForPower ? loads.isPicked : !loads.HasLoad)
            {
                player.Act();
            }
            else if (Clock.Time < nextPress)
            {
                driver.Play(player.ReactionTime);
            }
            else
            {
                driver.Press(Key.G);
                nextPress = Clock.Time + PressPeriod;
            }
            PlayerHealthManager.Instance.PlayerHealth = PlayerHealthManager.FullHealth;
            BringSoldiers();
            census.Take();
        }

        // He was in the air when the throw was due.
        if (census.Blows == blowsBefore)
        {
            UsePower();
        }
    }

    private void UsePower()
    {
        powers[beats / 2 % powers.Length]();
        census.Blows++;
    }

    /// <summary>One at a time, so that the fallen get to tumble before the next one's arrival clears them away.</summary>
    private void BringSoldiers()
    {
        var troops = PoliceArmyCountManager.Instance;
        var carrier = HeatLevelSystem.Instance.vehicles.Find(vehicle =>
            vehicle.vahicleType == VahicleTypes.ArmyVehicle
        );
        Vector3 place = hero.Transform.Position + Rot.Euler(0, Chance.Range(0f, 360f), 0) * Vec.Forward * SoldierRange;
        if (
            troops.queue.Count(soldier => soldier.Exists() && !soldier.Require<ZelkHealthController>().isDead)
                < Census.Soldiers
            && carrier?.Require<AIAttack>().policeTemplate is { } template
            && Navigation.TryFindNearest(place, SoldierRange, out place)
        )
        {
            troops.AddToQueue(template.Spawn(place, Quaternion.Identity));
        }
    }
}
