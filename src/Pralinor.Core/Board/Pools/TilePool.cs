/*
 * Builds one object pool per kind of board piece, cell layer and background, and hands them out by
 * kind. The constructor runs every kind through Add, which wraps the kind's factory so that each
 * new object gets its picture and size, and records the pool in one shared list. Callers reach a
 * pool through the typed getters, which index arrays by enum value, while Initialize and Reset
 * walk the shared list without knowing the kinds. Construction only sets the pools up; Initialize
 * then asks each one to create its starting stock.
 */
using System.Numerics;

namespace Pralinor.Game.Common;

/// <summary>
/// The pools of every piece and cell layer, one per kind: per candy colour, per lamp-charged colour, per striped
/// colour and direction, per wrapped colour, colour bombs, per element kind, per block type, per collectable type,
/// and the light and dark cell backgrounds. Every object is made with its picture and drawn size.
/// </summary>
public sealed class TilePool
{
    /// <summary>
    /// Backgrounds lie under everything, below even the layers laid under the pieces (syrup and rainbow tiles at
    /// -2); conveyor cells lie under the pieces.
    /// </summary>
    public const int BackgroundSortingOrder = -3;
    public const int ConveyorSortingOrder = -1;

    /// <summary>
    /// Serves two ranges of six: the candy colours, cast from 0 to 5, and the colour collection box
    /// types. A candy colour with value 6 would get no pool, and its getters would throw an index
    /// error.
    /// </summary>
    private const int ColorCount = 6;

    private readonly ObjectPool<Candy>[] candyPools = new ObjectPool<Candy>[ColorCount];
    private readonly ObjectPool<Candy>[] lampCandyPools = new ObjectPool<Candy>[ColorCount];
    private readonly ObjectPool<StripedCandy>[] horizontalStripedPools = new ObjectPool<StripedCandy>[ColorCount];
    private readonly ObjectPool<StripedCandy>[] verticalStripedPools = new ObjectPool<StripedCandy>[ColorCount];
    private readonly ObjectPool<WrappedCandy>[] wrappedPools = new ObjectPool<WrappedCandy>[ColorCount];
    private readonly ObjectPool<TileElement>[] elementPools;
    private readonly ObjectPool<SpecialBlock>[] specialBlockPools;
    /// <summary>
    /// Keyed by type rather than indexed, because only the 2×2 types have parents; a type missing
    /// here makes GetBigBombPool throw.
    /// </summary>
    private readonly Dictionary<SpecialBlockType, ObjectPool<BigBomb>> bigBombPools = [];
    private readonly ObjectPool<Collectable>[] collectablePools;
    private readonly ObjectPool<UnbreakableCollectionOverlay>[] unbreakableCollectionPools = new ObjectPool<UnbreakableCollectionOverlay>[ColorCount];
    /// <summary>
    /// Filled only by Add, in creation order. Initialize, Reset and the public list all read it, so
    /// a pool created without Add would be skipped by them.
    /// </summary>
    private readonly List<IObjectPool> all = [];
    private readonly PoolViews views;
    private readonly Vector2 pieceSize;

