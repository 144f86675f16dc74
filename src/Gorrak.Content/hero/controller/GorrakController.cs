namespace Gorrak.Content;

/// <summary>
/// Gorrak's animation controller: the names that the rest of the game plays, sets and reads, and the order in which its
/// concerns add their states. The base layer gets him about, "UnderBody" adds flinches to it, the arm and upper-body
/// layers hold things, and "FullBody" plays the moves that take all of him.
/// </summary>
public static class GorrakController
{
    // On his feet.
    /// <summary>The base layer's resting state, to which every other returns.</summary>
    public const string Locomotion = "Free Locomotion";

    // Climbing.
    /// <summary>"ActionState" on a ladder or a wall, where no hit staggers him.</summary>
    public const int ClimbingState = 1;

    // Blows.
    /// <summary>The "AttackID" of the kick. Bare fists have 0; weapons take 2 and up.</summary>
    public const int KickId = 1;

    // Weapons.
    /// <summary>The weapons' "AttackID"s.</summary>
    public const int ClubId = 2,
        MaulId = 3;

    /// <summary>Their "DefenseID"s; bare arms have 0.</summary>
    public const int ShieldGuardId = 1,
        WeaponGuardId = 2;

    /// <summary>The "MoveSet_ID" in which his right arm carries a weapon.</summary>
    public const int ArmedMoveSet = 1;

    // Powers and throws.
    /// <summary>The state that lifts the vehicle in reach, or a stone. Play or cross-fade it.</summary>
    public const string Grab = "Grab";

    /// <summary>The state that throws what <see cref="Grab"/> lifted.</summary>
    public const string Throw = "Gorrak_ThrowOne_Throw 0";

    /// <summary>The state that snatches the nearest person.</summary>
    public const string GrabPerson = "GrabPerson";

    /// <summary>A bool that keeps both arms overhead. The grab sets it and the throw clears it.</summary>
    public const string IsCarrying = "IsCarrying";

    /// <summary>A bool that keeps the right fist held out. Set it while a person is in it.</summary>
    public const string IsHoldingPerson = "IsHoldingPerson";

    // Using the things of a place.
    /// <summary>States for an action volume to play. <see cref="GorrakChores"/> has their measures.</summary>
    public const string Vault = "Vault",
        PullLever = "PullLever",
        PickUp = "PickUp",
        Stomp = "Stomp";

    /// <summary>Named as his foot comes down in a stomp, for whatever the ground should do then.</summary>
    public const string StampEvent = "Stamp";

    /// <summary>The state for a held action. It lasts while "ActionState" is <see cref="HeavingState"/>.</summary>
    public const string Heave = "Heave";
    public const int HeavingState = 2;

    /// <summary>
    /// The workshop's states. The crank lasts while "ActionState" is <see cref="CrankingState"/>; the smash lands one of
    /// three blows, picked as it starts, and leaves him to one of his idles, each in turn before any comes again.
    /// </summary>
    public const string Crank = "Crank",
        Smash = "Smash";
    public const int CrankingState = 3;

    /// <summary>Seconds of cranking, over the whole visit, that wear him out; from then on he flares as he turns.</summary>
    public const float WornOutSeconds = 4;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Gorrak")
            .Floats("InputHorizontal", "InputVertical", "InputMagnitude", "RotationMagnitude", "MoveSet_ID")
            .Floats("GroundDistance", "GroundAngle", "VerticalVelocity", "HitDirection", RungPace.Parameter)
            .Floats(ChoreStates.Effort, ChoreStates.BlowChoice)
            .Declare(new AnimatorParameter("IsGrounded", ParameterKind.Bool, Initial: 1))
            .Bools("IsCrouching", "IsStrafing", "IsSprinting", "IsSliding", "isDead", "Jump", "Snap")
            .Bools("IsBlocking", "FlipAnimation", IsCarrying, IsHoldingPerson)
            .Ints("IdleRandom", "ActionState", "AttackID", "DefenseID", "ReactionID", "RecoilID")
            .Triggers(
                "IdleRandomTrigger",
                "WeakAttack",
                "StrongAttack",
                "TriggerReaction",
                "TriggerRecoil",
                "ResetState"
            );
        var layers = new GorrakLayers(controller);

        LocomotionStates.Add(layers);
        LeapStates.Add(layers);
        LeapStates.AddDeath(layers);
        var blows = new BlowStates(layers);
        blows.AddReactions();
        WeaponStates.Add(layers, blows);
        PowerStates.AddPowers(layers);
        PowerStates.AddThrows(layers);
        ChoreStates.Add(layers);
        ClimbStates.AddLadder(layers);
        ClimbStates.AddWall(layers);
        return controller;
    }
}
