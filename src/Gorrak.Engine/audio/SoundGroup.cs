namespace Gorrak.Engine;

/// <summary>One fader shared by many sources. Its settings last for the run.</summary>
public sealed class SoundGroup(string name)
{
    public static readonly SoundGroup Music = new("Music");
    public static readonly SoundGroup Effects = new("Effects");

    private readonly PerRun<float> volume = new(() => 1f);

    public string Name => name;

    public float Volume
    {
        get => volume.Value;
        set => volume.Value = Maths.Clamp01(value);
    }
}