    /// <summary>
    /// The sizes are read only here, as each pool is made, so changing the settings object
    /// afterwards has no effect on these pools.
    /// </summary>
    public TilePool(PoolSizes sizes, PoolViews views, Vector2 pieceSize)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        // Must be set before the first Add call, which passes it straight into the new pool.
        this.views = views;
        this.pieceSize = pieceSize;
        for (var value = 0; value < ColorCount; value++)
        {
            // Declared inside the loop so that each factory captures its own colour. The loop
            // variable itself is shared by all rounds, and a factory run later would see its final
            // value, 6.
            var color = (CandyColor)value;
            candyPools[value] = Add(
                color + "Candy", PictureNames.Candy(color), () => new Candy { color = color }, sizes.candiesPerColor);
            lampCandyPools[value] = Add(
                color + "LampCandy", PictureNames.LampCandy(color), () => new Candy { color = color, isFromLamp = true },
                sizes.lampCandiesPerColor);
            horizontalStripedPools[value] = Add(
                color + "HorizontalStriped", PictureNames.StripedCandy(color, StripeDirection.Horizontal),
                () => new StripedCandy { color = color, direction = StripeDirection.Horizontal }, sizes.specialCandiesPerKind);
            verticalStripedPools[value] = Add(
                color + "VerticalStriped", PictureNames.StripedCandy(color, StripeDirection.Vertical),
                () => new StripedCandy { color = color, direction = StripeDirection.Vertical }, sizes.specialCandiesPerKind);
            wrappedPools[value] = Add(
                color + "Wrapped", PictureNames.WrappedCandy(color), () => new WrappedCandy { color = color },
                sizes.specialCandiesPerKind);
        }

        colorBombPool = Add("ColorBomb", PictureNames.ColorBomb, () => new ColorBomb(), sizes.specialCandiesPerKind);

        var elementTypes = Enum.GetValues<ElementType>();
        // Sized by the number of enum entries but indexed by their values, so the values must run
        // from 0 without gaps: with entries 0, 1 and 5 the length would be 3 and index 5 would
        // throw. The block and collectable arrays below rely on the same rule.
        elementPools = new ObjectPool<TileElement>[elementTypes.Length];
        foreach (var type in elementTypes)
        {
            // The None entry still gets a pool, only with a starting size of 0, so its array slot
            // is not left null.
            elementPools[(int)type] = Add(
                type.ToString(), PictureNames.Element(type), () => new TileElement { type = type },
                type == ElementType.None ? 0 : sizes.elementsPerKind);
        }

        var blockTypes = Enum.GetValues<SpecialBlockType>();
        specialBlockPools = new ObjectPool<SpecialBlock>[blockTypes.Length];
        foreach (var type in blockTypes)
        {
            // The cells of a 2×2 block draw nothing: its parent draws the whole block.
            var picture = TwoByTwoKinds.IsTwoByTwo(type) ? null : PictureNames.Block(type);
            // A 2×2 type ends up with two pools: this one for its undrawn cells, and one in
            // bigBombPools for the parent that carries the block's picture.
            specialBlockPools[(int)type] = Add(
                type.ToString(), picture, () => PieceKinds.CreateBlock(type), sizes.blocksPerKind);
        }

        foreach (var type in TwoByTwoKinds.All)
        {
            bigBombPools[type] = Add(
                type + "Parent", PictureNames.Block(type), () => PieceKinds.CreateBigBomb(type), sizes.blocksPerKind);
        }

        var collectableTypes = Enum.GetValues<CollectableType>();
        collectablePools = new ObjectPool<Collectable>[collectableTypes.Length];
        foreach (var type in collectableTypes)
        {
            collectablePools[(int)type] = Add(
                type.ToString(), PictureNames.Collectable(type), () => PieceKinds.CreateCollectable(type),
                sizes.collectablesPerKind);
        }

        for (var offset = 0; offset < ColorCount; offset++)
        {
            // The offset counts block types from the red box, not candy colours: offset 0 is red
            // and offset 5 is type 23, purple. GetUnbreakableCollectionPool subtracts the same
            // base to find the slot again.
            var type = SpecialBlockType.UnbreakableCollectionRed + offset;
            unbreakableCollectionPools[offset] = Add(
                type + "Overlay", PictureNames.UnbreakableCollectionOverlay(type),
                () => new UnbreakableCollectionOverlay(type), sizes.blocksPerKind);
        }

