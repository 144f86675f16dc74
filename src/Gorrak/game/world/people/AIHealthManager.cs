namespace Zelk.AI;

/// <summary>A street character's health, and the bar above its head that appears with the first hit.</summary>
public class AIHealthManager : Component
{
    public const int FullHealth = 100;

    public Slider healthBar = null!;
    public int health;

    private AICharacterController characterController = null!;

    protected override void WhenEnabled()
    {
        characterController = Require<AICharacterController>();
        healthBar.Value = health = FullHealth;
    }

    public void TakeDamage(int damage)
    {
        healthBar.Object.SetActive(true);
        health -= damage;
        healthBar.Value = health;
        if (health <= 0 && !characterController.isDead)
        {
            Log.Info("EnemyDead");
            characterController.DecalareDead();
        }
    }
}
