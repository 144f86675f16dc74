/*
 * Records the menus and some play to a WAV file while noting, frame by frame, when sounds begin
 * and whether a tune plays. AfterFrame keeps these notes on the recording's own clock, so a noted
 * time can be looked up directly in the samples. Once the recording has ended, the test reads the
 * file back and checks its length, clipping, silence, the audibility of each kind of sound and the
 * left-right balance.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Xunit.Abstractions;

namespace Gorrak.Tests.Tools;

/// <summary>A minute of the game as its mixer hears it, written to a file and read back.</summary>
public class MixRecordingTests(ITestOutputHelper output) : Scenario
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>A step or a blow counts as heard when the mix is this much louder just after it than just before.</summary>
    private const double Rise = 1.15;

    /// <summary>
    /// The order matters, as wasSounding is kept by index. The names link the onsets to their
    /// checks, and "shots" is also compared by name there.
    /// </summary>
    private static readonly (string Name, SoundClip[] Clips)[] moments =
    [
        ("footsteps", [.. Sounds.GiantSteps, .. Sounds.StoneSteps, .. Sounds.GrassSteps, .. Sounds.SandSteps]),
        ("blows", [.. Sounds.Punches, Sounds.Kick]),
        ("roar", [Sounds.Roar]),
        ("crashes", Sounds.Crashes),
        ("shots", [Sounds.Pistol, Sounds.Rifle, Sounds.Shotgun, Sounds.TankShot]),
    ];

    private readonly List<(float Time, string Moment)> onsets = [];
    /// <summary>
    /// Spans of the recording in which a tune must play and no whole second may be nearly silent.
    /// </summary>
    private readonly List<(float From, float To, string Where)> stretches = [];
    private readonly List<(float Time, bool Tune)> music = [];
    private readonly int[] wasSounding = new int[moments.Length];
    /// <summary>
    /// Seconds recorded so far, which is also the position in the file.
    /// </summary>
    private float recorded;

    [Fact]
    public void AMinuteOfMenusAndPlaySoundsRightAndNeverClips()
    {
        var file = Path.Combine(TemporaryFolder, "minute.wav");
        BeginScene(SceneNames.MainMenu);
        var menus = new DriveScript([
            $"record {file}",
            "wait 1.5",
            "click Play",
            "wait 11",
            "click Rampage",
            "wait 1",
            "click Next",
            "wait 11",
            "click Level1",
            "wait 1",
            "click Play",
        ]);
        // Recording starts with the script's first line, so this is read before it plays.
        var begun = recorded;
        menus.Play(this, TextWriter.Null);
        var (leftFrom, leftTo) = SoundOnTheLeft();
        // The level screen stops the menu tune as it hands over, so the way into play is quiet.
        stretches.Add((begun + 1, recorded - 1, "menus"));
        PlayUntil(() => Scenes.Active.Name == SceneNames.GamePlay, 15);

        var player = new ScriptedPlayer(this);
        PlayUntil(() => ScriptedPlayer.IsLevelOpen, 5);
        var play = recorded;
        // The minute is about sound, so no score ends it and the roar is ready at once.
        Activity.Instance.pointsRequired = int.MaxValue;
        UiManager.Instance.bDA.SetActivated();
        Press(Key.Alpha1);
        Play(3);
        // The police answer to heat, though not in the first level; they are called now, to it too, so that their shots
        // fall inside the minute.
        HeatLevelSystem.Instance.vehicles = [.. TrafficManager.Instance!.Vehicles.OfType<VehicleComponent>()];
        HeatLevelSystem.Instance.IncreaseHeatNumber(250);
        // The 25 s are counted from the opening of the level and include the 3 s already played
        // for the roar.
        while (recorded - play < 25 && ScriptedPlayer.IsLevelOpen)
        {
            player.Act();
        }
        output.WriteLine(
            $"Menus until {play:0} s, play until {recorded:0} s, {Activity.Instance.numberOfKills} points."
        );
        InputFeed.ReleaseAll();
        stretches.Add((play + 1, recorded, "play"));

        // The file must be finished before it is read back.
        EndRecording();

        var (left, right) = ReadWav(file);
        Assert.InRange(left.Length / (float)Rate, recorded - 0.01f, recorded + 0.01f);
        PrintLoudness(left, right);

        int clipped = left.Concat(right).Count(sample => MathF.Abs(sample) >= 0.99f);
        Assert.True(clipped == 0, $"{clipped} samples clip.");
        foreach (var (from, to, where) in stretches)
        {
            var silent = music.Count(frame => frame.Time > from && frame.Time < to && !frame.Tune);
            Assert.True(silent == 0, $"No tune plays in {silent} frames of the {where}.");
            // Takes whole seconds from the start of the stretch; a remainder shorter than a second
            // is not checked.
            for (var second = from; second + 1 <= to; second++)
            {
                // -40 dB is an RMS of 0.01 of full scale.
                var level = Db(Rms(left, second, second + 1));
                Assert.True(level > -40, $"Nearly silent ({level:0} dB) in the {where} at {second:0} s.");
            }
        }
        output.WriteLine($"The ceiling is touched by {left.Concat(right).Count(s => MathF.Abs(s) > 0.9f)} samples.");
        var tune = Db(Math.Sqrt(Sounds.PlayTune.Samples.Average(sample => (double)sample * sample)));
        output.WriteLine($"The play tune sounds at {tune:0.0} dB.");
        foreach (var (name, _) in moments)
        {
            var times = onsets.Where(onset => onset.Moment == name).Select(onset => onset.Time).ToArray();
            // An onset at 5 s compares 5 to 5.12 s with 4.8 to 4.98 s. If the mix before is at
            // 0.100, the sound needs more than 0.115 to count as heard.
            var heard = times.Count(time =>
                Rms(left, time, time + 0.12f) > Rise * Rms(left, time - 0.2f, time - 0.02f)
            );
            output.WriteLine($"{name}: {heard} of {times.Length} heard");
            // Shots come in volleys from officers who keep their range, and run into each other under his steps.
            int share = name == "shots" ? 4 : 3;
            // At least a third must be heard, or a quarter of the shots: of 10 onsets, 4 or 3. A
            // kind of sound that never began fails as well, since heard is then 0.
            Assert.True(
                heard > 0 && heard * share >= times.Length,
                $"The {name} are heard {heard} times of {times.Length}."
            );
        }
        // Skips the first 0.2 s, so the horn is measured once it is under way.
        var (onLeft, onRight) = (Rms(left, leftFrom + 0.2f, leftTo), Rms(right, leftFrom + 0.2f, leftTo));
        Assert.True(
            onLeft > 1.5 * onRight,
            $"A horn on the left sounds {onLeft:0.000} left and {onRight:0.000} right."
        );
    }

    /// <summary>Sounds a horn at the listener's left, over the menu tune, and gives when.</summary>
    private (float From, float To) SoundOnTheLeft()
    {
        var ears = SceneObject.FindComponent<SoundListener>()!.Transform;
        var horn = new SceneObject("Horn").Add(new SoundSource { Clip = Sounds.Horns[0], Loop = true });
        // Subtracting the listener's right puts the horn on his left.
        horn.Transform.Position = ears.Position - ears.Right * Audio.DefaultNearDistance;
        var from = recorded;
        horn.Play();
        Play(1);
        horn.Stop();
        return (from, recorded);
    }

    protected override void AfterFrame()
    {
        base.AfterFrame();
        if (!IsRecording)
        {
            return;
        }
        recorded += Clock.UnscaledDelta;
        foreach (var (index, (name, clips)) in moments.Index())
        {
            var sounding = clips.Sum(Audio.CountSounding);
            // Only a rise in the count marks an onset. A sound that starts in the frame in which
            // another of its kind ends leaves the count level and goes unnoted.
            if (sounding > wasSounding[index])
            {
                // The clock has already moved past this frame, so its length is taken off to give
                // the frame's start.
                onsets.Add((recorded - Clock.UnscaledDelta, name));
            }
            wasSounding[index] = sounding;
        }
        music.Add((recorded, Audio.IsSounding(Sounds.MenuTune) || Audio.IsSounding(Sounds.PlayTune)));
    }

    private void PrintLoudness(float[] left, float[] right)
    {
        output.WriteLine("second  left dB  right dB  peak");
        for (var second = 0; second + 1 <= left.Length / (float)Rate; second++)
        {
            var peak = left.AsSpan(second * Rate, Rate).ToArray().Max(MathF.Abs);
            output.WriteLine(
                $"{second, 6}  {Db(Rms(left, second, second + 1)), 7:0.0}  {Db(Rms(right, second, second + 1)), 8:0.0}  {peak:0.00}"
            );
        }
    }

    /// <summary>
    /// Root mean square of the samples between two times in seconds. The times are cut to the
    /// recording, so a window reaching before 0 is shortened, and an empty one gives 0.
    /// </summary>
    private static double Rms(float[] samples, float from, float to)
    {
        var (start, end) = ((int)Math.Max(0, from * Rate), (int)Math.Min(samples.Length, to * Rate));
        double sum = 0;
        for (var i = start; i < end; i++)
        {
            sum += samples[i] * (double)samples[i];
        }
        return end > start ? Math.Sqrt(sum / (end - start)) : 0;
    }

    /// <summary>
    /// The floor of 1e-6 makes silence -120 dB instead of minus infinity; 0.1 gives -20 dB.
    /// </summary>
    private static double Db(double rms) => 20 * Math.Log10(Math.Max(rms, 1e-6));

    /// <summary>The two channels of a 16-bit stereo file, checked to be one.</summary>
    private static (float[] Left, float[] Right) ReadWav(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        Assert.Equal("RIFF", new string(reader.ReadChars(4)));
        reader.ReadInt32();
        Assert.Equal("WAVEfmt ", new string(reader.ReadChars(8)));
        reader.ReadInt32();
        // The reads run in the header's order, left to right, so none can be moved or dropped
        // without shifting those after it.
        Assert.Equal((1, 2, Rate), (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32()));
        reader.ReadInt32();
        Assert.Equal((4, 16), (reader.ReadInt16(), reader.ReadInt16()));
        Assert.Equal("data", new string(reader.ReadChars(4)));
        // A frame is 4 bytes, one 16-bit sample for each channel.
        var frames = reader.ReadInt32() / 4;
        var (left, right) = (new float[frames], new float[frames]);
        for (var i = 0; i < frames; i++)
        {
            // Left and right alternate in the file. Dividing by 32768 maps the samples to -1 up to
            // just under 1.
            left[i] = reader.ReadInt16() / 32768f;
            right[i] = reader.ReadInt16() / 32768f;
        }
        return (left, right);
    }
}
