using Pralinor.Core;

namespace Pralinor.Tests.Desktop;

/// <summary>
/// A content folder holding the shipped configuration and a 4 × 4 level (level 1 unless asked) scored to 500, 1000 and
/// 1500 points unless asked. No three of a colour line up; swapping the top-left candy with the one below it lines up
/// three reds in row 1.
/// </summary>
internal static class SwapLevelContent
{
    /// <summary>The swap that makes the level's one prepared match, as --play-swap takes it.</summary>
    public const string MatchingSwap = "0,0,0,1";

    private static readonly string[][] Rows =
    [
        ["Red", "Green", "Blue", "Yellow"],
        ["Green", "Red", "Red", "Blue"],
        ["Blue", "Yellow", "Green", "Red"],
        ["Yellow", "Blue", "Yellow", "Green"],
    ];

    /// <summary>
    /// Writes the folder under <paramref name="folder"/> (once per name) and answers its path; <paramref name="score"/>
    /// is the goal and the first star, twice and three times it the other two.
    /// </summary>
    public static string Write(TemporaryFolder folder, string name = "content", int moves = 20, int level = 1, int score = 500)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var content = Path.Combine(folder.Path, name);
        if (Directory.Exists(content))
        {
            return content;
        }

        folder.Write(name + "/game_configuration.json", File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "game_configuration.json")));
        var tiles = string.Join(", ", Rows.SelectMany(row => row).Select(colour => $$"""{"$type": "Pralinor.Game.Common.CandyTile", "type": "{{colour}}Candy"}"""));
        folder.Write($"{name}/Levels/{level}.json", $$"""
            {"id": {{level}}, "width": 4, "height": 4, "limitType": "Moves", "limit": {{moves}},
             "goals": [{"$type": "Pralinor.Game.Common.ReachScoreGoal", "score": {{score}}}],
             "availableColors": ["Red", "Green", "Blue", "Yellow"], "score1": {{score}}, "score2": {{score * 2}}, "score3": {{score * 3}},
             "tiles": [{{tiles}}]}
            """);
        return content;
    }
}
