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
        new AmberTutorial(7),
        new LayerBlockTutorial(10),
        new CrystalUnderGemTutorial(12),
        new PoisonedIceTutorial(13),
        new RainbowTileTutorial(13),
        new ColorBoxTutorial(16),
        new ColorBombHelperTutorial(16),
        new ConnectedObsTutorial(19),
        new DropTutorial(22),
        new WaterLillyTutorial(25),
        new MovablelillyTutorial(25),
        new ChocolateTutorial(28),
        new LollipopHelperTutorial(28),
        new UnbreakableTutorial(31),
        new HoneycombTutorial(35),
        new BombHelperTutorial(35),
        new CollectionBoxTutorial(41),
        new ColorBombBonusTutorial(41),
        new LampTutorial(45),
        new KeyPathTutorial(51),
        new ConveyorTutorial(55),
        new BallTutorial(61),
        new LayeredCollectableTutorial(61),
        new SyrupGeneratorTutorial(65),
        new RBGenTutorial(66),
        new ItemsGeneratorTutorial(71),
        new BonusGeneratorTutorial(75),
        new BonusBombGeneratorTutorial(75),
        new BonusDoubleGeneratorTutorial(75),
        new CollectableGeneratorTutorial(81),
        new CherryGeneratorTutorial(81),
        new BigBombBoxTutorial(85),
        new GemGeneratorTutorial(91),
    ];
}
