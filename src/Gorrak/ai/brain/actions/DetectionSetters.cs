/*
 * Replaces parts of a character's detection settings from a state graph. Each class derives from
 * EnterAction and overrides Apply, which hands its configured values to one setter of the
 * controller. Nothing here puts the earlier values back, so a graph that wants them again needs
 * another such action.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Changes the layers searched for targets.</summary>
public class vAISetDetectionLayer : EnterAction
{
    public LayerMask newLayer;

    public override string categoryName => "Detection/";
    public override string defaultName => "Set Detections Layer";

    protected override void Apply(ZelkIControlAI ai) => ai.SetDetectionLayer(newLayer);
}

/// <summary>Changes the tags that make something a target.</summary>
public class vAISetDetectionTags : EnterAction
{
    /// <summary>
    /// Starts empty, and Apply hands the mask over as it is, so an action left unset passes no
    /// tags.
    /// </summary>
    public vTagMask tags = [];

    public override string categoryName => "Detection/";
    public override string defaultName => "Set Detections Tags";

    protected override void Apply(ZelkIControlAI ai) => ai.SetDetectionTags(tags);
}

/// <summary>Changes the layers that block the character's sight.</summary>
public class vAISetObstaclesLayer : EnterAction
{
    public LayerMask newLayer;

    public override string categoryName => "Detection/";
    public override string defaultName => "Set Obstacles Layer";

    protected override void Apply(ZelkIControlAI ai) => ai.SetObstaclesLayer(newLayer);
}

/// <summary>Changes how wide and how far the character sees.</summary>
public class vAISetLineOfSight : EnterAction
{
    /// <summary>
    /// Each value starts as Unchanged, so setting only fieldOfView to 90 passes 90 with three
    /// Unchanged markers and is meant to alter the angle alone.
    /// </summary>
    public float fieldOfView = ZelkIControlAI.Unchanged;
    public float minDistanceToDetect = ZelkIControlAI.Unchanged;
    public float maxDistanceToDetect = ZelkIControlAI.Unchanged;
    public float lostTargetDistance = ZelkIControlAI.Unchanged;

    public override string categoryName => "Detection/";
    public override string defaultName => "Set Line Of Sight";

    protected override void Apply(ZelkIControlAI ai) =>
        ai.SetLineOfSight(fieldOfView, minDistanceToDetect, maxDistanceToDetect, lostTargetDistance);
}
