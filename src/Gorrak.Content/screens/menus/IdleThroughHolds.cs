using Zelk;

namespace Gorrak.Content;

/// <summary>
/// Keeps the menu's Gorrak idling while the game is held at a standstill (by the no-connection notice), so that the
/// menu behind it does not look frozen, and gives him back to game time once the game goes on.
/// </summary>
public sealed class IdleThroughHolds : Component
{
    public ZelkChangeAnimatorUpdateMode modes = null!;

    private bool held;

    protected override void Frame()
    {
        bool now = Clock.Scale == 0;
        if (now != held)
        {
            held = now;
            if (held)
            {
                modes.ChangeToUnscaledTime();
            }
            else
            {
                modes.ChangeToInitialState();
            }
        }
    }

    protected override void WhenDestroyed()
    {
        if (held)
        {
            modes.ChangeToInitialState();
        }
    }
}
