namespace Zelk.vEventSystems;

/// <summary>Holds its tags for as long as the state plays.</summary>
public class ZelkAnimatorTag : ZelkAnimatorTagBase
{
    public string[] tags = [ZelkAnimatorTags.CustomAction];

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        SetTags(true, layer, tags);
        OnStateEnterEvent(tags);
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        SetTags(false, layer, tags);
        OnStateExitEvent(tags);
    }
}
