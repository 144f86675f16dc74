namespace Zelk;

/// <summary>Raised with a hit.</summary>
public class OnReceiveDamage : Signal<ZelkDamage>;

/// <summary>Anything that can be hit.</summary>
public interface ZelkIDamageReceiver
{
    /// <summary>Raised before a hit counts; listeners may lower it.</summary>
    OnReceiveDamage onStartReceiveDamage { get; }

    /// <summary>Raised after a hit that still had a value.</summary>
    OnReceiveDamage onReceiveDamage { get; }
    Transform Transform { get; }
    SceneObject Object { get; }

    void TakeDamage(ZelkDamage? damage);
}
