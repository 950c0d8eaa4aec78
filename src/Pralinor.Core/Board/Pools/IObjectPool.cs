namespace Pralinor.Game.Common;

/// <summary>A pool seen without its object type: what pooled objects, the board and checks need of it.</summary>
public interface IObjectPool
{
    string Name { get; }

    /// <summary>The objects handed out and not yet given back.</summary>
    IReadOnlyList<PooledObject> TakenObjects { get; }

    int FreeCount { get; }

    void Return(PooledObject item);

    void Initialize();

    void Reset();
}
