using System.Text.Json.Serialization;

/// <summary>
/// The settings' reader, written as the game is built: one worked out from the type as the game starts took a few
/// hundredths of a second of a level begun from the command line, and more where code made at run time is not allowed.
/// </summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
