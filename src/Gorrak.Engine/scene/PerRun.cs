namespace Gorrak.Engine;

/// <summary>
/// A static value that lives for one run of the game. After <see cref="Run.Begin"/> it reads as freshly made, which is
/// what lets tests start run after run in one process. Every static that changes during play is held in one of these.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null)
{
    private int generation = -1;
    private T value = default!;

    public ref T Value
    {
        get
        {
            if (generation != Run.Generation)
            {
                value = create is null ? default! : create();
                generation = Run.Generation;
            }
            return ref value;
        }
    }
}
