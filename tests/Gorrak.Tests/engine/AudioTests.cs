/*
 * Tests sound without a sound card: sources keep time as frames are stepped, and Listen stands in
 * for the device by asking the mixer for one frame's samples after each step. What is checked is
 * how long a sound lasts, how loud it is in each ear and which voice belongs to which source. Hum
 * gives a constant level, so any sample read shows the gain directly.
 */
namespace Gorrak.Tests.Engine;

public class AudioTests : Scenario
{
    private static SoundClip Hum(float seconds = 1, float level = 0.5f)
    {
        var clip = new SoundClip("Hum", seconds, samples => Array.Fill(samples, level));
        // Samples are made when first asked for. Asking here keeps that work, and its garbage, out
        // of what a test measures later.
        _ = clip.Samples;
        return clip;
    }

    /// <summary>Plays some frames into the mixer, and gives the last left and right sample.</summary>
    private Vector2 Listen(int frames = 6)
    {
        // Room for a sixtieth of a second, with left and right alternating: the last pair is
        // therefore at ^2 and ^1.
        var stereo = new float[2 * SoundClip.SampleRate / 60];
        for (int i = 0; i < frames; i++)
        {
            Step();
            Audio.Mix(stereo);
            Assert.InRange(stereo.Max(MathF.Abs), 0, 1);
        }
        return new Vector2(stereo[^2], stereo[^1]);
    }

    [Fact]
    public void ASourceKeepsTimeWithoutASoundCard()
    {
        var clip = new SoundClip("Unheard", 1, _ => Assert.Fail("Nobody listens, so no samples are needed."));
        // At double pitch the one-second clip lasts half a second. It plays 0.4, the pause must
        // cost nothing, and 0.15 more brings it to 0.55, past its end.
        var source = new SceneObject("Speaker").Add(new SoundSource { Clip = clip, Pitch = 2 });
        source.Play();
        Play(0.4f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Play(1);
        source.Resume();
        Assert.True(source.IsPlaying);
        Play(0.15f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Play(3);
        Assert.True(source.IsPlaying);
        source.Object.SetActive(false);
        Assert.False(Audio.IsSounding(clip));
    }

    [Fact]
    public void SoundsArePannedFadedAndGrouped()
    {
        new SceneObject("Ears").Add<SoundListener>();
        var source = new SceneObject("Speaker").Add(new SoundSource { Clip = Hum(), Loop = true });
        source.Transform.Position = Vec.Right * 10;
        source.Play();
        var near = Listen();
        Assert.True(near.Y > 1.5f * near.X && near.X > 0);

        source.Transform.Position = Vec.Left * 60;
        var far = Listen();
        Assert.True(far.X > far.Y && far.X < near.Y / 3);

        source.Positional = false;
        SoundGroup.Effects.Volume = 0.5f;
        // The level of 0.5 times the group's 0.5. Ninety frames, a second and a half, let the
        // change in volume settle first.
        Assert.Equal(0.25f, Listen(90).X, 0.005f);

        source.Stop();
        Assert.Equal(0, Listen().X, 0.001f);
    }

    /// <summary>
    /// A fight plays a sound at every step, shot and blow, each in a voice that the mixer hands back when it is done.
    /// One handed back is no longer the source's that played it: stopping that source leaves the next player's sound.
    /// </summary>
    [Fact]
    public void VoicesAreHandedRoundWithoutGarbageAndNoSourceReachesOneItGaveBack()
    {
        var clip = Hum(seconds: 0.1f);
        var first = new SceneObject("Gun").Add(new SoundSource { Positional = false });
        var second = new SceneObject("Boot").Add(new SoundSource { Positional = false });
        second.PlayOneShot(clip);
        first.PlayOneShot(clip);
        // Longer than the clip, so both voices are back with the mixer before anything is
        // measured.
        Play(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The voice this takes may be the one that the first source had, which is why stopping
        // that source next is the test.
        second.PlayOneShot(clip);
        first.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.True(second.IsPlaying);
        Assert.True(Listen(2).X > 0.01f);
    }

    [Fact]
    public void AnUproarNeverClips()
    {
        // Thirty voices of 0.9 would add up to 27; the mix has to stay loud yet within 1.
        for (int i = 0; i < 30; i++)
        {
            Audio.Play(Hum(level: 0.9f));
        }
        Assert.InRange(Listen().X, 0.9f, 1);
    }
}
