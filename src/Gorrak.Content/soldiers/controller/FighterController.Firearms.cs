using static Gorrak.Content.StateTags;

namespace Gorrak.Content;

public sealed partial class FighterController
{
    /// <summary>The "MoveSet_ID" of one who holds a firearm: he stands firm where a boxer bounces.</summary>
    public const int ArmedMoveSet = 1;

    /// <summary>The trigger of the grenade throw.</summary>
    public const string Throw = "Throw";

    /// <summary>Adds three layers, each hiding those before it: the carry, the kick of a shot, and the hands' chores.</summary>
    private void AddFirearms()
    {
        FirearmMoves[] weapons = [FirearmMoves.Pistol, FirearmMoves.Rifle];
        controller
            .Floats("UpperBody_ID", "Shot_ID")
            .Bools("CanAim")
            .Ints("ReloadID")
            .Triggers("Shoot", "Reload", Throw);

        AnimatorState aim = Tag(
            upperBody.State("Aim", ByWeapon("UpperBody_ID", moves => moves.Aim())),
            "Upperbody Pose"
        );
        upperBody[Empty].CutTo(aim, 0.12f, When.On("IsAiming"));
        aim.CutTo(upperBody[Empty], 0.3f, When.Off("IsAiming"));

        // The shooter weighs this layer in for as long as he holds a weapon without aiming it.
        controller
            .AddLayer("OnlyArms", BoneMask.Arms, weight: 0)
            .State("Carry", ByWeapon("UpperBody_ID", moves => moves.Carry()));

        AnimatorLayer kicks = Overlay("Shot", BoneMask.UpperBody, additive: true);
        AnimatorState shot = Tag(kicks.State("Shot", ByWeapon("Shot_ID", moves => moves.Shot())), "Shot");
        kicks.FromAny(shot.Then(kicks[Empty], 1, 0.02f), 0.01f, When.On("Shoot"));

        AnimatorLayer reloads = Overlay("Reload", BoneMask.Arms);
        foreach (FirearmMoves moves in weapons)
        {
            Clip clip = moves.Reload();
            AnimatorState reload = Tag(reloads.State(clip.Name, clip), "IsReloading").Then(reloads[Empty], 0.95f, 0.3f);
            reloads.FromAny(reload, 0.12f, When.On("Reload"), When.Is("ReloadID", moves.Id));
        }

        AnimatorLayer throws = Overlay(Throw, BoneMask.UpperBody);
        AnimatorState lob = Tag(throws.State(Throw, FirearmMoves.Throw()), "IgnoreIK", "IgnoreHeadtrack");
        throws.FromAny(lob.Then(throws[Empty], 0.85f, 0.25f), 0.15f, When.On(Throw));

        Motion ByWeapon(string parameter, Func<FirearmMoves, Clip> clip) =>
            BlendTree.Line(parameter, [.. weapons.Select(moves => ((float)moves.Id, (Motion)clip(moves)))]);
    }
}
