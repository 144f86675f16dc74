/*
 * Steps the fist-pounding idle for two seconds at 60 frames a second and notes when a punch sound
 * begins, to match the thuds to his two blows.
 */
using Gorrak.Content;

namespace Gorrak.Tests;

public class HeroIdleTests : YardScenario
{
    [Fact]
    public void EachBlowOfTheFistPoundingIdleIsHeardOnce()
    {
        static bool Thuds() => Sounds.Punches.Any(Audio.IsSounding);

        Giant.animator.Play("RandomIdles.PoundFist");
        var heard = new List<float>();
        bool was = false;
        for (float t = 0; t < 2; t += 1 / 60f)
        {
            Step();
            bool now = Thuds();
            // Only the change from silence to sound counts, so a thud lasting many frames is noted
            // once.
            if (now && !was)
            {
                heard.Add(t);
            }
            was = now;
        }
        Assert.Equal(2, heard.Count);
        // He pounds twice, 0.64 s apart.
        Assert.Equal(0.64f, heard[0], 0.05f);
        Assert.Equal(1.28f, heard[1], 0.05f);
    }
}
