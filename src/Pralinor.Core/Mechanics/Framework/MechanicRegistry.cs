namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The one place that lists the board's mechanics. Each mechanic class is created here in its
/// <see cref="MechanicSlot"/>, every slot filled; a test's board may leave a slot null, and every query skips such a slot.
/// </summary>
public static class MechanicRegistry
{
    /// <summary>The number of slots of the registry.</summary>
    public const int Count = 31;

    /// <summary>Creates one instance of every mechanic, in registry order; called once when a board is created.</summary>
    public static IGameMechanic?[] CreateAll()
    {
        // Every slot starts as null. Count has to stay one above the highest slot value:
        // LampGeneratorGameMechanic is 30, so 31 entries are needed, and a slot numbered 31 would
        // throw IndexOutOfRangeException here.
        var mechanics = new IGameMechanic?[Count];
        // New mechanics are added here as: mechanics[(int)MechanicSlot.IceGameMechanic] = new IceGameMechanic();
        mechanics[(int)MechanicSlot.IceGameMechanic] = new IceGameMechanic();
        mechanics[(int)MechanicSlot.PoisonedIceGameMechanic] = new PoisonedIceGameMechanic();
        mechanics[(int)MechanicSlot.MarshmallowGameMechanic] = new MarshmallowGameMechanic();
        mechanics[(int)MechanicSlot.ColorBoxGameMechanic] = new ColorBoxGameMechanic();
        mechanics[(int)MechanicSlot.HoneycombGameMechanic] = new HoneycombGameMechanic();
        mechanics[(int)MechanicSlot.KeyPathGameMechanic] = new KeyPathGameMechanic();
        mechanics[(int)MechanicSlot.LampGameMechanic] = new LampGameMechanic();
        // Goes to index 10, although the line above filled index 6; slots 7 to 9 are filled
        // further down.
        mechanics[(int)MechanicSlot.ConnectedObsGameMechanic] = new ConnectedObsGameMechanic();
        mechanics[(int)MechanicSlot.MultilayerCollectableLayerGameMechanic] = new MultilayerCollectableLayerGameMechanic();
        mechanics[(int)MechanicSlot.MultilayerCollectableWithDropGameMechanic] = new MultilayerCollectableWithDropGameMechanic();
        mechanics[(int)MechanicSlot.WaterLilyGameMechanic] = new WaterLilyGameMechanic();
        mechanics[(int)MechanicSlot.SyrupGameMechanic] = new SyrupGameMechanic();
        mechanics[(int)MechanicSlot.HoneyGameMechanic] = new HoneyGameMechanic();
        mechanics[(int)MechanicSlot.ChocolateGameMechanic] = new ChocolateGameMechanic();
        mechanics[(int)MechanicSlot.BallGameMechanic] = new BallGameMechanic();
        mechanics[(int)MechanicSlot.CherryGameMechanics] = new CherryGameMechanics();
        mechanics[(int)MechanicSlot.WatermelonGameMechanics] = new WatermelonGameMechanics();
        mechanics[(int)MechanicSlot.ColorUnbreakableBoxGameMechanic] = new ColorUnbreakableBoxGameMechanic();
        mechanics[(int)MechanicSlot.MultilayerBlockGameMechanic] = new MultilayerBlockGameMechanic();
        mechanics[(int)MechanicSlot.MovableWaterlillyGameMechanic] = new MovableWaterlillyGameMechanic();
        mechanics[(int)MechanicSlot.RainbowTileGameMechanic] = new RainbowTileGameMechanic();
        mechanics[(int)MechanicSlot.NewMultilayerCollectableLayerGameMechanic] = new NewMultilayerCollectableLayerGameMechanic();
        // This and the next two fill slots 7 to 9, so lookups reach them before
        // ConnectedObsGameMechanic at 10 despite their later creation.
        mechanics[(int)MechanicSlot.BonusBombGeneratorGameMechanic] = new BonusBombGeneratorGameMechanic();
        mechanics[(int)MechanicSlot.BonusDoubleGeneratorGameMechanic] = new BonusDoubleGeneratorGameMechanic();
        mechanics[(int)MechanicSlot.BonusGeneratorGameMechanic] = new BonusGeneratorGameMechanic();
        mechanics[(int)MechanicSlot.SyrupGeneratorGameMechanic] = new SyrupGeneratorGameMechanic();
        mechanics[(int)MechanicSlot.BigBombBoxGameMechanic] = new BigBombBoxGameMechanic();
        mechanics[(int)MechanicSlot.ItemsGeneratorGameMechanic] = new ItemsGeneratorGameMechanic();
        // Slot 26 puts the generator just ahead of RainbowTileGameMechanic at 27, which was
        // created earlier.
        mechanics[(int)MechanicSlot.RainbowTileGeneratorGameMechanic] = new RainbowTileGeneratorGameMechanic();
        mechanics[(int)MechanicSlot.NMCollectableGeneratorGameMechanic] = new NMCollectableGeneratorGameMechanic();
        mechanics[(int)MechanicSlot.LampGeneratorGameMechanic] = new LampGeneratorGameMechanic();
        // All 31 slots are filled by now. Dropping an assignment would raise no error, since
        // queries skip null and that mechanic's cells and pieces would simply find no claimant in
        // its slot; using a slot twice would silently replace the earlier instance.
        return mechanics;
    }
}
