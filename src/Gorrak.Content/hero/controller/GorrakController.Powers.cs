using Zelk.vEventSystems;

namespace Gorrak.Content;

public sealed partial class GorrakController
{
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

    private void AddPowers()
    {
        var roar = Move("Roar", GorrakPowers.Roar(), 0.94f).Tagged(EmberGlow.FlareTag);
        fullBody.FromAny(Tag(roar, "Attack", ZelkAnimatorTags.LockRotation), 0.15f, When.On("StrongAttack"));

        const float ClapRooted = 0.7f;
        Move("gorrak_AirPunch_Fatality01", GorrakPowers.Clap(), ClapRooted)
            .Tagged(EmberGlow.FlareTag)
            .With(() => new SureEvent("AirPunch"))
            .With(() => new FeetPlanted(ClapRooted));
    }

    private void AddThrows()
    {
        Move(Grab, GorrakThrows.Grab(), 0.8f).With(Sets(IsCarrying, true)).With(() => new SureEvent("GrabTheCar"));
        Move(Throw, GorrakThrows.Throw(), 0.65f).With(Sets(IsCarrying, false)).With(() => new SureEvent("ThrowTheCar"));
        Tag(Move("PickStone", GorrakThrows.PickStone(), 0.82f), "Attack");
        Move(GrabPerson, GorrakThrows.GrabPerson(), 0.6f);
        Move("Gorrak_ThrowOne_Throw", GorrakThrows.ThrowPerson(), 0.6f);

        HoldWhile(IsCarrying, upperBody, GorrakThrows.Carry());
        HoldWhile(IsHoldingPerson, rightArm, GorrakThrows.HoldPerson());
    }

    private static void HoldWhile(string parameter, AnimatorLayer layer, Clip clip) =>
        layer[Empty]
            .CutTo(
                layer.State(clip.Name, clip).CutTo(layer[Empty], 0.4f, When.Off(parameter)),
                0.4f,
                When.On(parameter)
            );
}
