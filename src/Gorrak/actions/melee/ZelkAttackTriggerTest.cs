/// <summary>Plays scripted strings of attacks on an animator, for a sparring dummy.</summary>
public class ZelkAttackTriggerTest : Component
{
    /// <summary>One attack; its times are seconds from its start.</summary>
    public class AttackHandle
    {
        public string AnimationPlay = "";
        public float enableAttackTriggerTime;
        public float disableAttackTriggerTime;
        public float timeToFinish;
        public float crossFade;
        public float animatorSpeed = 1f;
        public readonly Signal onEnableAttackTrigger = new();
        public readonly Signal onDisableAttackTrigger = new();
    }

    /// <summary>Attacks that follow each other.</summary>
    public class AttackSequence
    {
        public AttackHandle[] sequence = [];
    }

    public Animator animator = null!;
    public AttackSequence[] attackSequences = [];

    /// <summary>A string is at least the first long, and shorter than the second.</summary>
    public int minAttackCount,
        maxAttackCount;

    public int currentAttackCount;

    public void Attack()
    {
        // The draw excludes the upper bound, so 2 and 5 give a string of 2, 3 or 4 attacks.
        currentAttackCount = Chance.Range(minAttackCount, maxAttackCount);
        // Plays the first sequence and ignores the rest. The pattern also demands at least one
        // attack in it, which keeps the modulo in PlaySequence from dividing by zero.
        if (attackSequences is [{ sequence: [_, ..] attacks }, ..])
        {
            StartRoutine(PlaySequence(attacks));
        }
    }

    private IEnumerator<Wait> PlaySequence(AttackHandle[] attacks)
    {
        int index = 0;
        // The test comes after the body, so one attack plays even when the drawn count is zero.
        do
        {
            currentAttackCount--;
            // The index wraps round: a string of five over three attacks plays 0, 1, 2, 0, 1. Each
            // attack runs to its end before the next begins.
            yield return Wait.For(Play(attacks[index++ % attacks.Length]));
        } while (currentAttackCount > 0);
    }

    private IEnumerator<Wait> Play(AttackHandle attack)
    {
        float usualSpeed = animator.Speed;
        animator.CrossFade(attack.AnimationPlay, attack.crossFade);
        bool harmful = false;
        for (float time = 0f; time < attack.timeToFinish; )
        {
            time += Clock.Delta;
            // Compares the current state with whether the time lies in the window, so each signal
            // is raised on a change and not on each frame. With a window from 0.2 to 0.5, the
            // first frame at or past 0.2 enables and the first at or past 0.5 disables.
            if (harmful != (time >= attack.enableAttackTriggerTime && time < attack.disableAttackTriggerTime))
            {
                harmful = !harmful;
                (harmful ? attack.onEnableAttackTrigger : attack.onDisableAttackTrigger).Raise();
            }

            animator.Speed = attack.animatorSpeed;
            yield return Wait.NextFrame;
        }

        animator.Speed = usualSpeed;
    }
}
