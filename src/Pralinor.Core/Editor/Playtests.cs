using Pralinor.Core.Meta;

namespace Pralinor.Core.Editor;

/// <summary>How a level maker's playtest differs from a player's game.</summary>
public static class Playtests
{
    /// <summary>
    /// Marks every lesson as learnt in a playtest's own store: a lesson is laid out for its shipped board, and the
    /// level being tried is played as it was drawn.
    /// </summary>
    public static void SkipLessons(PlayerData playerData)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        foreach (var lesson in TutorialCatalogue.CreateAll())
        {
            playerData.CompleteTutorial(lesson.TutorialKey);
        }
    }
}
