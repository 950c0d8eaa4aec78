using Pralinor.Core.Meta;
using Pralinor.Desktop.Board;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Desktop.Hud;

/// <summary>
/// A notice over the board: the regeneration notice (its text gains one to three dots every 0.1 seconds and
/// it closes itself after 0.75 seconds), or the end of play, which stays.
/// </summary>
internal sealed class HudNotice(string name)
{
    public const float RegenerationSeconds = 0.75f;
    private const float DotSeconds = 0.1f;

    private const int MostDots = 3;

    private static readonly LocalisedTextLookup texts = new();

    public string Name => name;

    public float Seconds { get; private set; }

    public bool ClosesItself => name == GameBoard.RegenLevelPopup;

    /// <summary>The text to show now; a popup the window cannot draw yet shows its name.</summary>
    public string Text => name switch
    {
        GameBoard.RegenLevelPopup => Regenerating(1 + ((int)(Seconds / DotSeconds) % MostDots)),
        WindowGameScene.LevelCompleteNotice => texts.Translate(GameTexts.LevelComplete),
        WindowGameScene.OutOfMovesNotice => texts.Translate(GameTexts.OutOfMoves),
        WindowGameScene.StuckBoardNotice => texts.Translate(GameTexts.BoardStuckTitle),
        _ => name,
    };

    /// <summary>The longest text the notice shows, so its card keeps one width while its dots change.</summary>
    public string WidestText => name == GameBoard.RegenLevelPopup ? Regenerating(MostDots) : Text;

    private static string Regenerating(int dots) => texts.Translate(GameTexts.Regenerating) + new string('.', dots);

    /// <summary>Ages the notice; false once it has closed itself.</summary>
    public bool Advance(float seconds)
    {
        Seconds += seconds;
        return !ClosesItself || Seconds < RegenerationSeconds;
    }
}
