namespace Pralinor.Tests.Model;

/// <summary>
/// The smallest files the game agrees to play, for tests that write a content folder of their own: the shipped
/// configuration, and a level of four cells in a row with a score goal.
/// </summary>
internal static class PlayableFiles
{
    public static string Configuration => File.ReadAllText(Path.Combine(ShippedContent.Root, "game_configuration.json"));

    /// <summary>A level the content checks accept; <paramref name="members"/> are added last, so they replace the defaults.</summary>
    public static string Level(int id, string members = "") =>
        $$"""
        { "id": {{id}}, "width": 4, "height": 1, "limit": 10, "availableColors": [ "Red", "Blue", "Green" ],
          "score1": 100, "score2": 200, "score3": 300,
          "goals": [ { "$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 100 } ],
          "tiles": [ { "$type": "Pralinor.Game.Common.CandyTile", "type": "RedCandy" }, { "$type": "Pralinor.Game.Common.CandyTile", "type": "RandomCandy" },
                     { "$type": "Pralinor.Game.Common.CandyTile", "type": "RandomCandy" }, { "$type": "Pralinor.Game.Common.CandyTile", "type": "RandomCandy" } ]
          {{(members.Length > 0 ? ", " + members : "")}} }
        """;
}
