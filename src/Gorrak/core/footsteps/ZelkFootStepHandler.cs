namespace Zelk;

/// <summary>Tells footsteps which of a ground object's materials, or its texture, names the surface.</summary>
public class ZelkFootStepHandler : Component
{
    public enum StepHandleType
    {
        materialName,
        textureName,
    }

    public int materialIndex;
    public StepHandleType stepHandleType;

    public int material_ID => materialIndex;
}
