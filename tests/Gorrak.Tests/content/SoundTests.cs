/*
 * Reads the public properties of Sounds by reflection and checks each distinct clip's peak, mean
 * level and ends, so a property added there is tested too and must hold a clip or an array of
 * clips.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Content;

public class SoundTests
{
    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicks()
    {
        SoundClip[] loops = [Sounds.Siren, Sounds.Engine, Sounds.MenuTune, Sounds.PlayTune];
        var clips = typeof(Sounds)
            .GetProperties()
            .SelectMany(sound => sound.GetValue(null) as SoundClip[] ?? [(SoundClip)sound.GetValue(null)!]);

        Parallel.ForEach(
            clips.Distinct(),
            clip =>
            {
                float[] samples = clip.Samples;
                float peak = samples.Max(MathF.Abs);
                double loudness = Math.Sqrt(samples.Average(sample => (double)sample * sample));
                Assert.True(peak is > 0.2f and < 0.96f, $"{clip.Name} peaks at {peak}.");
                Assert.True(loudness is > 0.01 and < 0.4, $"{clip.Name} has a mean level of {loudness}.");

                // A loop runs from its last sample into its first, so the step between them
                // counts: 0.3 and 0.3 pass. Other clips meet silence at both ends, so there the
                // two levels are added.
                float edge = loops.Contains(clip)
                    ? samples[0] - samples[^1]
                    : MathF.Abs(samples[0]) + MathF.Abs(samples[^1]);
                Assert.True(MathF.Abs(edge) < 0.05f, $"{clip.Name} jumps by {edge} at its ends.");
            }
        );
    }
}
