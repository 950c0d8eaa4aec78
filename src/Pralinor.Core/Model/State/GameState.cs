namespace Pralinor.Game.Common;

/// <summary>
/// The counters of one level in play. After <see cref="Reset"/> every dictionary holds every value of its
/// enumeration, so lookups never miss.
/// </summary>
public class GameState
{
    public int score;
    public Dictionary<CandyColor, int> collectedCandies = [];
    public int collectedCandiesFromLamp;
    public Dictionary<ElementType, int> collectedElements = [];
    public Dictionary<SpecialBlockType, int> collectedSpecialBlocks = [];
    public Dictionary<CollectableType, int> collectedCollectables = [];
    public bool destroyedAllChocolates;
    public bool destroyedAllPoisonedIce;

    public GameState() => Reset();

    /// <summary>Zeroes every counter and flag; called at every level start and restart.</summary>
    public void Reset()
    {
        score = 0;
        collectedCandiesFromLamp = 0;
        FillWithZeros(collectedCandies);
        FillWithZeros(collectedElements);
        FillWithZeros(collectedSpecialBlocks);
        FillWithZeros(collectedCollectables);
        destroyedAllChocolates = false;
        destroyedAllPoisonedIce = false;
    }

    public void AddCandy(CandyColor color) => collectedCandies[color] = collectedCandies.GetValueOrDefault(color) + 1;

    /// <summary>Lamp-charged candies count together, whatever their colour.</summary>
    public void AddCandyFromLamp(CandyColor color)
    {
        _ = color;
        collectedCandiesFromLamp++;
    }

    public void AddElement(ElementType element) =>
        collectedElements[element] = collectedElements.GetValueOrDefault(element) + 1;

    /// <summary>
    /// The base layer of a one-colour colour box counts towards the all-colours box goal instead of its own kind,
    /// so a level can ask for "any colour boxes" while the top layers still count per colour.
    /// </summary>
    public void AddSpecialBlock(SpecialBlockType block)
    {
        var counted = IsColorBoxBaseLayer(block) ? SpecialBlockType.ColorBoxAllColors : block;
        collectedSpecialBlocks[counted] = collectedSpecialBlocks.GetValueOrDefault(counted) + 1;
    }

    public void AddCollectable(CollectableType collectable) =>
        collectedCollectables[collectable] = collectedCollectables.GetValueOrDefault(collectable) + 1;

    private static bool IsColorBoxBaseLayer(SpecialBlockType block) => block is SpecialBlockType.ColorBoxRed
        or SpecialBlockType.ColorBoxBlue or SpecialBlockType.ColorBoxGreen or SpecialBlockType.ColorBoxYellow
        or SpecialBlockType.ColorBoxPurple or SpecialBlockType.ColorBoxOrange;

    private static void FillWithZeros<TKey>(Dictionary<TKey, int> counters)
        where TKey : struct, Enum
    {
        counters.Clear();
        foreach (var value in Enum.GetValues<TKey>())
        {
            counters[value] = 0;
        }
    }
}
