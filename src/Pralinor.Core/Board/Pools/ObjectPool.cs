namespace Pralinor.Game.Common;

/// <summary>
/// A pool of one kind of object: pre-creates its configured number, hands out a free one (creating one when none
/// is free) and takes them back. What is out and what is free can always be inspected.
/// </summary>
public sealed class ObjectPool<T> : IObjectPool
    where T : PooledObject
{
    private readonly Func<T> factory;
    private readonly int initialSize;
    private readonly PoolViews views;
    private readonly Stack<T> free = new();
    private readonly List<T> taken = [];
    private int created;

    public ObjectPool(string name, Func<T> factory, int initialSize, PoolViews views)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(initialSize);
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(views);
        Name = name;
        this.factory = factory;
        this.initialSize = initialSize;
        this.views = views;
    }

    public string Name { get; }

    /// <summary>The objects handed out and not yet given back.</summary>
    public IReadOnlyList<T> Taken => taken;

    IReadOnlyList<PooledObject> IObjectPool.TakenObjects => taken;

    public int FreeCount => free.Count;

    /// <summary>Pre-creates instances until the pool holds its configured number; later calls add nothing.</summary>
    public void Initialize()
    {
        while (created < initialSize)
        {
            free.Push(Create());
        }
    }

    /// <summary>Hands out a free instance, creating one when none is free.</summary>
    public T Get()
    {
        var item = free.Count > 0 ? free.Pop() : Create();
        item.IsInPool = false;
        item.takenSlot = taken.Count;
        taken.Add(item);
        views.Show(item);
        item.OnTakenFromPool();
        return item;
    }

    /// <summary>Takes an instance back. Returning an object that is already in the pool is a fault.</summary>
    public void Return(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!ReferenceEquals(item.Pool, this))
        {
            throw new InvalidOperationException(item.GetType().Name + " does not belong to pool " + Name + ".");
        }

        if (item.IsInPool)
        {
            throw new InvalidOperationException(item.GetType().Name + " was returned twice to pool " + Name + ".");
        }

        // Swap-remove keeps returns constant-time, whatever the number of objects out.
        var last = taken[^1];
        taken[item.takenSlot] = last;
        last.takenSlot = item.takenSlot;
        taken.RemoveAt(taken.Count - 1);
        item.takenSlot = -1;
        item.IsInPool = true;
        free.Push(item);
        views.Hide(item);
        item.OnReturnedToPool();
    }

    void IObjectPool.Return(PooledObject item) => Return((T)item);

    /// <summary>Takes back every instance that is out.</summary>
    public void Reset()
    {
        while (taken.Count > 0)
        {
            Return(taken[^1]);
        }
    }

    public bool Contains(T item) => ReferenceEquals(item.Pool, this) && item.IsInPool;

    private T Create()
    {
        var item = factory();
        views.Register(item);
        item.Pool = this;
        item.IsInPool = true;
        created++;
        return item;
    }
}
