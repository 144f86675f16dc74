using System.Collections;

namespace Gorrak.Engine;

/// <summary>
/// The handlers of an event that content binds. They run in the order added; one added or removed while the event is
/// being raised takes effect the next time, and a method of a destroyed component is passed over.
/// </summary>
public abstract class SignalHandlers<THandler> : IEnumerable<THandler>
    where THandler : Delegate
{
    // Room made with the signal, so that a pooled tree, whose signals are put back empty at each call-out, binds its
    // handlers again into the same room instead of into new arrays.
    private const int FirstRoom = 2;

    private protected THandler?[] handlers = new THandler?[FirstRoom];
    private protected int count;

    // Raises under way: they go through the handlers as they were, so the room is changed in place only outside them.
    private protected int raising;

    public int Count => count;

    public void Add(THandler handler)
    {
        // A raise under way goes only as far as the count it began with, so a handler put after them is not seen.
        if (count == handlers.Length)
        {
            Array.Resize(ref handlers, count * 2);
        }
        handlers[count++] = handler;
    }

    public void Remove(THandler handler)
    {
        int kept = 0;
        while (kept < count && !handlers[kept]!.Equals(handler))
        {
            kept++;
        }
        if (kept == count)
        {
            return;
        }
        if (raising > 0)
        {
            // A raise under way must not see the others move up: they go on in a room of their own.
            handlers = [.. handlers];
        }
        for (int i = kept + 1; i < count; i++)
        {
            if (!handlers[i]!.Equals(handler))
            {
                handlers[kept++] = handlers[i];
            }
        }
        Array.Clear(handlers, kept, count - kept);
        count = kept;
    }

    public void Clear()
    {
        if (raising > 0)
        {
            handlers = new THandler?[handlers.Length];
        }
        Array.Clear(handlers, 0, count);
        count = 0;
    }

    public IEnumerator<THandler> GetEnumerator()
    {
        for (int i = 0; i < count; i++)
        {
            yield return handlers[i]!;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected static bool IsLive(THandler handler) => handler.Target is not IDestructible { IsDestroyed: true };
}

/// <summary>An event without arguments.</summary>
public class Signal : SignalHandlers<Action>
{
    public void Raise()
    {
        var (now, until) = (handlers, count);
        raising++;
        try
        {
            for (int i = 0; i < until; i++)
            {
                var handler = now[i]!;
                if (IsLive(handler))
                {
                    handler();
                }
            }
        }
        finally
        {
            raising--;
        }
    }
}

/// <summary>An event with one argument.</summary>
public class Signal<T> : SignalHandlers<Action<T>>
{
    public void Raise(T argument)
    {
        var (now, until) = (handlers, count);
        raising++;
        try
        {
            for (int i = 0; i < until; i++)
            {
                var handler = now[i]!;
                if (IsLive(handler))
                {
                    handler(argument);
                }
            }
        }
        finally
        {
            raising--;
        }
    }
}

/// <summary>An event with two arguments.</summary>
public class Signal<T1, T2> : SignalHandlers<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        var (now, until) = (handlers, count);
        raising++;
        try
        {
            for (int i = 0; i < until; i++)
            {
                var handler = now[i]!;
                if (IsLive(handler))
                {
                    handler(first, second);
                }
            }
        }
        finally
        {
            raising--;
        }
    }
}
