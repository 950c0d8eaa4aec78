namespace Pralinor.Game.Common;

/// <summary>
/// A stored level. The board reads a fresh copy at every start or restart and then owns and changes it
/// (empty cells filled in, goal targets cached).
/// </summary>
public class Level
{
    public int id;
    public int width;
    public int height;

    /// <summary>Row-major cells: entry x + y * width is column x of row y (0 = top). Entries may be null.</summary>
    public List<LevelTile?> tiles = [];
    public LimitType limitType = LimitType.Moves;
    public int limit;
    public List<Goal> goals = [];
    public List<CandyColor> availableColors = [];
    public int score1;
    public int score2;
    public int score3;
    public bool awardSpecialCandies;
    public AwardedSpecialCandyType awardedSpecialCandyType = AwardedSpecialCandyType.Striped;
    public int collectableChance;
    public int honeycombFilledShare;
    public Dictionary<BoosterType, bool> availableBoosters = [];
    public bool dropGemsWithCrystals;
    public CandyColor dropGemsColor = CandyColor.Blue;
    public bool dropMultilayerCollectable;
    public bool dropNewMultilayerCollectable;
    public bool stopDropCherryCollectable;

    /// <summary>Per CandyColor value, how many candies of that colour open that colour's unbreakable collection.</summary>
    public int[] unbreakable4x4Count = new int[6];
}
