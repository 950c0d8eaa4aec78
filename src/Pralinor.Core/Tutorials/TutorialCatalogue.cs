/// <summary>
/// The game's tutorials with the level each runs on, in the order they are tried at a level start. The levels that
/// carry a tutorial are built so that the cells it names hold the pieces it expects.
/// </summary>
public static class TutorialCatalogue
{
    /// <summary>A fresh set of all 22 tutorials for one game scene.</summary>
    public static TutorialBase[] CreateAll() =>
    [
        new StartTutorial(1),
        new LineBonusTutorial(2),
        new BombBonusTutorial(3),
        new ColorBombBonusTutorial(4),
        new UnderLayerTutorial(5),
        new LollipopHelperTutorial(6),
        new BombHelperTutorial(8),
        new ColorBombHelperTutorial(10),
        new CrystalUnderGemTutorial(12),
        new AmberTutorial(14),
        new WaterLillyTutorial(16),
        new DropTutorial(18),
        new LayerBlockTutorial(20),
        new ConnectedObsTutorial(22),
        new BallTutorial(25),
        new KeyPathTutorial(28),
        new LampTutorial(31),
        new PoisonedIceTutorial(34),
        new ItemsGeneratorTutorial(37),
        new SyrupGeneratorTutorial(40),
        new RBGenTutorial(43),
        new MovablelillyTutorial(46),
    ];
}
