using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>What one hit does to a collectable: the piece left in its cell (or none), the type counted (or none) and the replacement's drawing order (none keeps the old piece's).</summary>
public readonly record struct CollectableHit(Tile? Replacement, CollectableType? CountedAs, int? SortingOrder = null);
