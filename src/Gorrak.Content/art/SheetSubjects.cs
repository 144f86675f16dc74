namespace Gorrak.Content;

/// <summary>
/// Something to judge by eye on a contact sheet: a template seen from several sides or, given seconds, filmed for that
/// long from one. To film a clip, make a template that plays it.
/// </summary>
public sealed record SheetSubject(Template Template, float Seconds = 0)
{
    public string Name => Template.Name;

    /// <summary>Degrees round from its front at which it is filmed.</summary>
    public float Bearing { get; init; } = 50;

    public static SheetSubject Of(Mesh mesh) => new(new Template(mesh.Name, root => root.Show(mesh)));
}

/// <summary>Everything that the sheet tool can show.</summary>
public static class SheetSubjects
{
    public static IEnumerable<SheetSubject> All() =>
        [
            .. GorrakModel.Figure.SheetSubjects(),
            .. Fighter.FigureOf(Looks.Soldier with { Name = "Fighter" }).SheetSubjects(),
            // People and their clips.
            .. Crowd.SheetSubjects(),
            // Vehicles, props and buildings.
            .. Vehicles.HeldCopies.DistinctBy(copy => copy.Name).Select(copy => new SheetSubject(copy)),
            // Effects.
            .. Effects.All.Select(effect => new SheetSubject(effect, Seconds: 1.2f)),
        ];
}
