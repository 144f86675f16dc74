/*
 * Checks that a HealthEffector's trigger volume hurts only the people inside it at that moment,
 * not those who have left it or been switched off.
 */
using Gorrak.Content;
using Zelk.AI;

namespace Gorrak.Tests.Game;

public class HealthEffectorTests : StreetScenario
{
    [Fact]
    public void HurtsOnlyThoseStillInside()
    {
        CloseRoads();
        var place = MidStreet + Vec.Forward * 40;
        var volume = new SceneObject("Volume");
        volume.Transform.Position = place;
        volume.Add(new SphereCollider { IsTrigger = true, Radius = 5 });
        var effector = volume.Add<HealthEffector>();
        var thugs = Enumerable
            .Range(0, 3)
            .Select(i =>
                new StreetPerson(Looks.Punk, StreetKind.Gangster)
                    .TemplateFor(Giant.Object)
                    .Spawn(place + Vec.Right * i, Quaternion.Identity)
            )
            .ToArray();
        Array.ForEach(thugs, thug => thug.Tag = "Enemy");
        Step(3);

        // All three began within 2 m of the centre of a 5 m sphere. One is now moved 20 m off and
        // one deactivated, so only the first drops from 100 to 50, and the hit aimed at the second
        // by name does nothing.
        thugs[1].Transform.Position += Vec.Forward * 20;
        thugs[2].SetActive(false);
        Step(3);
        effector.HealMinusAll();
        effector.HealthMinus(thugs[1].Require<AICharacterController>(), 2);
        Assert.Equal([50, 100, 100], thugs.Select(thug => thug.Require<AIHealthManager>().health));
    }
}
