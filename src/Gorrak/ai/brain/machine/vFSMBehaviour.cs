namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>
/// A graph of states, shared by every character that thinks with it. Its first state is the entry; its second is the
/// any-state, which runs each frame beside the current one.
/// </summary>
public class vFSMBehaviour
{
    public const int EntryIndex = 0;
    public const int AnyStateIndex = 1;

    /// <summary>The place in the list of the first ordinary state.</summary>
    public const int FirstStateIndex = 2;

    public List<vFSMState> states = [];

    public string graphName { get; set; } = "";
}
