/// <summary>How the advertising code reports. Trouble with an ad is never worth stopping the game for.</summary>
internal static class AdLog
{
    public static void Trace(string text)
    {
        if (AdIDs.DebugLogs)
        {
            Log.Info(text);
        }
    }

    /// <summary>Does the work, and logs an exception in it instead of passing it on. False when there was one.</summary>
    public static bool Guard(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning("ex-" + exception);
            return false;
        }
    }
}
