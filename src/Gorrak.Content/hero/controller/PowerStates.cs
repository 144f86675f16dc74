/*
 * Adds his one-off power and throwing moves to the FullBody layer, and the poses that hold a load
 * to the arm layers. A move's behaviours set IsCarrying as it starts, and HoldWhile's transitions
 * follow that parameter, so the pose outlasts the move that began it.
 */
using Zelk.vEventSystems;
using static Gorrak.Content.GorrakController;
using static Gorrak.Content.GorrakLayers;

namespace Gorrak.Content;

/// <summary>Gorrak's roar and clap, and the grabs, carries and throws of vehicles, stones and people.</summary>
internal static class PowerStates
{
    public static void AddPowers(GorrakLayers layers)
    {
        var roar = layers.Move("Roar", GorrakPowers.Roar(), 0.94f).Tagged(EmberGlow.FlareTag);
        layers.FullBody.FromAny(Tag(roar, "Attack", ZelkAnimatorTags.LockRotation), 0.15f, When.On("StrongAttack"));

        const float ClapRooted = 0.7f;
        // SureEvent reads the time of the clip's AirPunch event on leaving the state, so the clip
        // must have an event of that name.
        layers
            .Move("gorrak_AirPunch_Fatality01", GorrakPowers.Clap(), ClapRooted)
            .Tagged(EmberGlow.FlareTag)
            .With(() => new SureEvent("AirPunch"))
            .With(() => new FeetPlanted(ClapRooted));
    }

    public static void AddThrows(GorrakLayers layers)
    {
        // IsCarrying turns on as the grab starts, not when GrabTheCar fires. Cut off before that
        // event, the state still sends it on exit, unless he is dead.
        layers
            .Move(Grab, GorrakThrows.Grab(), 0.8f)
            .With(Sets(IsCarrying, true))
            .With(() => new SureEvent("GrabTheCar"));
        layers
            .Move(Throw, GorrakThrows.Throw(), 0.65f)
            .With(Sets(IsCarrying, false))
            .With(() => new SureEvent("ThrowTheCar"));
        Tag(layers.Move("PickStone", GorrakThrows.PickStone(), 0.82f), "Attack");
        layers.Move(GrabPerson, GorrakThrows.GrabPerson(), 0.6f);
        layers.Move("Gorrak_ThrowOne_Throw", GorrakThrows.ThrowPerson(), 0.6f);

        HoldWhile(IsCarrying, layers.UpperBody, GorrakThrows.Carry());
        HoldWhile(IsHoldingPerson, layers.RightArm, GorrakThrows.HoldPerson());
    }

    /// <summary>
    /// The inner call makes the pose and its way out, the outer one the way in from Empty. On
    /// RightArm, CarryWeapon hangs from the same Empty, so changing between the two poses passes
    /// through it.
    /// </summary>
    private static void HoldWhile(string parameter, AnimatorLayer layer, Clip clip) =>
        layer[Empty]
            .CutTo(
                layer.State(clip.Name, clip).CutTo(layer[Empty], 0.4f, When.Off(parameter)),
                0.4f,
                When.On(parameter)
            );
}
