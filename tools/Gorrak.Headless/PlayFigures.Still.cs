using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

// Whether a held move key gets him anywhere.
public sealed partial class PlayFigures
{
    /// <summary>Metres. Further than this from where a stretch began, he was going somewhere.</summary>
    private const float StillWithin = 0.5f;

    /// <summary>Seconds. A stretch this long is kept among the longest, to be looked at.</summary>
    private const float WorthTelling = 1;

    private const int StretchesKept = 8;

    private Vector3 stillSince;
    private float stuckFor;
    private float stuckInAir;
    private string stuckBegan = "";

    public float StuckLongest { get; private set; }

    /// <summary>Where he stood still longest with a move key held.</summary>
    public string StuckWhere { get; private set; } = "";

    /// <summary>The longest stretches still with a move key held: how long, where each began and what stopped him.</summary>
    public List<(float Seconds, string What)> StuckStretches { get; } = [];

    private void WeighStillness(ZelkThirdPersonController hero, float frame)
    {
        if (!IsGettingNowhere(hero))
        {
            EndStillness();
            return;
        }
        if (stuckFor == 0)
        {
            stuckBegan = $"after {PlaySeconds:F0} s of play {Where(hero)}";
        }
        stuckFor += frame;
        stuckInAir += hero.isGrounded ? 0 : frame;
        if (stuckFor > StuckLongest)
        {
            StuckLongest = stuckFor;
            StuckWhere = $"at {hero.Transform.Position:F1} {Doing(hero)}";
        }
    }

    private void EndStillness()
    {
        if (stuckFor >= WorthTelling)
        {
            StuckStretches.Add((stuckFor, $"{stuckInAir:F1} s of it in the air, began {stuckBegan}"));
            StuckStretches.Sort((a, b) => b.Seconds.CompareTo(a.Seconds));
            if (StuckStretches.Count > StretchesKept)
            {
                StuckStretches.RemoveAt(StretchesKept);
            }
        }
        (stuckFor, stuckInAir) = (0, 0);
    }

    /// <summary>The level, his place and heading, and what his feel ahead for walls meets.</summary>
    private static string Where(ZelkThirdPersonController hero)
    {
        string level = Activity.Existing is not null ? $" level {SavedGame.CurrentLevel + 1}" : "";
        Vector3 ahead = hero.moveDirection.Flat().Normalized();
        string against = hero.CheckStopMove(ahead, out Hit hit)
            ? $"feels {hit.Collider.Transform.Root.Name}/{hit.Collider.Name} on layer {hit.Collider.Object.Layer} "
                + $"{hit.Distance:F1} m ahead, {Vec.Angle(ahead, -hit.Normal):F0} degrees off square"
            : "feels nothing ahead";
        return $"in{level} at {hero.Transform.Position:F1} heading {hero.Transform.Euler.Y:F0} and going {Vec.SignedAngle(Vec.Forward, ahead, Vec.Up):F0}, {against}, {Doing(hero)}";
    }

    /// <summary>A move key held, nothing holding him back, and he stays where he is.</summary>
    private bool IsGettingNowhere(ZelkThirdPersonController hero)
    {
        Vector3 feet = hero.Transform.Position;
        bool free =
            hero
                is {
                    Enabled: true,
                    ragdolled: false,
                    customAction: false,
                    lockMovement: false,
                    lockAnimMovement: false
                }
            && hero.input.Flat().Length() > 0.1f
            && SceneObject.FindComponent<ZelkThirdPersonInput>() is { lockInput: false };
        if (!free || Vector3.Distance(feet.Flat(), stillSince.Flat()) > StillWithin)
        {
            stillSince = feet;
            return false;
        }
        return true;
    }
}
