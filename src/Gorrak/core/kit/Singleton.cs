using Zelk;

/// <summary>A manager that exists once for the whole run: the first to wake outlives its scene.</summary>
public class Singleton<T> : SimpleSingleton<T>
    where T : Component, new()
{
    protected override void Wake()
    {
        base.Wake();
        if (IsTheInstance)
        {
            Object.KeepAcrossScenes();
        }
    }
}
