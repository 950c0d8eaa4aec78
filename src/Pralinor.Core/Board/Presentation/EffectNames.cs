namespace Pralinor.Game.Common;

/// <summary>
/// The effects the board shows, by their names. The effect pools are made from this list, so an effect that is
/// not listed here cannot be shown.
/// </summary>
public static class EffectNames
{
    public const string SpawnParticles = "spawnParticles";
    public const string HorizontalStripedCandyExplosion = "horizontalStripedCandyExplosion";
    public const string VerticalStripedCandyExplosion = "verticalStripedCandyExplosion";
    public const string WrappedCandyExplosion = "wrappedCandyExplosion";
    public const string ColorBombExplosion = "colorBombExplosion";
    public const string BigBombExplosion = "bigBombExplosionPool";

    /// <summary>A cell layer losing one layer, by the layer's family.</summary>
    public const string HoneyExplosion = "honeyExplosion";
    public const string IceExplosion = "iceExplosion";
    public const string SyrupExplosion = "syrupExplosion";
    public const string PoisonedIceExplosion = "poisonedIceExplosion";
    public const string RainbowTileExplosion = "rainbowTileExplosion";

    /// <summary>A block of a worn-down family losing a layer or going, by the block's family.</summary>
    public const string ChocolateExplosion = "chocolateExplosion";
    public const string MarshmallowExplosion = "marshmallowExplosion";
    public const string HoneycombExplosion = "honeycombExplosion";
    public const string MultilayerBlockExplosion = "multilayerBlockExplosion";

    /// <summary>Poisoned ice spreading into a new cell.</summary>
    public const string PoisonedIceSpawn = "poisonedIceSpawn";

    /// <summary>A spark flying from the gem generator to a cell it is about to fill.</summary>
    public const string GemGeneratorParticles = "gemGeneratorParticles";

    /// <summary>A gem appearing in a cell the gem generator filled.</summary>
    public const string GemCreatedParticles = "gemCreatedParticles";

    /// <summary>A collectable taken at the bottom of the board.</summary>
    public const string CollectableExplosion = "collectableExplosion";

    /// <summary>A colour box losing a layer or going.</summary>
    public const string ColorBoxExplosion = "colorBoxExplosion";

    /// <summary>A linked obstacle turning active, or its whole group vanishing.</summary>
    public const string ConnectedObsExplosion = "connectedObsExplosion";

    /// <summary>A water-lily block opening or being collected.</summary>
    public const string WaterLilyExplosion = "waterLilyExplosion";

    /// <summary>A water-lily block that was left active for a turn closes again.</summary>
    public const string WaterLilyTurnBackParticles = "waterLilyTurnBackParticles";

    /// <summary>A movable water lily that was left active for a turn closes again.</summary>
    public const string MovableWaterLilyTurnBackParticles = "movableWaterLilyTurnBackParticles";

    /// <summary>The filled water lily that flies from a collected water-lily block to the goal panel; named like its pool.</summary>
    public const string CollectableWaterLily = "collectableWaterLilyPool";

    /// <summary>Coins bursting out of a reward, wherever coins are granted.</summary>
    public const string CoinParticles = "coinParticles";

    /// <summary>The explosion of a candy, indexed by <see cref="CandyColor"/>.</summary>
    public static readonly IReadOnlyList<string> CandyExplosions =
    [
        "blueCandyExplosion", "greenCandyExplosion", "orangeCandyExplosion",
        "purpleCandyExplosion", "redCandyExplosion", "yellowCandyExplosion",
    ];

    /// <summary>The bursts of the collectables that show one; cherries, watermelons and movable water lilies leave without.</summary>
    public static readonly IReadOnlyDictionary<CollectableType, string> CollectableExplosions =
        new Dictionary<CollectableType, string>
        {
            [CollectableType.Ball] = "ballExplosion",
            [CollectableType.MultilayerCollectableLayer1] = "multilayerCollectableExplosion",
            [CollectableType.MultilayerCollectableLayer2] = "multilayerCollectableExplosion",
            [CollectableType.MultilayerCollectableLayer3] = "multilayerCollectableExplosion",
            [CollectableType.MultilayerCollectableWithDropLayer1] = "multilayerCollectableWithDropExplosion",
            [CollectableType.MultilayerCollectableWithDropLayer2] = "multilayerCollectableWithDropExplosion",
            [CollectableType.MultilayerCollectableWithDropLayer3] = "multilayerCollectableWithDropExplosion",
            [CollectableType.NewMultilayerCollectableLayer1] = "newMultilayerCollectableExplosion",
            [CollectableType.NewMultilayerCollectableLayer2] = "newMultilayerCollectableExplosion",
            [CollectableType.NewMultilayerCollectableLayer3] = "newMultilayerCollectableExplosion",
        };

    /// <summary>The bursts of the blocks that show one when they lose a layer or go; a kind not listed shows none.</summary>
    public static readonly IReadOnlyDictionary<SpecialBlockType, string> SpecialBlockExplosions = BlockExplosions();

    public static string CandyExplosion(CandyColor color) => CandyExplosions[(int)color];

    /// <summary>Every effect name, one pool each.</summary>
    public static IEnumerable<string> All()
    {
        string[] board =
        [
            SpawnParticles, HorizontalStripedCandyExplosion, VerticalStripedCandyExplosion, WrappedCandyExplosion,
            ColorBombExplosion, BigBombExplosion, CoinParticles, GemGeneratorParticles, GemCreatedParticles,
            CollectableExplosion, HoneyExplosion, IceExplosion, SyrupExplosion, PoisonedIceExplosion,
            RainbowTileExplosion, PoisonedIceSpawn, WaterLilyTurnBackParticles, MovableWaterLilyTurnBackParticles,
            CollectableWaterLily,
        ];
        return board.Concat(CandyExplosions).Concat(CollectableExplosions.Values).Concat(SpecialBlockExplosions.Values)
            .Distinct(StringComparer.Ordinal);
    }

    private static Dictionary<SpecialBlockType, string> BlockExplosions()
    {
        var explosions = new Dictionary<SpecialBlockType, string> { [SpecialBlockType.Chocolate] = ChocolateExplosion };
        foreach (var type in Enum.GetValues<SpecialBlockType>())
        {
            if (GoalFamilies.IsMarshmallow(type))
            {
                explosions[type] = MarshmallowExplosion;
            }
            else if (GoalFamilies.IsHoneycomb(type))
            {
                explosions[type] = HoneycombExplosion;
            }
            else if (GoalFamilies.IsMultilayerBlock(type))
            {
                explosions[type] = MultilayerBlockExplosion;
            }
            else if (GoalFamilies.IsOneColorBox(type))
            {
                explosions[type] = ColorBoxExplosion;
            }
            else if (type is SpecialBlockType.ConnectedObs or SpecialBlockType.ConnectedObsActive)
            {
                explosions[type] = ConnectedObsExplosion;
            }
            else if (type is SpecialBlockType.WaterLily or SpecialBlockType.WaterLilyActive)
            {
                explosions[type] = WaterLilyExplosion;
            }
        }

        return explosions;
    }
}
