/*
 * Holds the wording of the interface as immutable values that carry text but never look it up. A
 * plain entry pairs a translation key with its English; a screen passes it to `FlowServices.Text`,
 * which hands it to the run's `ITextLookup`, and `EnglishTexts` simply answers with the English
 * half. Entries that depend on a number are `CountedText` values instead: they carry the forms of
 * several languages inline, have no key, and go through `FlowServices.Count`. Keys are distinct
 * and tie an entry to its translations, so rewording the English is a local change while renaming
 * a key must be matched wherever translations are filed. No entry is built from another, so their
 * order is free.
 */
using Pralinor.Core.Meta;

namespace Pralinor.Game.UI;

/// <summary>
/// Every text the scenes, popups and HUD show, each with its English wording; the translations are in
/// <see cref="TextTable"/>. The texts the localisation getters also give take their English from there.
/// </summary>
public static class GameTexts
{
    /// <summary>
    /// The trailing space is part of the text: with a number put straight after it this reads
    /// "Level 12", and trimmed it would read "Level12". A translation needs its own separator.
    /// </summary>
    public static readonly GameText LevelPrefix = new("level_prefix", "Level ");
    public static readonly GameText LevelDoesNotExist = new("level_does_not_exist", "This level does not exist.");
    public static readonly GameText GoodJob = new("good_job", "Good job!");
    /// <summary>
    /// The English is read once, when this class is initialised, and kept from then on. To reword
    /// it, change the `TranslatedText` entry; a literal here would let the two wordings drift
    /// apart.
    /// </summary>
    public static readonly GameText OutOfLevels = new("out_of_levels", TranslatedText.OutOfLevelsText.English);
    public static readonly GameText OutOfMoves = new("out_of_moves", "Out of moves!");
    public static readonly GameText SelectTile = new("select_tile", TranslatedText.SelectTileText.English);
    public static readonly GameText ConsentTitle = new("consent_title", "Welcome!");
    public static readonly GameText ConsentBody = new("consent_body", "Please read and accept the terms of use and the privacy policy.");
    public static readonly GameText ConsentAgree = new("consent_agree", "I agree");
    public static readonly GameText ConsentTerms = new("consent_terms", "Terms and privacy policy");
    public static readonly GameText Ok = new("ok", "OK");
    public static readonly GameText Goals = new("goals", "Goals");
    public static readonly GameText GoalCollect = new("goal_collect", "Collect");
    public static readonly GameText GoalClear = new("goal_clear", "Clear");
    public static readonly GameText GoalBreak = new("goal_break", "Break");
    public static readonly GameText GoalBringDown = new("goal_bring_down", "Bring down");
    public static readonly GameText GoalPoints = new("goal_points", "Points");
    public static readonly GameText ScoreOnlyReached = new("score_only_reached", "Score reached!");
    public static readonly GameText ScoreNotReached = new("score_not_reached", "Score not reached");
    public static readonly GameText Regenerating = new("regenerating", TranslatedText.RegeneratingLevelText.English);
    public static readonly GameText Pause = new("pause", "Pause");
    public static readonly GameText Sound = new("sound", "Sound");
    public static readonly GameText Music = new("music", "Music");
    public static readonly GameText Exit = new("exit", "Exit");
    /// <summary>
    /// Exit concerns the level in play, while the quit texts further down concern the whole game.
    /// They keep separate keys because a language may need different words for the two.
    /// </summary>
    public static readonly GameText ExitTitle = new("exit_title", "Leave the level?");
    public static readonly GameText ExitBody = new("exit_body", "Your progress in this level will be lost.");
    public static readonly GameText Resume = new("resume", "Resume");

