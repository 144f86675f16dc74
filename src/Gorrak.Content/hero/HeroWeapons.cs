/*
 * Sets up the places where the hero carries melee weapons, in his hands and on his back, and the
 * control that collects and drops them. AddTo works in a fixed order: the points on the bones come
 * first, then the hand control whose handlers hang from them, then the sling, which reads those
 * same handlers back from the control. Last, his death is hooked up to empty both hands.
 */
using Zelk.vMelee;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Where Gorrak holds the weapons that he picks up.</summary>
internal static class HeroWeapons
{
    public static void AddTo(SceneObject hero, ZelkThirdPersonController controller, Animator animator)
    {
        // Each point is a child of its bone and so follows the animation. A skeleton without that
        // bone fails here, during setup.
        Transform Point(Bone bone, string name, Vector3 place, Vector3 euler = default) =>
            animator.GetBone(bone)!.Object.Child(name, place, euler).Transform;

        Transform fist = Point(Bone.RightHand, "Fist", GorrakSwings.Grip);
        Transform forearm = Point(Bone.LeftForearm, "Shield arm", new(-0.45f, -0.7f, 0), new(0, -90, 0));
        var hands = hero.Add(
            new ZelkCollectMeleeControl
            {
                rightHandler = { defaultHandler = fist.Object.Child("Right weapon").Transform },
                leftHandler = { defaultHandler = forearm.Object.Child("Left weapon").Transform },
                unequipRightInput = new(Controls.DropRightKey.ToString(), "Back", Controls.DropRight),
                unequipLeftInput = new(Controls.DropLeftKey.ToString(), "Back", Controls.DropLeft),
                controlDisplayTemplate = WeaponDisplay.Template,
            }
        );
        // Each side is given its handler, its place in the hand and its place on the back, in that
        // order. The handler is a child of the hand point and not the point itself, so the three
        // stay distinct.
        hero.Add(
            new WeaponSling(
                new(
                    hands.rightHandler.defaultHandler!,
                    fist,
                    Point(Bone.Chest, "Back strap", new(-0.6f, -0.9f, -0.85f), new(-60, 90, 0))
                ),
                new(
                    hands.leftHandler.defaultHandler!,
                    forearm,
                    Point(Bone.Chest, "Back hook", new(0, 0.1f, -1.25f), new(0, 180, 0))
                )
            )
        );
        controller.onDead.Add(_ =>
        {
            hands.RemoveRightWeapon();
            hands.RemoveLeftWeapon();
        });
    }
}
