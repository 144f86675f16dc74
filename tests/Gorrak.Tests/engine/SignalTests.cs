/*
 * Checks Signal with handlers that write their names into the shared list calls, so that one
 * comparison shows which ran and in what order. The cases cover changes made during a raise,
 * repeated handlers and the memory that binding again takes.
 */
namespace Gorrak.Tests.Engine;

public class SignalTests
{
    private readonly List<string> calls = [];
    private readonly Signal signal = [];

    private Action Note(string name) => () => calls.Add(name);

    [Fact]
    public void HandlersAddedOrRemovedWhileItIsRaisedTakeEffectTheNextTime()
    {
        var (a, c) = (Note("a"), Note("c"));
        Action? b = null;
        b = () =>
        {
            calls.Add("b");
            signal.Remove(b!);
            signal.Remove(c);
            signal.Add(Note("d"));
            if (calls.Count < 3)
            {
                // Raised again from inside: it goes by the handlers as they are now.
                signal.Raise();
            }
        };
        signal.Add(a);
        signal.Add(b);
        signal.Add(c);

        // The outer raise keeps to a, b, c as they stood when it began. Inside b the handlers
        // become a, d and only two calls are noted, so b raises once more and gets "a", "d"; the
        // outer raise then still reaches c.
        signal.Raise();
        Assert.Equal(["a", "b", "a", "d", "c"], calls);

        calls.Clear();
        signal.Raise();
        Assert.Equal(["a", "d"], calls);
        Assert.Equal(2, signal.Count);
    }

    [Fact]
    public void RemovingTakesEveryCopyOfAHandlerAndKeepsTheOthersInOrder()
    {
        var (a, b, c) = (Note("a"), Note("b"), Note("c"));
        foreach (var handler in new[] { a, b, a, c, a })
        {
            signal.Add(handler);
        }
        signal.Remove(a);
        // Each call of Note makes a delegate equal to no earlier one, so this finds nothing to
        // remove.
        signal.Remove(Note("never added"));
        signal.Raise();
        Assert.Equal(["b", "c"], calls);

        signal.Clear();
        signal.Raise();
        Assert.Equal(["b", "c"], calls);
    }

    [Fact]
    public void BindingAgainTheHandlersItHadAllocatesNothing()
    {
        int rung = 0;
        Action a = () => rung++;
        Action b = () => rung += 2;
        long bytes = 0;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            signal.Add(a);
            signal.Add(b);
            signal.Raise();
            signal.Remove(a);
            signal.Clear();
            // Overwritten each round, so only the third is judged, once the earlier two have made
            // what can be reused.
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal((0, 9), (bytes, rung));
    }
}
