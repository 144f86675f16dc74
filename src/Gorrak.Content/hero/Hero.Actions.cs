using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

// Using things and climbing them.
public static partial class Hero
{
    private static void AddActions(SceneObject hero, ZelkThirdPersonController controller, Animator animator)
    {
        hero.Add<ZelkGenericAction>();

        // Falls and stand-ups play over the base layer, where an action would otherwise go on beneath them.
        controller.onActiveRagdoll.Add(_ => animator.Play(GorrakController.Locomotion));
        controller.onDead.Add(_ => animator.CrossFade(GorrakController.Locomotion, 0.2f));
    }
}
