/*
 * Turns the lines of a text into a list of actions, then plays them in order on a driver. The
 * constructor parses everything, so a misspelt step, key or number throws before any frame is
 * played. What depends on the running game, such as a control to click, can only fail during Play.
 * Both stages go through AtLine, which puts the script's line number before the message.
 */
namespace Gorrak.Headless;

/// <summary>A script for the <see cref="Driver"/>: one step a line, and "#" starts a comment.</summary>
public sealed class DriveScript
{
    /// <summary>Seconds of game time that one step may wait.</summary>
    public const float LongestWait = 3600;

    /// <summary>
    /// Line counts from 1 and includes blank and comment lines, so it matches what an editor shows.
    /// </summary>
    private readonly List<(int Line, Action<Driver, TextWriter> Play)> steps = [];

    /// <summary>Reads all of it first, so a slip in the last line doesn't cost a long run.</summary>
    public DriveScript(IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            // At most two pieces: "look 10 -5 # left" becomes "look" and "10 -5", and the step's
            // own parser divides the rest.
            string[] words = line.Split('#')[0]
                .Split([' ', '\t'], 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length > 0)
            {
                AtLine(index + 1, () => steps.Add((index + 1, Parse(words))));
            }
        }
    }

    public void Play(Driver driver, TextWriter output)
    {
        foreach (var (line, play) in steps)
        {
            // Once a step has made the game quit, the steps after it are skipped without an error.
            if (!Run.QuitRequested)
            {
                AtLine(line, () => play(driver, output));
            }
        }
    }

    /// <summary>
    /// The guards convert the arguments while the script is read, and the returned action only uses
    /// the results. A wrong count of numbers matches no pattern: "look 10" gives one number, falls
    /// through to the last arm and is reported as not a step.
    /// </summary>
    private static Action<Driver, TextWriter> Parse(string[] words) =>
        words switch
        {
            ["wait", var text] when Seconds(text) is var seconds => (driver, _) => driver.Play(seconds),
            ["press", var name] when KeyNamed(name) is var key => (driver, _) => driver.Press(key),
            ["hold", var name] when KeyNamed(name) is var key => (driver, _) => driver.Hold(key),
            ["release", var name] when KeyNamed(name) is var key => (driver, _) => driver.Release(key),
            ["look", var pair] when Numbers(pair) is [var dx, var dy] => (driver, _) => driver.Look(dx, dy),
            ["stand", var place] when Numbers(place) is [var x, var y, var z, var yaw] => (driver, _) =>
                driver.StandHero(new(x, y, z), yaw),
            ["point", var pair] when Numbers(pair) is [var x, var y] => (driver, _) => driver.Point(x, y),
            ["click", var name] => (driver, _) => driver.Click(name),
            ["shot", var file] => (driver, _) => driver.Shot(file),
            ["record", var file] => (driver, _) => driver.Record(file),
            ["state"] => (driver, output) => output.WriteLine(GameState.Describe(driver.Tally)),
            _ => throw new UsageException($"\"{string.Join(' ', words)}\" is not a step."),
        };

    // A longer wait is a slip of the keyboard: played as fast as it goes, an hour of game time already takes minutes.
    private static float Seconds(string text) =>
        Number(text) is var seconds and >= 0 and <= LongestWait
            ? seconds
            : throw new UsageException($"A wait of \"{text}\" s is not from 0 to {LongestWait} s.");

    private static float[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number)];

    /// <summary>
    /// TryParse also accepts "NaN" and infinities, which the finite check turns away.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, out float number) && float.IsFinite(number)
            ? number
            : throw new UsageException($"\"{text}\" is not a number.");

    private static Key KeyNamed(string name) =>
        Input.TryParseKey(name, out var key) ? key : throw new UsageException($"There is no key \"{name}\".");

    /// <summary>
    /// Rewraps only UsageException; any other exception passes through without the line number.
    /// </summary>
    private static void AtLine(int line, Action work)
    {
        try
        {
            work();
        }
        catch (UsageException trouble)
        {
            throw new UsageException($"Script line {line}: {trouble.Message}");
        }
    }
}