    /// <summary>What an out-of-moves offer gives: "+5 moves".</summary>
    public static readonly CountedText ExtraMoves = new(
        ("+{0} move", "+{0} moves"),
        ("+{0} coup", "+{0} coups"),
        ("+{0} Zug", "+{0} Züge"),
        ("+{0} ход", "+{0} хода", "+{0} ходов"),
        ("+{0} movimiento", "+{0} movimientos"));
    /// <summary>
    /// Under the rewarded videos' bar: how many of today's videos are left. A bare "3/3" over an empty bar read as
    /// "all done" to players.
    /// </summary>
    public static readonly CountedText VideosLeftToday = new(
        ("{0} video left today", "{0} videos left today"),
        ("{0} vidéo restante aujourd'hui", "{0} vidéos restantes aujourd'hui"),
        ("Heute noch {0} Video", "Heute noch {0} Videos"),
        ("Сегодня осталось {0} видео", "Сегодня осталось {0} видео", "Сегодня осталось {0} видео"),
        ("Hoy queda {0} vídeo", "Hoy quedan {0} vídeos"));
    public static readonly GameText HelpTitle = new("help_title", "How to play");
    /// <summary>
    /// The lookup returns the placeholders unfilled, since `Translate` receives only the text; the
    /// caller puts the key names in afterwards. Their order is fixed: {0} pause or close, {1} full
    /// screen, {2} music, {3} sound. A translation may move them within the sentence but must keep
    /// the numbers, or the help names the wrong key.
    /// </summary>
    public static readonly GameText HelpBody = new("help_body",
        "Swap two neighbouring candies to line up three or more of one colour. Drag a candy onto its neighbour, or click one "
        + "and then the other; the arrow keys and Space do the same. Meet the goals before the moves run out. "
        + "{0} pauses or closes a window, {1} switches full screen, {2} and {3} switch music and sound.");
    public static readonly GameText TermsTitle = new("terms_title", "Terms and privacy");
    /// <summary>
    /// This makes statements to the player about storage and data traffic, so a change to what the
    /// game saves or sends has to be reflected here and in the translations.
    /// </summary>
    public static readonly GameText TermsBody = new("terms_body",
        "The game keeps your progress, settings and coins in a file on this computer, with a log and play statistics "
        + "beside it. Nothing leaves this machine: the game sends no data anywhere, and its advertisements are its own.");
    public static readonly GameText PrizeTitle = new("prize_title", "Your reward");
    public static readonly GameText QuitTitle = new("quit_title", "Quit the game?");
    public static readonly GameText Quit = new("quit", "Quit");
    public static readonly GameText Stay = new("stay", "Stay");
    public static readonly GameText Play = new("play", "Play");
    public static readonly GameText GiveUp = new("give_up", "Give up");
    public static readonly GameText WatchVideo = new("watch_video", "Watch a video");
    public static readonly GameText LevelFailed = new("level_failed", "Level failed");
    public static readonly GameText Retry = new("retry", "Retry");
    public static readonly GameText Map = new("map", "Map");
    public static readonly GameText LevelComplete = new("level_complete", "Level complete!");
    public static readonly GameText RateTitle = new("rate_title", "Enjoying the game? Please rate it!");
    public static readonly GameText Rate = new("rate", "Rate");
    public static readonly GameText PraiseSweet = new("praise_sweet", "Sweet!");
    public static readonly GameText PraiseDelicious = new("praise_delicious", "Delicious!");
    public static readonly GameText PraiseDivine = new("praise_divine", "Divine!");
    public static readonly GameText BonusCandies = new("bonus_candies", "Bonus candies!");
    public static readonly GameText SkipAwarding = new("skip_awarding", "Click to skip");
    public static readonly GameText NextLevel = new("next_level", "Next level");
    public static readonly GameText BoardStuckTitle = new("board_stuck_title", "No moves left!");
    /// <summary>
    /// The wording promises that the attempt is not counted, so it must change together with the
    /// handling of a stuck board.
    /// </summary>
    public static readonly GameText BoardStuckBody = new("board_stuck_body",
        "This board cannot go on: no move is left and shuffling finds none. This attempt does not count. Play the level again.");

    /// <summary>What is left of a goal that asks for every piece of a kind (all chocolate, all poisoned ice).</summary>
    public static readonly GameText All = new("all", "All");
    /// <summary>
    /// These three are fixed labels without a number, so they do not inflect: "Moves" stays plural
    /// even beside a 1. Text that must agree with its number belongs in a `CountedText`, as
    /// `ExtraMoves` does with "+1 move" and "+5 moves".
    /// </summary>
    public static readonly GameText Moves = new("moves", "Moves");
    public static readonly GameText Seconds = new("seconds", "Seconds");
    public static readonly GameText Score = new("score", "Score");
    /// <summary>
    /// Each state is a whole phrase under its own key, not "Music" or "Sound" joined to "on" or
    /// "off", so a translation can choose its own word order and endings.
    /// </summary>
    public static readonly GameText MusicOn = new("music_on", "Music on");
    public static readonly GameText MusicOff = new("music_off", "Music off");
    public static readonly GameText SoundOn = new("sound_on", "Sound on");
    public static readonly GameText SoundOff = new("sound_off", "Sound off");
}
