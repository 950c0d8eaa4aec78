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

    /// <summary>A lamp lit fully, shown on it until the turn's end converts candies.</summary>
    public const string LampCharged = "lampCharged";

    /// <summary>A spark flying from a charged lamp to a candy it converts.</summary>
    public const string FromLampToCandy = "fromLampToCandy";

    /// <summary>A candy turning into a lamp candy.</summary>
    public const string CandyChangesToCandyFromLamp = "candyChangesToCandyFromLamp";

    /// <summary>A lamp or a key-path piece losing a stage or going.</summary>
    public const string LampExplosion = "lampExplosion";
    public const string KeyPathExplosion = "keyPathExplosion";

    /// <summary>A key-path piece becoming destroyable.</summary>
    public const string KeyPathActivate = "keyPathActivatePool";

    /// <summary>A collectable taken at the bottom of the board.</summary>
    public const string CollectableExplosion = "collectableExplosion";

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
            RainbowTileExplosion, PoisonedIceSpawn, LampCharged, FromLampToCandy, CandyChangesToCandyFromLamp,
            KeyPathActivate,
        ];
        return board.Concat(CandyExplosions).Concat(CollectableExplosions.Values).Concat(SpecialBlockExplosions.Values)
            .Distinct(StringComparer.Ordinal);
    }

    private static Dictionary<SpecialBlockType, string> BlockExplosions()
    {
        var explosions = new Dictionary<SpecialBlockType, string>
        {
            [SpecialBlockType.Chocolate] = ChocolateExplosion,
            [SpecialBlockType.Lamp] = LampExplosion,
            [SpecialBlockType.LampActive] = LampExplosion,
            [SpecialBlockType.LampActive2] = LampExplosion,
            [SpecialBlockType.KeyPath] = KeyPathExplosion,
            [SpecialBlockType.KeyPathKey] = KeyPathExplosion,
        };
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
        }

        return explosions;
    }
}
