/*
 * Checks a freshly created mechanic registry without loading a board. A mechanic's position in the
 * registry array is its MechanicSlot number, so the tests cast a slot to an index, and SlotOf
 * turns a found mechanic back into its slot. The first theory compares class name, capability
 * interfaces and flags; the other two ask which mechanic claims a block or collectable, once as a
 * live piece and once as a level tile. All cases share the one static registry, so they may only
 * ask questions of it and must not change its mechanics.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class ColouredBlockAndCollectableSlotsTests
{
    private static readonly IGameMechanic?[] registry = MechanicRegistry.CreateAll();

    /// <summary>
    /// The capability names must stand in the order of the table in Capabilities, separated by one
    /// space, because the comparison is on the joined string.
    /// </summary>
    public static TheoryData<MechanicSlot, string, bool> Slots => new()
    {
        // slot, capabilities beyond IGameMechanic, IsObstacle
        { MechanicSlot.ColorBoxGameMechanic, "SpecialBlock", true },
        { MechanicSlot.ConnectedObsGameMechanic, "SpecialBlock CheckBeforeTurnEnd", true },
        { MechanicSlot.MultilayerCollectableLayerGameMechanic, "Collectable", true },
        { MechanicSlot.MultilayerCollectableWithDropGameMechanic, "Collectable", true },
        { MechanicSlot.WaterLilyGameMechanic, "SpecialBlock TurnEnd", true },
        { MechanicSlot.BallGameMechanic, "Collectable", false },
        { MechanicSlot.CherryGameMechanics, "Collectable", false },
        { MechanicSlot.WatermelonGameMechanics, "Collectable", false },
        { MechanicSlot.ColorUnbreakableBoxGameMechanic, "SpecialBlock MoreThanOneTile AfterReset CheckBeforeTurnEnd", true },
        { MechanicSlot.MovableWaterlillyGameMechanic, "Collectable TurnEnd", true },
        { MechanicSlot.NewMultilayerCollectableLayerGameMechanic, "Collectable", true },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_mechanic_sits_in_its_slot_with_exactly_its_capabilities_and_flags(MechanicSlot slot, string capabilities, bool isObstacle)
    {
        var mechanic = registry[(int)slot];

        Assert.NotNull(mechanic);
        // Slot and class must carry the same name, odd spellings included, so renaming one without
        // the other fails here.
        Assert.Equal(slot.ToString(), mechanic.GetType().Name);
        Assert.Equal(capabilities, Capabilities(mechanic));
        Assert.False(mechanic.IsIce);
        Assert.Equal(isObstacle, mechanic.IsObstacle);
    }

    /// <summary>
    /// Builds the rows in loops, as whole colour ranges share one answer. The loops rely on the
    /// declaration order of SpecialBlockType, and a value inserted between two ends is tested
    /// without further change.
    /// </summary>
    public static TheoryData<SpecialBlockType, MechanicSlot?, bool> Blocks()
    {
        var data = new TheoryData<SpecialBlockType, MechanicSlot?, bool>();
        for (var type = SpecialBlockType.ColorBoxRed; type <= SpecialBlockType.ColorBoxOrange2; type++)
        {
            data.Add(type, MechanicSlot.ColorBoxGameMechanic, true);
        }

        data.Add(SpecialBlockType.ConnectedObs, MechanicSlot.ConnectedObsGameMechanic, true);
        data.Add(SpecialBlockType.ConnectedObsActive, MechanicSlot.ConnectedObsGameMechanic, true);
        data.Add(SpecialBlockType.WaterLily, MechanicSlot.WaterLilyGameMechanic, true);
        data.Add(SpecialBlockType.WaterLilyActive, MechanicSlot.WaterLilyGameMechanic, true);
        for (var type = SpecialBlockType.UnbreakableCollectionRed; type <= SpecialBlockType.UnbreakableCollectionPurple; type++)
        {
            // collection boxes belong to no mechanic and are no complex obstacle
            data.Add(type, null, false);
        }

        // This type must lie outside the first range, or it would get two rows that contradict
        // each other.
        data.Add(SpecialBlockType.ColorBoxAllColors, null, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Blocks_are_claimed_by_their_first_mechanic_and_complex_where_the_table_says(SpecialBlockType type, MechanicSlot? owner, bool complex)
    {
        var block = PieceKinds.CreateBlock(type);

        Assert.Equal(owner, SlotOf(registry.FirstClaimant<ISpecialBlockGameMechanic>(block)));
        // A level tile of the same type must lead to the same mechanic as the live piece, since
        // both kinds of object are passed to the lookup.
        Assert.Equal(owner, SlotOf(registry.FirstClaimant<ISpecialBlockGameMechanic>(new SpecialBlockTile { type = type })));
        // The whole registry is asked, not only the owner, so for a block without an owner this
        // shows that no mechanic calls it complex.
        Assert.Equal(complex, registry.Any(mechanic => mechanic.IsComplexObstacle(block)));
    }

    [Theory]
    [InlineData(CollectableType.Cherry, MechanicSlot.CherryGameMechanics, true)]
    [InlineData(CollectableType.Watermelon, MechanicSlot.WatermelonGameMechanics, true)]
    [InlineData(CollectableType.Ball, MechanicSlot.BallGameMechanic, false)]
    [InlineData(CollectableType.MultilayerCollectableLayer1, MechanicSlot.MultilayerCollectableLayerGameMechanic, false)]
    [InlineData(CollectableType.MultilayerCollectableLayer3, MechanicSlot.MultilayerCollectableLayerGameMechanic, false)]
    [InlineData(CollectableType.MultilayerCollectableWithDropLayer2, MechanicSlot.MultilayerCollectableWithDropGameMechanic, false)]
    [InlineData(CollectableType.NewMultilayerCollectableLayer1, MechanicSlot.NewMultilayerCollectableLayerGameMechanic, false)]
    [InlineData(CollectableType.NewMultilayerCollectableLayer3, MechanicSlot.NewMultilayerCollectableLayerGameMechanic, false)]
    [InlineData(CollectableType.MovableWaterlilly, MechanicSlot.MovableWaterlillyGameMechanic, false)]
    [InlineData(CollectableType.MovableWaterlillyActive, MechanicSlot.MovableWaterlillyGameMechanic, false)]
    public void Collectables_are_claimed_by_their_mechanic_and_only_cherries_and_watermelons_leave_at_the_bottom(
        CollectableType type, MechanicSlot owner, bool byBottom)
    {
        var piece = PieceKinds.CreateCollectable(type);
        // The bottom flag is a property of the mechanic and not of the piece, so the stages of one
        // collectable share the answer.
        var mechanic = registry.FirstClaimant<ICollectableGameMechanic>(piece);

        Assert.Equal(owner, SlotOf(mechanic));
        Assert.Equal(owner, SlotOf(registry.FirstClaimant<ICollectableGameMechanic>(new CollectableTile { type = type })));
        Assert.Equal(byBottom, mechanic!.isCollectableByBottom);
        // The board asks about complex obstacles with blocks only; a collectable is asked as none.
        Assert.False(registry.Any(candidate => candidate.IsComplexObstacle(null)));
    }

    /// <summary>
    /// Null stands for a block that nobody claims. A mechanic that is not in the registry would
    /// give index -1, which matches no slot expected here, so the comparison fails instead of
    /// passing unnoticed.
    /// </summary>
    private static MechanicSlot? SlotOf(object? mechanic) =>
        mechanic is null ? null : (MechanicSlot)Array.IndexOf(registry, mechanic);

    /// <summary>
    /// Names the interfaces a mechanic implements, inherited ones included, in table order.
    /// ConnectedObsGameMechanic matches the second and the last entry and gives "SpecialBlock
    /// CheckBeforeTurnEnd". An interface missing from the table goes unnoticed, so a new capability
    /// needs an entry here before the word "exactly" in the test holds for it.
    /// </summary>
    private static string Capabilities(IGameMechanic mechanic)
    {
        (Type type, string name)[] all =
        [
            (typeof(IElementGameMechanic), "Element"), (typeof(ISpecialBlockGameMechanic), "SpecialBlock"),
            (typeof(ICollectableGameMechanic), "Collectable"), (typeof(ITurnEndUpdate), "TurnEnd"),
            (typeof(IMoreThanOneTileSizeGameMechanic), "MoreThanOneTile"),
            (typeof(IGameMechanicDelayAfterDestroy), "DelayAfterDestroy"), (typeof(IAfterLevelReset), "AfterReset"),
            (typeof(IBeforeHandleMatch), "BeforeHandleMatch"), (typeof(IBoosterAlteredGameMechanic), "BoosterAltered"),
            (typeof(ICheckBeforeTurnEnd), "CheckBeforeTurnEnd"),
        ];
        return string.Join(' ', all.Where(capability => capability.type.IsInstanceOfType(mechanic)).Select(capability => capability.name));
    }
}
