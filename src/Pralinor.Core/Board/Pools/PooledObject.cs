namespace Pralinor.Game.Common;

/// <summary>
/// Anything the board borrows from a pool (pieces, cell layers, backgrounds, effects). It remembers its pool, so
/// whoever removes it can give it back without knowing its kind.
/// </summary>
public abstract class PooledObject
{
    internal int takenSlot = -1;

    /// <summary>The pool that created this object; null only for objects made outside any pool.</summary>
    public IObjectPool? Pool { get; internal set; }

    /// <summary>True while the object rests in its pool, false while it is handed out.</summary>
    public bool IsInPool { get; internal set; }

    /// <summary>Gives the object back to the pool it came from.</summary>
    public void ReturnToPool()
    {
        if (Pool is null)
        {
            throw new InvalidOperationException(GetType().Name + " was not taken from a pool.");
        }

        Pool.Return(this);
    }

    /// <summary>Called each time the object is handed out.</summary>
    protected internal virtual void OnTakenFromPool()
    {
    }

    /// <summary>Called each time the object is given back.</summary>
    protected internal virtual void OnReturnedToPool()
    {
    }
}
