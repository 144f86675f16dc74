/*
 * Delivers messages made of a name and a text through two signals: one for each receiver, raised
 * by Send, and a global one shared by all receivers, raised by SendGlobal. Both carry messages of
 * every name, and each vMessageListener filters out its own. Start subscribes the listeners
 * already in the list, while AddListener subscribes the ones it creates. WhenDestroyed takes them
 * all off again, which matters most for the global signal, as it outlives the receiver.
 */
namespace Zelk;

/// <summary>Passes named messages, from a character's graph or from anywhere, to the listeners that content has bound.</summary>
public class vMessageReceiver : ZelkBehaviour
{
    private static readonly PerRun<Signal<string, string?>> global = new(() => []);

    public List<vMessageListener> messagesListeners = [];
    public readonly Signal<string, string?> onReceiveMessage = [];

    public static Signal<string, string?> onReceiveGlobalMessage => global.Value;

    public static void SendGlobal(string name, string? message = "") => onReceiveGlobalMessage.Raise(name, message);

    public void Send(string name, string? message = "")
    {
        // Only this path checks Enabled; a global message reaches the listeners of a disabled
        // receiver too.
        if (Enabled)
        {
            onReceiveMessage.Raise(name, message);
        }
    }

    public void AddListener(string name, Action<string> callback)
    {
        vMessageListener? listener = messagesListeners.Find(candidate => candidate.Name == name);
        if (listener is null)
        {
            listener = new vMessageListener { Name = name };
            messagesListeners.Add(listener);
            Subscribe(listener);
        }
        // Callbacks for one name share a listener. One created here hears only this receiver's own
        // messages, as receiveFromGlobal starts out false.
        listener.onReceiveMessage.Add(callback);
    }

    protected override void Start()
    {
        foreach (var listener in messagesListeners)
        {
            Subscribe(listener);
        }
    }

    protected override void WhenDestroyed()
    {
        foreach (var listener in messagesListeners)
        {
            Unsubscribe(listener);
        }
    }

    private void Subscribe(vMessageListener listener)
    {
        // A listener added before Start comes through here twice; removing it first keeps it from
        // hearing each message twice.
        Unsubscribe(listener);
        onReceiveMessage.Add(listener.Handler);
        if (listener.receiveFromGlobal)
        {
            onReceiveGlobalMessage.Add(listener.Handler);
        }
    }

    private void Unsubscribe(vMessageListener listener)
    {
        onReceiveMessage.Remove(listener.Handler);
        onReceiveGlobalMessage.Remove(listener.Handler);
    }
}

/// <summary>Raises its event for the messages of one name.</summary>
public class vMessageListener
{
    public string Name = "";
    /// <summary>
    /// Read when the listener is subscribed; a later change does nothing until then.
    /// </summary>
    public bool receiveFromGlobal;
    public Signal<string> onReceiveMessage = [];

    public vMessageListener() => Handler = OnReceiveMessage;

    /// <summary>Made once: a pooled soldier subscribes it at every call-out and lets go of it at every fall.</summary>
    internal Action<string, string?> Handler { get; }

    public void OnReceiveMessage(string name, string? message)
    {
        // The match is exact, including upper and lower case.
        if (name == Name)
        {
            onReceiveMessage.Raise(message ?? "");
        }
    }
}
