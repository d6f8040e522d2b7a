using System.Collections.Concurrent;

namespace ZirkPackage.Brasswick;

/// <summary>
/// Where a service leaves its answers. They are delivered on the main thread, in order, and never inside the call that
/// asked. Fetch the instance on the main thread; post from any.
/// </summary>
public sealed class Mailbox : Component
{
    static Mailbox? _instance;

    readonly ConcurrentQueue<Action> _answers = new();

    static Mailbox() => Statics.OnReset(() => _instance = null);

    public static Mailbox Instance => _instance = _instance.IfAlive() ?? Utility.CreatePersistent<Mailbox>("[Mailbox]");

    public void Post(Action answer) => _answers.Enqueue(answer);

    public void Post<T>(Action<T> receiver, T answer) => Post(() => receiver(answer));

    protected override void OnFrame()
    {
        while (_answers.TryDequeue(out Action? answer)) answer();
    }
}
