namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Small questions about a character that many actions and decisions ask.</summary>
public static class CharacterQueries
{
    public static Vector3 OffsetTo(this ZelkIControlAI ai, Vector3 point) => point - ai.Transform.Position;

    public static float DistanceTo(this ZelkIControlAI ai, Vector3 point) => ai.OffsetTo(point).Length();

    /// <summary>The noise heard last or, when looking anew, the nearest one playing (of the types, if any are given).</summary>
    public static vNoise? ChooseNoise(this ZelkIControlAI ai, bool findNew, List<string>? types)
    {
        ZelkAINoiseListener? listener = ai.GetAIComponent<ZelkAINoiseListener>();
        if (!findNew)
        {
            return listener?.LastListenedNoise;
        }
        return types is null ? listener?.GetNearNoise() : listener?.GetNearNoiseByTypes(types);
    }
}
