using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// Anything the board borrows from a pool (pieces, cell layers, backgrounds, effects). It remembers its pool, so
/// whoever removes it can give it back without knowing its kind.
/// </summary>
public abstract class PooledObject
{
    internal int takenSlot = -1;

    // The object's own drawing order while a trip has lifted it.
    private int? restingOrder;

    // Made once per object: every flight to the goal panel ends with it.
    private Action? returnUnlessBack;

    protected PooledObject() => view = new ViewNode { Owner = this };

    /// <summary>What the player sees of the object; shown only while the object is out of its pool.</summary>
    public readonly ViewNode view;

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

    /// <summary>Gives the object back to its pool unless it is there already (a level reset took it back first); made once.</summary>
    internal Action ReturnUnlessBack => returnUnlessBack ??= () =>
    {
        if (!IsInPool)
        {
            ReturnToPool();
        }
    };

    /// <summary>
    /// Draws the object at <paramref name="order"/> until it next goes back to its pool, where it gets its own order
    /// back whatever ended the trip: its arrival, or a level reset taking it back mid-way.
    /// </summary>
    public void LiftUntilReturned(int order)
    {
        restingOrder ??= view.SortingOrder;
        view.SortingOrder = order;
    }

    /// <summary>Called each time the object is handed out; it starts fully opaque, at unit scale and unrotated.</summary>
    protected internal virtual void OnTakenFromPool() => ResetVisual();

    /// <summary>Called each time the object is given back; it rests fully opaque, at unit scale and unrotated.</summary>
    protected internal virtual void OnReturnedToPool() => ResetVisual();

    private void ResetVisual()
    {
        view.Alpha = 1f;
        view.Scale = Vector2.One;
        view.Rotation = 0f;
        if (restingOrder is { } order)
        {
            view.SortingOrder = order;
            restingOrder = null;
        }
    }
}
