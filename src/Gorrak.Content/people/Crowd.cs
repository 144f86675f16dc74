using Zelk.AI;
using static Gorrak.Content.StreetKind;

namespace Gorrak.Content;

/// <summary>The thirty people who fill the streets around the hero.</summary>
public static class Crowd
{
    public static readonly IReadOnlyList<(StreetPerson Person, int Count)> Cast =
    [
        (new(Looks.GreenDress, GirlRunner), 2),
        (new(Looks.Shopper, GirlRunner), 2),
        (new(Looks.Gardener, GirlRunner), 2),
        (new(Looks.Student, GirlRunner), 2),
        (new(Looks.Dancer, GirlRunner), 2),
        (new(Looks.Neighbour, BoyRunner), 3),
        (new(Looks.Clerk, BoyRunner), 3),
        (new(Looks.Tourist, BoyRunner), 2),
        (new(Looks.Jogger, AttackRunnerGirl), 2),
        (new(Looks.Skater, AttackRunnerGirl), 1),
        (new(Looks.Athlete, AttackRunnerBoy), 2),
        (new(Looks.Builder, AttackRunnerBoy), 1),
        (new(Looks.Punk, Gangster), 2),
        (new(Looks.Bruiser, Gangster), 2),
        (new(Looks.BatonThug, BatonGangster), 2),
    ];

    /// <summary>Makes them all, switched off: the crowd manager puts them on the streets.</summary>
    public static AICharacterController[] Build(SceneObject hero) => [.. Spawn(hero)];

    /// <summary>Makes them one by one, as they are asked for, switched off.</summary>
    public static IEnumerable<AICharacterController> Spawn(SceneObject hero)
    {
        foreach (var (person, count) in Cast)
        {
            var template = person.TemplateFor(hero);
            for (int i = 0; i < count; i++)
            {
                var made = template.Spawn();
                made.SetActive(false);
                yield return made.Require<AICharacterController>();
            }
        }
    }

    /// <summary>For the sheet tool: everybody in a row, each look, and the clips on someone who plays them.</summary>
    public static IEnumerable<SheetSubject> SheetSubjects() =>
        [new(new Template("People", LineUp)), .. Cast.SelectMany(role => role.Person.Figure.SheetSubjects())];

    private static void LineUp(SceneObject root)
    {
        const int PerRow = 6;
        Look[] looks = [.. Cast.Select(role => role.Person.Look), Looks.PoliceOfficer, Looks.Soldier];
        for (int i = 0; i < looks.Length; i++)
        {
            var place = root.Child(looks[i].Name, new(i % PerRow, i / PerRow * 2.2f, 0));
            PersonModel.Figure(looks[i], StreetController.Timid).AddTo(place);
        }
    }
}
