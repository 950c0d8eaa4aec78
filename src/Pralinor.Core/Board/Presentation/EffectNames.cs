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

    /// <summary>A lamp or a key-path piece losing a stage or going.</summary>
    public const string LampExplosion = "lampExplosion";
    public const string KeyPathExplosion = "keyPathExplosion";

    /// <summary>A key-path piece becoming destroyable.</summary>
    public const string KeyPathActivate = "keyPathActivatePool";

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

    /// <summary>The generators' effects: charging, firing, and what they send to the candies they convert.</summary>
    public const string SyrupGeneratorParticles = "syrupGeneratorParticlesPool";
    public const string SyrupGeneratorActivationParticles = "syrupGeneratorActivationParticlesPool";
    public const string NMCollectableGeneratorParticles = "NMCollectableGeneratorParticlesPool";
    public const string NMCollectableGeneratorActivationParticles = "NMCollectableGeneratorActivationParticlesPool";
    public const string LampGeneratorParticles = "LampGeneratorParticlesPool";
    public const string LampGeneratorActivationParticles = "LampGeneratorActivationParticlesPool";
    public const string FromBonusGeneratorToCandy = "fromBonusGeneratorToCandy";
    public const string CandyChangeToNMCollectableParticles = "candyChangeToNMCollectableParticlesPool";
    public const string CandyChangeToLampParticles = "candyChangeToLampParticlesPool";
    public const string CollectableItemFromItemsGenerator = "collectableItemFromItemsGeneratorPool";
    public const string RainbowTileGeneratorCharged = "rainbowTileGeneratorCharged";
    public const string FromRainbowTileGeneratorToCandy = "fromRainbowTileGeneratorToCandy";
    public const string RainbowTileGeneratorCreateRainbowUnderCandy = "rainbowTileGeneratorCreateRainbowUnderCandy";
    public const string BonusGeneratorCharged = "bonusGeneratorCharged";
    public const string CandyChangesToCandyFromLamp = "candyChangesToCandyFromLamp";
    public const string BigBombPieceParticles = "bigBombPieceParticlesPool";
    public const string BigBombPreExplosionEffect = "bigBombPreExplosionEffect";

    /// <summary>The stage changes of the items, rainbow tile and bonus generators.</summary>
    public const string ItemsGeneratorExplosion = "itemsGeneratorExplosion";
    public const string RainbowTileGeneratorExplosion = "rainbowTileGeneratorExplosion";
    public const string BonusGeneratorExplosion = "bonusGeneratorExplosion";

    /// <summary>Every effect of the generators, for the pools.</summary>
    public static readonly IReadOnlyList<string> GeneratorEffects =
    [
        SyrupGeneratorParticles, SyrupGeneratorActivationParticles, NMCollectableGeneratorParticles,
        NMCollectableGeneratorActivationParticles, LampGeneratorParticles, LampGeneratorActivationParticles,
        FromBonusGeneratorToCandy, CandyChangeToNMCollectableParticles, CandyChangeToLampParticles,
        CollectableItemFromItemsGenerator, RainbowTileGeneratorCharged, FromRainbowTileGeneratorToCandy,
        RainbowTileGeneratorCreateRainbowUnderCandy, BonusGeneratorCharged, CandyChangesToCandyFromLamp,
        BigBombPieceParticles, BigBombPreExplosionEffect,
    ];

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
            CollectableWaterLily, LampCharged, FromLampToCandy, KeyPathActivate,
        ];
        return board.Concat(GeneratorEffects).Concat(CandyExplosions).Concat(CollectableExplosions.Values).Concat(SpecialBlockExplosions.Values)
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
            [SpecialBlockType.ItemsGenerator] = ItemsGeneratorExplosion,
            [SpecialBlockType.RainbowTileGenerator] = RainbowTileGeneratorExplosion,
            [SpecialBlockType.RainbowTileGeneratorActive] = RainbowTileGeneratorExplosion,
            [SpecialBlockType.RainbowTileGeneratorActive2] = RainbowTileGeneratorExplosion,
        };
        for (var type = SpecialBlockType.BonusGenerator; type <= SpecialBlockType.BonusDoubleGeneratorActivated2; type++)
        {
            explosions[type] = BonusGeneratorExplosion;
        }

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
