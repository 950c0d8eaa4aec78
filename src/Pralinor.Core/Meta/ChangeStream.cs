namespace Pralinor.Core.Meta;

/// <summary>
/// A stream of values: every published value reaches each subscriber, in the order they subscribed,
/// synchronously inside <see cref="Publish"/>. Main thread only.
/// </summary>
public sealed class ChangeStream<T>
{
    private readonly List<Subscription> subscriptions = [];

    public int SubscriberCount => subscriptions.Count;

    /// <summary>Calls <paramref name="onNext"/> with every later value until the returned handle is disposed.</summary>
    public IDisposable Subscribe(Action<T> onNext)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        var subscription = new Subscription(this, onNext);
        subscriptions.Add(subscription);
        return subscription;
    }

    /// <summary>Hands <paramref name="value"/> to the subscribers of this moment; one that subscribes or leaves meanwhile does not change this round.</summary>
    public void Publish(T value)
    {
        foreach (var subscription in subscriptions.ToArray())
        {
            if (subscription.IsActive)
            {
                subscription.OnNext(value);
            }
        }
    }

    private sealed class Subscription(ChangeStream<T> stream, Action<T> onNext) : IDisposable
    {
        public Action<T> OnNext { get; } = onNext;

        public bool IsActive { get; private set; } = true;

        public void Dispose()
        {
            if (IsActive)
            {
                IsActive = false;
                stream.subscriptions.Remove(this);
            }
        }
    }
}
