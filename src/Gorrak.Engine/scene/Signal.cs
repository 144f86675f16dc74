using System.Collections;

namespace Gorrak.Engine;

/// <summary>
/// The handlers of an event that content binds. They run in the order added; one added or removed while the event is
/// being raised takes effect the next time, and a method of a destroyed component is passed over.
/// </summary>
public abstract class SignalHandlers<THandler> : IEnumerable<THandler>
    where THandler : Delegate
{
    // Replaced, never changed in place, so raising needs no copy.
    private protected THandler[] handlers = [];

    public int Count => handlers.Length;

    public void Add(THandler handler) => handlers = [.. handlers, handler];

    public void Remove(THandler handler) => handlers = Array.FindAll(handlers, other => !other.Equals(handler));

    public void Clear() => handlers = [];

    public IEnumerator<THandler> GetEnumerator() => ((IEnumerable<THandler>)handlers).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected static bool IsLive(THandler handler) => handler.Target is not IDestructible { IsDestroyed: true };
}

/// <summary>An event without arguments.</summary>
public class Signal : SignalHandlers<Action>
{
    public void Raise()
    {
        foreach (var handler in handlers)
        {
            if (IsLive(handler))
            {
                handler();
            }
        }
    }
}

/// <summary>An event with one argument.</summary>
public class Signal<T> : SignalHandlers<Action<T>>
{
    public void Raise(T argument)
    {
        foreach (var handler in handlers)
        {
            if (IsLive(handler))
            {
                handler(argument);
            }
        }
    }
}

/// <summary>An event with two arguments.</summary>
public class Signal<T1, T2> : SignalHandlers<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var handler in handlers)
        {
            if (IsLive(handler))
            {
                handler(first, second);
            }
        }
    }
}
