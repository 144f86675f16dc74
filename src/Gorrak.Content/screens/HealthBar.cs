using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>The bar that hovers over something with health, and counts the damage it has just taken.</summary>
public static class HealthBar
{
    /// <param name="owner">It, or a parent, has the health controller.</param>
    /// <param name="alwaysShown">Otherwise it appears for a moment after each hit.</param>
    public static Zelk_SpriteHealth AddTo(SceneObject owner, float height, bool alwaysShown = false)
    {
        SceneObject holder = owner.Child("Health bar", Vec.Up * height);
        SceneObject canvas = Canvas.CreateInWorld(holder, Vector3.Zero, new Vector2(240, 32)).Object;
        Slider trail = canvas.AddBar("Trail", new Spot(Anchor.Centre, 0, 0, 240, 32), Style.Text);
        Slider health = canvas.AddBar("Health", new Spot(Anchor.Centre, 0, 0, 240, 32), Style.Danger);
        health.Require<Picture>().Enabled = false;
        return holder.Add(
            new Zelk_SpriteHealth
            {
                healthBar = alwaysShown ? null : canvas,
                _healthSlider = health,
                _damageDelay = trail,
                _smoothDamageDelay = 0.8f,
                _damageCounter = canvas.AddHeading("", 64, new Spot(Anchor.Centre, 0, 56, 800, 70), Style.Gold),
            }
        );
    }
}
