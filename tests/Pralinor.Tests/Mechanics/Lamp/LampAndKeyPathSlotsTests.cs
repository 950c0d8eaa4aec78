/*
 * Checks how the lamp and key path mechanics are registered and which pieces they claim. Both
 * tests read one registry built by MechanicRegistry.CreateAll and find a mechanic by casting its
 * MechanicSlot to an index, so the enum values and the registry positions have to agree. The first
 * test compares class, interfaces and flags; the second puts the same questions to a piece and to
 * its stored cell.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Lamp;

/// <summary>The registry slots of the lamp and the key path: class, capabilities, flags and claims.</summary>
public class LampAndKeyPathSlotsTests
{
    /// <summary>
    /// Entries can be null, so a slot is asserted to be filled where it is read.
    /// </summary>
    private static readonly IGameMechanic?[] registry = MechanicRegistry.CreateAll();

    /// <summary>
    /// Matches are listed in this order, so the expected arrays in Slots must follow it. An
    /// interface missing from here goes unnoticed by the test.
    /// </summary>
    private static readonly Type[] capabilities =
    [
        typeof(IElementGameMechanic), typeof(ISpecialBlockGameMechanic), typeof(ICollectableGameMechanic),
        typeof(ITurnEndUpdate), typeof(ICheckBeforeTurnEnd), typeof(IAfterLevelReset), typeof(IBeforeHandleMatch),
        typeof(IBoosterAlteredGameMechanic), typeof(IMoreThanOneTileSizeGameMechanic), typeof(IGameMechanicDelayAfterDestroy),
    ];

    public static TheoryData<MechanicSlot, Type, Type[]> Slots() => new()
    {
        {
            MechanicSlot.KeyPathGameMechanic, typeof(KeyPathGameMechanic),
            [typeof(ISpecialBlockGameMechanic), typeof(IAfterLevelReset), typeof(IBeforeHandleMatch)]
        },
        { MechanicSlot.LampGameMechanic, typeof(LampGameMechanic), [typeof(ISpecialBlockGameMechanic), typeof(ITurnEndUpdate)] },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_sits_in_its_slot_with_exactly_its_capabilities_as_an_obstacle_that_freezes_nothing(
        MechanicSlot slot, Type type, Type[] expected)
    {
        var mechanic = registry[(int)slot]!;

        // IsType accepts the exact class only, not a subclass.
        Assert.IsType(type, mechanic);
        Assert.Equal(expected, capabilities.Where(c => c.IsInstanceOfType(mechanic)));
        Assert.Equal((false, true), (mechanic.IsIce, mechanic.IsObstacle));
    }

    /// <summary>
    /// A null owner means that neither of these two mechanics claims the type; it says nothing
    /// about the others in the registry. LampGenerator is such a case despite its name.
    /// </summary>
    [Theory]
    [InlineData(SpecialBlockType.WaterLilyActive, null)]
    [InlineData(SpecialBlockType.Lamp, MechanicSlot.LampGameMechanic)]
    [InlineData(SpecialBlockType.LampActive, MechanicSlot.LampGameMechanic)]
    [InlineData(SpecialBlockType.LampActive2, MechanicSlot.LampGameMechanic)]
    [InlineData(SpecialBlockType.ItemsGenerator, null)]
    [InlineData(SpecialBlockType.LampGenerator, null)]
    [InlineData(SpecialBlockType.ColorBoxAllColors, null)]
    [InlineData(SpecialBlockType.KeyPath, MechanicSlot.KeyPathGameMechanic)]
    [InlineData(SpecialBlockType.KeyPathKey, MechanicSlot.KeyPathGameMechanic)]
    [InlineData(SpecialBlockType.ConnectedObs, null)]
    public void Lamps_and_key_paths_are_claimed_by_their_mechanic_as_piece_and_stored_cell_and_are_always_handed_to_it(
        SpecialBlockType type, MechanicSlot? owner)
    {
        var piece = PieceKinds.CreateBlock(type);
        // The same type as stored in the level, which must get the same answer as the piece.
        var cell = new SpecialBlockTile { type = type };
        var ours = new[] { registry[(int)MechanicSlot.KeyPathGameMechanic]!, registry[(int)MechanicSlot.LampGameMechanic]! };

        var claimants = ours.Where(m => m.IsCurrentMechanic(piece)).ToList();

        // Comparing whole lists also fails when both mechanics claim one type.
        Assert.Equal(owner is null ? [] : [registry[(int)owner]!], claimants);
        Assert.All(claimants, mechanic => Assert.True(mechanic.IsCurrentMechanic(cell) && mechanic.IsComplexObstacle(piece)));
        Assert.All(ours.Except(claimants), mechanic => Assert.False(mechanic.IsCurrentMechanic(cell) || mechanic.IsComplexObstacle(piece)));
        // Both key path types, and no other type listed here, are built as KeyPathBlock.
        Assert.Equal(owner == MechanicSlot.KeyPathGameMechanic, piece is KeyPathBlock);
    }
}
