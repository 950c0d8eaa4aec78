/*
 * Questions the mechanic registry about generator blocks without loading a board. Slot numbers
 * index the registry array, and the capability lists are compared as sequences, so the shared type
 * arrays below must keep one common order. Ownership is then tested with live pieces and level
 * tiles, and the 2×2 blocks additionally with their parent object, which has to answer differently
 * from its cells. The last test needs no registry: it checks the static mapping from a bonus
 * generator stage to its first stage.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics.Generators;

/// <summary>The registry slots of the generators and the big bomb box: class, capabilities, flags, claims and vetoes.</summary>
public class GeneratorSlotsTests
{
    private static readonly IGameMechanic?[] registry = MechanicRegistry.CreateAll();

    /// <summary>
    /// The order matters: the expected arrays are compared with this list after filtering, so they
    /// have to name their types in the same sequence. An interface not listed here is not checked
    /// at all.
    /// </summary>
    private static readonly Type[] capabilities =
    [
        typeof(IElementGameMechanic), typeof(ISpecialBlockGameMechanic), typeof(ICollectableGameMechanic),
        typeof(ITurnEndUpdate), typeof(ICheckBeforeTurnEnd), typeof(IAfterLevelReset), typeof(IBeforeHandleMatch),
        typeof(IBoosterAlteredGameMechanic), typeof(IMoreThanOneTileSizeGameMechanic), typeof(IGameMechanicDelayAfterDestroy),
    ];

    /// <summary>
    /// Shared by the syrup, NMCollectable and lamp generators. The big bomb box has the same set
    /// plus ITurnEndUpdate, which belongs in second place and is therefore written out in its own
    /// row.
    /// </summary>
    private static readonly Type[] twoByTwo =
    [
        typeof(ISpecialBlockGameMechanic), typeof(IAfterLevelReset), typeof(IBoosterAlteredGameMechanic),
        typeof(IMoreThanOneTileSizeGameMechanic), typeof(IGameMechanicDelayAfterDestroy),
    ];

    /// <summary>
    /// Generators that are charged by hits and release at the turn end need that hook besides the
    /// block interface; the items generator acts on the hit itself and lacks it.
    /// </summary>
    private static readonly Type[] charged = [typeof(ISpecialBlockGameMechanic), typeof(ITurnEndUpdate)];

    public static TheoryData<MechanicSlot, Type, Type[]> Slots() => new()
    {
        { MechanicSlot.BonusBombGeneratorGameMechanic, typeof(BonusBombGeneratorGameMechanic), charged },
        { MechanicSlot.BonusDoubleGeneratorGameMechanic, typeof(BonusDoubleGeneratorGameMechanic), charged },
        { MechanicSlot.BonusGeneratorGameMechanic, typeof(BonusGeneratorGameMechanic), charged },
        { MechanicSlot.SyrupGeneratorGameMechanic, typeof(SyrupGeneratorGameMechanic), twoByTwo },
        {
            MechanicSlot.BigBombBoxGameMechanic, typeof(BigBombBoxGameMechanic),
            [typeof(ISpecialBlockGameMechanic), typeof(ITurnEndUpdate), typeof(IAfterLevelReset), typeof(IBoosterAlteredGameMechanic),
                typeof(IMoreThanOneTileSizeGameMechanic), typeof(IGameMechanicDelayAfterDestroy)]
        },
        { MechanicSlot.ItemsGeneratorGameMechanic, typeof(ItemsGeneratorGameMechanic), [typeof(ISpecialBlockGameMechanic)] },
        { MechanicSlot.RainbowTileGeneratorGameMechanic, typeof(RainbowTileGeneratorGameMechanic), charged },
        { MechanicSlot.NMCollectableGeneratorGameMechanic, typeof(NMCollectableGeneratorGameMechanic), twoByTwo },
        { MechanicSlot.LampGeneratorGameMechanic, typeof(LampGeneratorGameMechanic), twoByTwo },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_generator_sits_in_its_slot_with_exactly_its_capabilities_as_an_obstacle_that_freezes_nothing(
        MechanicSlot slot, Type type, Type[] expected)
    {
        var mechanic = registry[(int)slot]!;

        Assert.IsType(type, mechanic);
        // The filter keeps the order of the capabilities list, so a missing, an extra or a
        // misplaced type fails the comparison.
        Assert.Equal(expected, capabilities.Where(c => c.IsInstanceOfType(mechanic)));
        Assert.Equal((false, true), (mechanic.IsIce, mechanic.IsObstacle));
    }

    [Theory]
    [InlineData(SpecialBlockType.BonusBombGenerator, MechanicSlot.BonusBombGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.BonusBombGeneratorActivated2, MechanicSlot.BonusBombGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.BonusDoubleGeneratorActivated, MechanicSlot.BonusDoubleGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.BonusGenerator, MechanicSlot.BonusGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.BonusGeneratorActivated2, MechanicSlot.BonusGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.SyrupGenerator, MechanicSlot.SyrupGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.BigBombBox, MechanicSlot.BigBombBoxGameMechanic)]
    [InlineData(SpecialBlockType.ItemsGenerator, MechanicSlot.ItemsGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.RainbowTileGenerator, MechanicSlot.RainbowTileGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.RainbowTileGeneratorActive2, MechanicSlot.RainbowTileGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.RainbowTileGeneratorDisable, MechanicSlot.RainbowTileGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.NMCollectableGenerator, MechanicSlot.NMCollectableGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.LampGenerator, MechanicSlot.LampGeneratorGameMechanic)]
    [InlineData(SpecialBlockType.GemGenerator, null)]
    public void Each_generator_type_is_claimed_by_its_one_mechanic_which_also_takes_it_over_from_explosions(
        SpecialBlockType type, MechanicSlot? owner)
    {
        var piece = PieceKinds.CreateBlock(type);
        var cell = new SpecialBlockTile { type = type };

        // Collects all claiming slots instead of the first, so two mechanics that claim the same
        // type show up as a list of two even if the lookup would pick the right one.
        var claimants = Enumerable.Range(0, registry.Length)
            .Where(i => registry[i] is ISpecialBlockGameMechanic && registry[i]!.IsCurrentMechanic(piece))
            .Select(i => (MechanicSlot?)i)
            .ToList();

        Assert.Equal(owner is null ? [] : [owner], claimants);
        // The same slots must also claim the level tile. For a type without an owner the list is
        // empty and this passes without checking anything.
        Assert.All(claimants, slot => Assert.True(registry[(int)slot!]!.IsCurrentMechanic(cell)));
        // Registry entries can be null, hence the null-conditional call; comparing with true
        // counts an empty slot as a no.
        Assert.Equal(owner is not null, registry.Any(m => m?.IsComplexObstacle(piece) == true));
    }

    [Theory]
    [InlineData(SpecialBlockType.SyrupGenerator, true)]
    [InlineData(SpecialBlockType.NMCollectableGenerator, true)]
    [InlineData(SpecialBlockType.LampGenerator, true)]
    [InlineData(SpecialBlockType.BigBombBox, true)]
    [InlineData(SpecialBlockType.BonusGenerator, false)]
    [InlineData(SpecialBlockType.RainbowTileGenerator, false)]
    [InlineData(SpecialBlockType.ItemsGenerator, false)]
    [InlineData(SpecialBlockType.Unbreakable, false)]
    public void Only_the_2x2_blocks_cover_more_than_one_cell_and_refuse_boosters(SpecialBlockType type, bool isTwoByTwo)
    {
        var cellPiece = PieceKinds.CreateBlock(type);
        // The parent is a separate object from the cells it covers, and only the 2×2 types have
        // one.
        var parent = isTwoByTwo ? PieceKinds.CreateBigBomb(type) : null;
        var multiCell = registry.OfType<IMoreThanOneTileSizeGameMechanic>().ToList();

        Assert.Equal(isTwoByTwo, multiCell.Any(m => m.IsMoreThanOneTileSize(cellPiece)));
        Assert.Equal(isTwoByTwo, multiCell.Any(m => m.IsMoreThanOneTileSize(new SpecialBlockTile { type = type })));
        // With no claimant the expression is null and counts as boosters allowed, which is the
        // expected answer for the one-cell blocks.
        Assert.Equal(isTwoByTwo, registry.FirstClaimant<IBoosterAlteredGameMechanic>(cellPiece)?.IsBoosterDisabledForTile(cellPiece) == true);
        if (parent is not null)
        {
            // Only the covered cells report the larger size; the parent itself must not, yet it
            // has to refuse boosters just as its cells do.
            Assert.DoesNotContain(multiCell, m => m.IsMoreThanOneTileSize(parent));
            Assert.True(registry.FirstClaimant<IBoosterAlteredGameMechanic>(parent)!.IsBoosterDisabledForTile(parent));
        }
    }

    [Fact]
    public void Every_bonus_generator_type_has_the_first_stage_of_its_kind_as_origin()
    {
        // Walks the three kinds by enum order: plain, bomb, double. A value added between these
        // ends is checked as well.
        for (var type = SpecialBlockType.BonusGenerator; type <= SpecialBlockType.BonusDoubleGeneratorActivated2; type++)
        {
            // The arms are tried from the top, so each upper bound only sees what the one before
            // let through: BonusBombGenerator fails the first, passes the second and expects
            // itself.
            var expected = type switch
            {
                <= SpecialBlockType.BonusGeneratorActivated2 => SpecialBlockType.BonusGenerator,
                <= SpecialBlockType.BonusBombGeneratorActivated2 => SpecialBlockType.BonusBombGenerator,
                _ => SpecialBlockType.BonusDoubleGenerator,
            };
            Assert.Equal(expected, BaseBonusGeneratorGameMechanic.GetBonusGeneratorOriginType(type));
        }

        // A type outside the bonus generators falls back to the plain generator instead of
        // throwing.
        Assert.Equal(SpecialBlockType.BonusGenerator, BaseBonusGeneratorGameMechanic.GetBonusGeneratorOriginType(SpecialBlockType.Lamp));
    }
}
