using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>Gorrak locking on, and the marker that shows on whom.</summary>
internal static class HeroLockOn
{
    /// <summary>Metres.</summary>
    private const float Range = 32f;

    private static readonly Template lockOnMarker = new(
        "Lock-on marker",
        marker =>
        {
            marker.Add<UiRect>();
            marker.Add(new Picture { Texture = Icons.LockOnSight });
        }
    );

    public static void AddTo(SceneObject hero)
    {
        var lockOn = hero.Add(
            new StreetLockOn
            {
                tagsToFind = ["Enemy", "ShooterAI", "NPC"],
                range = Range,
                lockSpeed = 1.2f,
                lockOnInput = { keyboard = nameof(Key.T) },

                // A finger swipes where a thumb would flick the stick.
                nexTargetInput = { mobile = "Mouse X", mobileAxis = true },
                previousTargetInput =
                {
                    mobile = "Mouse X",
                    mobileAxis = true,
                    mobileAxisInvert = true,
                },
                aimImageTemplate = lockOnMarker,
                aimImageContainer = Canvas.Create("Lock-on", CanvasOrder.Screen - 2, hero.Transform),
                aimImageSize = new Vector2(110),
                spriteHeight = 0.05f,
            }
        );

        // On a wall or a ladder the button isn't read, so he could not let go himself.
        hero.Require<ZelkFreeClimb>().onEnterClimb.Add(lockOn.Release);
        hero.Require<ZelkLadderAction>().OnEnterLadder.Add(lockOn.Release);
        lockOn.onLockOnTarget.Add(_ =>
        {
            Audio.Play(Sounds.Tick);
            Transform marker = lockOn.aimImage!.Transform;
            marker.LocalScale = new Vector3(2.2f);
            marker.TweenScale(Vector3.One, 0.25f).With(Ease.OutBack);
        });
    }
}
