/*
 * Checks the game's own registry without a board: MechanicRegistry.CreateAll fills one array that
 * the tests share and only query. The slot test goes from a slot number to the mechanic in it and
 * compares class, interfaces and flags. The two ownership tests go the other way: they put one
 * value to the mechanics of the matching interface through IsCurrentMechanic and collect the slots
 * that claim it, so a missing owner and a double claim both fail.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

/// <summary>The registry slots of the layer and block mechanics: class, capabilities, flags and claims.</summary>
public class LayerAndBlockSlotsTests
{
    /// <summary>
    /// Indexed by the number of a MechanicSlot, with null in an empty slot. It is static, so the
    /// cases share one set of mechanics and must not change their state.
    /// </summary>
    private static readonly IGameMechanic?[] registry = MechanicRegistry.CreateAll();

    /// <summary>
    /// The columns are slot, class, capabilities, IsIce and IsObstacle. The capabilities must be
    /// written in the order of the capabilities field below, because the test compares two ordered
    /// sequences.
    /// </summary>
    public static TheoryData<MechanicSlot, Type, Type[], bool, bool> Slots() => new()
    {
        { MechanicSlot.IceGameMechanic, typeof(IceGameMechanic), [typeof(IElementGameMechanic)], true, false },
        { MechanicSlot.PoisonedIceGameMechanic, typeof(PoisonedIceGameMechanic), [typeof(IElementGameMechanic), typeof(ITurnEndUpdate)], true, false },
        { MechanicSlot.MarshmallowGameMechanic, typeof(MarshmallowGameMechanic), [typeof(ISpecialBlockGameMechanic)], false, true },
        { MechanicSlot.HoneycombGameMechanic, typeof(HoneycombGameMechanic), [typeof(ISpecialBlockGameMechanic), typeof(IAfterLevelReset)], false, true },
        { MechanicSlot.SyrupGameMechanic, typeof(SyrupGameMechanic), [typeof(IElementGameMechanic)], false, false },
        { MechanicSlot.HoneyGameMechanic, typeof(HoneyGameMechanic), [typeof(IElementGameMechanic)], false, false },
        { MechanicSlot.ChocolateGameMechanic, typeof(ChocolateGameMechanic), [typeof(ISpecialBlockGameMechanic), typeof(ITurnEndUpdate)], false, false },
        { MechanicSlot.MultilayerBlockGameMechanic, typeof(MultilayerBlockGameMechanic), [typeof(ISpecialBlockGameMechanic)], false, true },
        { MechanicSlot.RainbowTileGameMechanic, typeof(RainbowTileGameMechanic), [typeof(IElementGameMechanic)], false, false },
    };

    /// <summary>
    /// The interfaces each mechanic is probed for. An interface missing from this list is not
    /// checked at all, and moving an entry changes the order the rows of Slots must follow.
    /// </summary>
    private static readonly Type[] capabilities =
    [
        typeof(IElementGameMechanic), typeof(ISpecialBlockGameMechanic), typeof(ICollectableGameMechanic),
        typeof(ITurnEndUpdate), typeof(ICheckBeforeTurnEnd), typeof(IAfterLevelReset), typeof(IBeforeHandleMatch),
        typeof(IBoosterAlteredGameMechanic), typeof(IMoreThanOneTileSizeGameMechanic), typeof(IGameMechanicDelayAfterDestroy),
    ];

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_mechanic_sits_in_its_slot_with_exactly_its_capabilities_and_flags(
        MechanicSlot slot, Type type, Type[] expected, bool isIce, bool isObstacle)
    {
        // An empty slot gives null here, which then fails the type check rather than throwing a
        // null reference.
        var mechanic = registry[(int)slot]!;

        Assert.IsType(type, mechanic);
        // Filtering the full list catches an extra interface as well as a missing one.
        // PoisonedIceGameMechanic, for example, must leave exactly IElementGameMechanic and
        // ITurnEndUpdate, in that order.
        Assert.Equal(expected, capabilities.Where(c => c.IsInstanceOfType(mechanic)));
        Assert.Equal((isIce, isObstacle), (mechanic.IsIce, mechanic.IsObstacle));
    }

    /// <summary>
    /// A null owner means that no element mechanic may claim the type, as for None and the two
    /// transporter directions.
    /// </summary>
    [Theory]
    [InlineData(ElementType.None, null)]
    [InlineData(ElementType.Ice, MechanicSlot.IceGameMechanic)]
    [InlineData(ElementType.Ice2, MechanicSlot.IceGameMechanic)]
    [InlineData(ElementType.PoisonedIce, MechanicSlot.PoisonedIceGameMechanic)]
    [InlineData(ElementType.Syrup1, MechanicSlot.SyrupGameMechanic)]
    [InlineData(ElementType.Syrup2, MechanicSlot.SyrupGameMechanic)]
    [InlineData(ElementType.Honey, MechanicSlot.HoneyGameMechanic)]
    [InlineData(ElementType.RainbowTile1, MechanicSlot.RainbowTileGameMechanic)]
    [InlineData(ElementType.RainbowTile2, MechanicSlot.RainbowTileGameMechanic)]
    [InlineData(ElementType.TransporterClockwise, null)]
    [InlineData(ElementType.TransporterAnticlockwise, null)]
    public void Every_element_type_has_exactly_one_owner(ElementType type, MechanicSlot? owner)
    {
        var cell = new EmptyTile { elementType = type };

        // Scans by index because the slot number is the answer. The interface test comes first and
        // is false for null, so empty slots and mechanics of other kinds are never asked. The cast
        // to a nullable slot lets the result be compared with owner.
        var claimants = Enumerable.Range(0, registry.Length)
            .Where(i => registry[i] is IElementGameMechanic && registry[i]!.IsCurrentMechanic(cell))
            .Select(i => (MechanicSlot?)i);

        // The whole list is compared, so a second claimant fails the test even when the right
        // owner is among them.
        Assert.Equal(owner is null ? [] : [owner], claimants);
    }

    [Theory]
    [InlineData(SpecialBlockType.Chocolate, MechanicSlot.ChocolateGameMechanic)]
    [InlineData(SpecialBlockType.Marshmallow, MechanicSlot.MarshmallowGameMechanic)]
    [InlineData(SpecialBlockType.Marshmallow4, MechanicSlot.MarshmallowGameMechanic)]
    [InlineData(SpecialBlockType.Honeycomb4, MechanicSlot.HoneycombGameMechanic)]
    [InlineData(SpecialBlockType.Honeycomb2, MechanicSlot.HoneycombGameMechanic)]
    [InlineData(SpecialBlockType.Honeycomb, MechanicSlot.HoneycombGameMechanic)]
    [InlineData(SpecialBlockType.Honeycomb2Alt, null)]
    [InlineData(SpecialBlockType.MultilayerBlock, MechanicSlot.MultilayerBlockGameMechanic)]
    [InlineData(SpecialBlockType.MultilayerBlock7, MechanicSlot.MultilayerBlockGameMechanic)]
    [InlineData(SpecialBlockType.MultilayerBlock8, MechanicSlot.MultilayerBlockGameMechanic)]
    [InlineData(SpecialBlockType.Unbreakable, null)]
    public void Each_block_type_is_claimed_by_its_one_mechanic_as_piece_and_as_stored_cell(SpecialBlockType type, MechanicSlot? owner)
    {
        // The same block type in its two forms: the piece that lies on a board, and the cell in
        // which a level stores it.
        var piece = PieceKinds.CreateBlock(type);
        var cell = new SpecialBlockTile { type = type };

        // Made a list because two assertions below go through it; otherwise the mechanics would be
        // asked again each time.
        var claimants = Enumerable.Range(0, registry.Length)
            .Where(i => registry[i] is ISpecialBlockGameMechanic && registry[i]!.IsCurrentMechanic(piece))
            .Select(i => (MechanicSlot?)i)
            .ToList();

        Assert.Equal(owner is null ? [] : [owner], claimants);
        // The mechanic that claims the piece must also recognise the stored cell, so both forms
        // lead to the same owner.
        Assert.All(claimants, slot => Assert.True(registry[(int)slot!]!.IsCurrentMechanic(cell)));
        // Layer mechanics look at the element type of a cell and must not take a block piece for
        // one of theirs. OfType skips the empty slots.
        Assert.All(registry.OfType<ElementLayerMechanic>(), layer => Assert.False(layer.IsCurrentMechanic(piece)));
    }
}
