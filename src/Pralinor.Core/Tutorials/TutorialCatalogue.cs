/// <summary>
/// The game's tutorials with the level each runs on, in the order they are tried at a level start. The levels that
/// carry a tutorial are built so that the cells it names hold the pieces it expects. Levels 14 and 16 carry two
/// lessons each; the later one in this list shows at a start of that level once the earlier one is done. Lessons
/// whose mechanic has no shipped level yet keep a level number beyond the shipped ones.
/// </summary>
public static class TutorialCatalogue
{
    /// <summary>A fresh set of all 22 tutorials for one game scene.</summary>
    public static TutorialBase[] CreateAll() =>
    [
        new StartTutorial(1),
        new LineBonusTutorial(2),
        new BombBonusTutorial(3),
        new ColorBombBonusTutorial(11),
        new UnderLayerTutorial(4),
        new LollipopHelperTutorial(7),
        new BombHelperTutorial(8),
        new ColorBombHelperTutorial(10),
        new CrystalUnderGemTutorial(23),
        new AmberTutorial(5),
        new WaterLillyTutorial(14),
        new DropTutorial(13),
        new LayerBlockTutorial(6),
        new ConnectedObsTutorial(12),
        new BallTutorial(15),
        new KeyPathTutorial(28),
        new LampTutorial(31),
        new PoisonedIceTutorial(9),
        new ItemsGeneratorTutorial(16),
        new SyrupGeneratorTutorial(16),
        new RBGenTutorial(17),
        new MovablelillyTutorial(14),
    ];
}
