namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The fixed place of every mechanic in the board's registry. The order decides which mechanic is "first" in
/// every lookup, so it never changes.
/// </summary>
public enum MechanicSlot
{
    IceGameMechanic = 0,
    PoisonedIceGameMechanic = 1,
    MarshmallowGameMechanic = 2,
    ColorBoxGameMechanic = 3,
    HoneycombGameMechanic = 4,
    KeyPathGameMechanic = 5,
    LampGameMechanic = 6,
    BonusBombGeneratorGameMechanic = 7,
    BonusDoubleGeneratorGameMechanic = 8,
    BonusGeneratorGameMechanic = 9,
    ConnectedObsGameMechanic = 10,
    MultilayerCollectableLayerGameMechanic = 11,
    MultilayerCollectableWithDropGameMechanic = 12,
    SyrupGeneratorGameMechanic = 13,
    BigBombBoxGameMechanic = 14,
    WaterLilyGameMechanic = 15,
    ItemsGeneratorGameMechanic = 16,
    SyrupGameMechanic = 17,
    HoneyGameMechanic = 18,
    ChocolateGameMechanic = 19,
    BallGameMechanic = 20,
    CherryGameMechanics = 21,
    WatermelonGameMechanics = 22,
    ColorUnbreakableBoxGameMechanic = 23,
    MultilayerBlockGameMechanic = 24,
    MovableWaterlillyGameMechanic = 25,
    RainbowTileGeneratorGameMechanic = 26,
    RainbowTileGameMechanic = 27,
    NewMultilayerCollectableLayerGameMechanic = 28,
    NMCollectableGeneratorGameMechanic = 29,
    LampGeneratorGameMechanic = 30,
}
