using Gorrak.Content;
using Gorrak.Headless;
using Zelk.AI;

namespace Gorrak.Tests.Game;

/// <summary>On the central square, people who come at him from all sides keep out of his body.</summary>
public class RoomAroundHimTests : Scenario
{
    private static readonly Vector3 HeroSpot = new(13, 0, -13);

    private readonly SceneObject hero;

    public RoomAroundHimTests()
    {
        BeginLevel(1);
        PlayUntil(() => NPCManager.Existing?.characterController.Count > 0, 5);
        Step(3);
        hero = SceneObject.FindWithTag("Player")!;
        NPCManager.Instance.aINPC = [];
        foreach (var person in Scenes.Active.Roots.SelectMany(root => root.GetAllInChildren<AICharacterController>()))
        {
            person.Object.SetActive(false);
        }
        hero.Transform.SetPose(HeroSpot, Quaternion.Identity);
        Tally = new PlayFigures();
    }

    // From ahead they meet his fists, from aside his elbows, which stand out beyond a blow's reach.
    [Theory]
    [InlineData(StreetKind.Gangster, 0)]
    [InlineData(StreetKind.Gangster, 90)]
    [InlineData(StreetKind.BatonGangster, 250)]
    public void A_thug_fights_him_from_outside_his_body_and_his_blows_hurt(StreetKind kind, float bearing)
    {
        Meet(kind, bearing, 8);
        Play(14);

        Assert.Equal(0, Tally!.PeopleInsideFrames);
        Assert.InRange(PlayerHealthManager.Instance.PlayerHealth, 0, PlayerHealthManager.FullHealth - 6);
    }

    [Fact]
    public void A_passer_by_who_walks_at_him_goes_round_him()
    {
        var walker = Meet(StreetKind.BoyRunner, 0, 6);
        Step();
        walker.DestinationPlayer(HeroSpot + Vec.Back * 8);
        PlayUntil(() => walker.Transform.Position.Z < HeroSpot.Z - 3, 12);

        Assert.True(
            Tally!.PeopleInsideFrames == 0,
            $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyMax} {Tally.PeopleInBodyWhere}"
        );
    }

    // Walking, he comes on faster than a shove of the physics clears the way: without stepping them aside at once he
    // wades through whoever stands in it, chest or arm first, for a few frames each stride.
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void Somebody_standing_in_his_way_is_stepped_aside_as_he_walks_on(float bearing)
    {
        FrameLength = 1 / 30f;
        var passer = Meet(StreetKind.BoyRunner, bearing, 4);
        passer.Enabled = false;
        Step();
        Hold(Key.W);
        Play(3);

        Assert.True(
            Tally!.PeopleInsideFrames == 0,
            $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyMax} {Tally.PeopleInBodyWhere}"
        );
        Assert.True(Vector3.Distance(hero.Transform.Position, HeroSpot) > 5, "he walked on");
    }

    private AICharacterController Meet(StreetKind kind, float bearing, float metres) =>
        Crowd
            .Cast.First(role => role.Person.Kind == kind)
            .Person.TemplateFor(hero)
            .Spawn(HeroSpot + Rot.Euler(0, bearing, 0) * Vec.Forward * metres, Quaternion.Identity)
            .Require<AICharacterController>();
}
