namespace Gorrak.Headless;

public static class LoggedErrors
{
    /// <summary>Prints the run's first errors, and gives the exit code that they call for.</summary>
    public static int Report()
    {
        foreach (string error in Log.Errors.Distinct())
        {
            Console.Error.WriteLine(error);
        }
        return Log.ErrorCount == 0 ? 0 : 1;
    }
}
