namespace Zelk;

/// <summary>Counts a float parameter up or down while its state plays. The count carries over between playings.</summary>
public class ZelkAnimatorIncreaseDecreaseValue : StateBehaviour
{
    public string targetFloat = "";
    public bool decrease;
    public float speed = 1f;
    public float time;

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        time += Clock.Delta * (decrease ? -speed : speed);
        animator.SetFloat(targetFloat, time);
    }
}
