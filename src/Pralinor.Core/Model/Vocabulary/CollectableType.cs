/*
 * Names the values a collectable tile may hold; GameState.Reset makes a zero counter for each, and
 * LevelChecks reports a tile whose number is not listed, such as 14.
 */
namespace Pralinor.Game.Common;

/// <summary>Pieces that are collected rather than matched.</summary>
public enum CollectableType
{
    Cherry = 0,
    Watermelon = 1,
    Ball = 2,
    MultilayerCollectableLayer1 = 3,
    MultilayerCollectableLayer2 = 4,
    MultilayerCollectableLayer3 = 5,
    MultilayerCollectableWithDropLayer1 = 6,
    MultilayerCollectableWithDropLayer2 = 7,
    MultilayerCollectableWithDropLayer3 = 8,
    MovableWaterlilly = 9,
    MovableWaterlillyActive = 10,
    NewMultilayerCollectableLayer1 = 11,
    NewMultilayerCollectableLayer2 = 12,
    NewMultilayerCollectableLayer3 = 13,
}
