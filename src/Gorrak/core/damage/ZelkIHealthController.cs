namespace Zelk;

/// <summary>Raised with the object that died.</summary>
public class OnDead : Signal<SceneObject>;

/// <summary>Anything that has health and can die.</summary>
public interface ZelkIHealthController : ZelkIDamageReceiver
{
    OnDead onDead { get; }
    float currentHealth { get; }
    int MaxHealth { get; }
    bool isDead { get; set; }

    void AddHealth(int value);
    void ChangeHealth(int value);
    void ChangeMaxHealth(int value);
    void ResetHealth(float health);
    void ResetHealth();
}