        lightBackgroundPool = Add(
            "LightBackground", PictureNames.LightCell, () => Background(isDark: false), sizes.backgroundsPerShade);
        darkBackgroundPool = Add(
            "DarkBackground", PictureNames.DarkCell, () => Background(isDark: true), sizes.backgroundsPerShade);
    }

    public readonly ObjectPool<ColorBomb> colorBombPool;
    public readonly ObjectPool<CellBackground> lightBackgroundPool;
    public readonly ObjectPool<CellBackground> darkBackgroundPool;

    public ObjectPool<Candy> GetCandyPool(CandyColor color) => candyPools[(int)color];

    public ObjectPool<Candy> GetCandyFromLampPool(CandyColor color) => lampCandyPools[(int)color];

    /// <summary>
    /// Anything other than Horizontal selects the vertical pool.
    /// </summary>
    public ObjectPool<StripedCandy> GetStripedCandyPool(CandyColor color, StripeDirection direction) =>
        direction == StripeDirection.Horizontal ? horizontalStripedPools[(int)color] : verticalStripedPools[(int)color];

    public ObjectPool<WrappedCandy> GetWrappedCandyPool(CandyColor color) => wrappedPools[(int)color];

    public ObjectPool<TileElement> GetElementPool(ElementType type) => elementPools[(int)type];

    /// <summary>
    /// For a 2×2 type this gives the single cells, which have no picture; the parent comes from
    /// GetBigBombPool.
    /// </summary>
    public ObjectPool<SpecialBlock> GetSpecialBlockPool(SpecialBlockType type) => specialBlockPools[(int)type];

    /// <summary>The parent pieces of the 2×2 blocks of one type.</summary>
    public ObjectPool<BigBomb> GetBigBombPool(SpecialBlockType type) => bigBombPools.TryGetValue(type, out var pool)
        ? pool
        : throw new ArgumentOutOfRangeException(nameof(type), type, "Only 2×2 block types have parent pieces.");

    public ObjectPool<Collectable> GetCollectablePool(CollectableType type) => collectablePools[(int)type];

    /// <summary>The pool of the 2 × 2 overlays drawn over a colour collection box of the type (18 to 23).</summary>
    public ObjectPool<UnbreakableCollectionOverlay> GetUnbreakableCollectionPool(SpecialBlockType type) =>
        type is >= SpecialBlockType.UnbreakableCollectionRed and <= SpecialBlockType.UnbreakableCollectionPurple
            ? unbreakableCollectionPools[type - SpecialBlockType.UnbreakableCollectionRed]
            : throw new ArgumentOutOfRangeException(nameof(type), type, "Not a colour collection box type.");

    /// <summary>Every pool, for checks and tools that inspect what is out and what is free.</summary>
    public IReadOnlyList<IObjectPool> Pools => all;

    /// <summary>Pre-creates each pool's configured number of instances.</summary>
    public void Initialize()
    {
        foreach (var pool in all)
        {
            pool.Initialize();
        }
    }

    /// <summary>Takes back every object that is out, in every pool.</summary>
    public void Reset()
    {
        foreach (var pool in all)
        {
            pool.Reset();
        }
    }

    private static CellBackground Background(bool isDark)
    {
        var background = new CellBackground { isDark = isDark };
        // Set once at creation and kept between uses: the reset in PooledObject changes the order
        // only to undo a lift, putting back the value the object had before it.
        background.view.SortingOrder = BackgroundSortingOrder;
        background.view.HitTestable = false;
        return background;
    }

    /// <summary>
    /// Returns the pool with its concrete type for the typed getters, while the shared list holds
    /// the same pool as a plain IObjectPool.
    /// </summary>
    private ObjectPool<T> Add<T>(string name, string? picture, Func<T> create, int initialSize)
        where T : PooledObject
    {
        var pool = new ObjectPool<T>(
            name,
            () =>
            {
                // The factory runs first, so the picture and size below replace whatever it set,
                // even when the picture is null. The base reset on taking and returning touches
                // neither of them.
                var item = create();
                item.view.PictureName = picture;
                item.view.Size = pieceSize;
                return item;
            },
            initialSize,
            views);
        all.Add(pool);
        return pool;
    }
}
