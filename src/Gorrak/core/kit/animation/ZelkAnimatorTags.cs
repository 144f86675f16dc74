/*
 * Takes each constant's text from its own name through nameof, so renaming one also changes the
 * string that tag lookups compare.
 */
namespace Zelk.vEventSystems;

/// <summary>The state tags that every character understands.</summary>
public static class ZelkAnimatorTags
{
    public const string LockMovement = nameof(LockMovement);
    public const string LockRotation = nameof(LockRotation);
    public const string CustomAction = nameof(CustomAction);
    public const string Airborne = nameof(Airborne);
    public const string IgnoreHeadtrack = nameof(IgnoreHeadtrack);
    public const string Dead = nameof(Dead);
}
