/// <summary>
/// The game's lessons with the level each runs on, in the order they are tried at a level start; the lessons of one
/// level run one after another (a piece before a booster, so the booster has its piece to work on). A lesson that
/// teaches pieces runs on the first shipped level holding any of them, and every piece a shipped level holds is
/// taught — the content tests hold the levels and this list to that, so a level that moves a piece's first
/// appearance moves its lesson here. The cells a lesson names are laid out on its level for it.
/// </summary>
public static class TutorialCatalogue
{
    /// <summary>A fresh set of every lesson for one game scene.</summary>
    public static TutorialBase[] CreateAll() =>
    [
        new StartTutorial(1),
        new LineBonusTutorial(2),
        new BombBonusTutorial(3),
        new UnderLayerTutorial(4),
        new AmberTutorial(5),
        new LayerBlockTutorial(6),
        new ChocolateTutorial(7),
        new UnbreakableTutorial(7),
        new LollipopHelperTutorial(7),
        new HoneycombTutorial(8),
        new BombHelperTutorial(8),
        new PoisonedIceTutorial(9),
        new RainbowTileTutorial(9),
        new ColorBoxTutorial(10),
        new ColorBombHelperTutorial(10),
        new CollectionBoxTutorial(11),
        new ColorBombBonusTutorial(11),
        new ConnectedObsTutorial(12),
        new DropTutorial(13),
        new WaterLillyTutorial(14),
        new MovablelillyTutorial(14),
        new BallTutorial(15),
        new LayeredCollectableTutorial(15),
        new ItemsGeneratorTutorial(16),
        new SyrupGeneratorTutorial(16),
        new RBGenTutorial(17),
        new BonusGeneratorTutorial(17),
        new BonusBombGeneratorTutorial(17),
        new BonusDoubleGeneratorTutorial(17),
        new CollectableGeneratorTutorial(18),
        new CherryGeneratorTutorial(18),
        new BigBombBoxTutorial(19),
        new GemGeneratorTutorial(19),
        new LampTutorial(20),
        new KeyPathTutorial(21),
        new ConveyorTutorial(22),
        new CrystalUnderGemTutorial(23),
    ];
}
