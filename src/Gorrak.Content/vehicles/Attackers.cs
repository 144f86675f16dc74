namespace Gorrak.Content;

/// <summary>Arms the vehicles that answer the heat: crews for police cars and carriers, a gun for the tank.</summary>
internal static class Attackers
{
    private static readonly Mesh Beacon = new MeshBuilder()
        .Paint(Colour.White, 1)
        .BevelBox(Vector3.Zero, new(0.72f, 0.34f, 0.46f), 0.08f)
        .Build("Beacon");
    private static readonly Material RedFlash = new("Red flash") { Colour = Colour.Hex(0xFF3020), Glow = 1.5f };
    private static readonly Material BlueFlash = new("Blue flash") { Colour = Colour.Hex(0x40A0FF), Glow = 1.5f };

    // The fallen go back to be called out again: a crew built afresh at every car would keep the collector busy. Those
    // built ahead play as men built at the car would: they draw their luck, and take their place in the solver's order,
    // when first called out.
    private static readonly Template Officer = Trooper.Officer.OnCall.Pooled();
    private static readonly Template Soldier = Trooper.Soldier.OnCall.Pooled();

    // As many as the fiercest rampage has on the street at once, the fallen with them until they are cleared away.
    private const int OfficersAhead = 6;
    private const int SoldiersAhead = 8;

    /// <summary>Crews for the busiest fight, built behind the loading screen a kind a slice, so that none is built in it.</summary>
    public static IEnumerable<Template> Prewarm()
    {
        Officer.Prewarm(OfficersAhead);
        yield return Officer;
        Soldier.Prewarm(SoldiersAhead);
        yield return Soldier;
    }

    public static void Equip(SceneObject root, VehicleModel model, RunningGear gear)
    {
        var (side, end) = (model.Size.X / 2 + 1, model.Size.Z / 2 + 1.2f);
        switch (model.Kind)
        {
            case VahicleTypes.PoliceCar:
                AddCrew(root, Officer, new(side, 0, 0.3f), new(-side, 0, 0.3f));
                gear.Beacons =
                [
                    root.Child("Red beacon", new(0.38f, 1.94f, -0.3f)).Show(Beacon, RedFlash),
                    root.Child("Blue beacon", new(-0.38f, 1.94f, -0.3f)).Show(Beacon, BlueFlash),
                ];
                break;
            case VahicleTypes.ArmyVehicle:
                AddCrew(root, Soldier, new(side, 0, 0.8f), new(-side, 0, 0.8f), new(side, 0, -end));
                break;
            case VahicleTypes.Tank:
                AddGun(root);
                break;
        }
    }

    private static void AddCrew(SceneObject root, Template soldier, params Vector3[] doors) =>
        root.Add(
            new AIAttack
            {
                policeTemplate = soldier,
                spawnPoints = [.. doors.Select(door => root.Child("Spawn point", door).Transform)],
            }
        );

    private static void AddGun(SceneObject root)
    {
        var turret = root.Transform.Find(ArmyModels.TurretName)!;
        var muzzle = turret.Object.Child("Fire point", ArmyModels.Muzzle);
        var flash = Effects.Attach(Effects.MuzzleFlash, muzzle, scale: 7);
        root.Add(
            new TankAttack
            {
                tank = turret,
                firePoint = muzzle.Transform,
                fireBall = TankShell.Template,
                fireballSound = root.Add(
                    new SoundSource
                    {
                        Clip = Sounds.TankShot,
                        NearDistance = 30,
                        FarDistance = 200,
                    }
                ),
                onFire = { () => flash.Emit(1) },
            }
        );
    }
}
