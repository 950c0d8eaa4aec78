/*
 * Builds a fixed list of game texts and an index over it once, when the type is initialised, and
 * then only reads them. Each row goes through Entry, which takes the English from the text and the
 * other languages from its arguments, or through Given, which reuses a ready set of wordings.
 * ByKey turns the rows into the index that For searches, while All hands out the rows themselves.
 * The current language plays no part here: For returns all five wordings, and LocalisedTextLookup
 * picks one by TranslatedText.GetLanguage. A faulty row therefore shows up at initialisation, but
 * a text without a row only when it is asked for.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Core.Meta;

/// <summary>
/// Every player-visible game text in the five languages, filed under its key. The English comes from the text
/// itself; the texts the localisation getters give share their translations with them.
/// </summary>
/// <remarks>
/// Wording is kept consistent across the table: French uses « tu » like the tutorials and a no-break space before
/// « ! ? : »; German uses « du »; the same words stand for level, moves, candies and coins everywhere.
/// </remarks>
public static class TextTable
{
    /// <summary>
    /// Written into the French strings through interpolation so that the space can be seen in the
    /// source, where it would look like an ordinary one. It keeps a line from breaking between a
    /// word and its punctuation mark: "Bien joué" and its "!" stay together. The semicolon in the
    /// French help text gets it too. Being a constant, it has its value wherever it is declared, so
    /// it adds no ordering rule to the static fields below.
    /// </summary>
    private const char Nbsp = '\u00A0';

    /// <summary>
    /// A new game text needs a row here, or For throws when the text is looked up. Given rows must
    /// match the English of their LocalisedText character for character, so an edit on one side
    /// alone stops the type from initialising. Marks such as {0} and {1} are kept as they stand and
    /// must appear in each language that needs the value. Keep them in plain strings: in a string
    /// starting with $, {0} is an interpolation of the number 0 and would come out as "0". That is
    /// why the French help text joins an interpolated piece to a plain one holding {0} to {3}.
    /// </summary>
    private static readonly (GameText Text, LocalisedText Localised)[] Table =
    [
        Given(GameTexts.OutOfLevels, TranslatedText.OutOfLevelsText),
        Given(GameTexts.SelectTile, TranslatedText.SelectTileText),
        Given(GameTexts.Regenerating, TranslatedText.RegeneratingLevelText),
        Given(BoosterTexts.LollipopDescription, TranslatedText.MalletText),
        Given(BoosterTexts.BombDescription, TranslatedText.BombText),
        Given(BoosterTexts.ColorBombDescription, TranslatedText.ColorBombText),
        Entry(GameTexts.LevelPrefix, "Niveau ", "Level ", "Уровень ", "Nivel "),
        Entry(GameTexts.LevelDoesNotExist, "Ce niveau n’existe pas.", "Dieses Level gibt es nicht.", "Такого уровня нет.", "Este nivel no existe."),
        Entry(GameTexts.GoodJob, $"Bien joué{Nbsp}!", "Gut gemacht!", "Отлично!", "¡Buen trabajo!"),
        Entry(GameTexts.OutOfMoves, $"Plus de coups{Nbsp}!", "Keine Züge mehr!", "Ходы закончились!", "¡Sin movimientos!"),
        Entry(GameTexts.ConsentTitle, $"Bienvenue{Nbsp}!", "Willkommen!", "Добро пожаловать!", "¡Bienvenido!"),
        Entry(GameTexts.ConsentBody,
            "Lis et accepte les conditions d’utilisation et la politique de confidentialité.",
            "Bitte lies die Nutzungsbedingungen und die Datenschutzerklärung und stimme ihnen zu.",
            "Пожалуйста, прочитай и прими условия использования и политику конфиденциальности.",
            "Lee y acepta las condiciones de uso y la política de privacidad."),
        Entry(GameTexts.ConsentAgree, "J’accepte", "Ich stimme zu", "Принимаю", "Acepto"),
        Entry(GameTexts.ConsentTerms, "Conditions et confidentialité", "Nutzungsbedingungen und Datenschutz", "Условия и конфиденциальность", "Condiciones y privacidad"),
        Entry(GameTexts.Ok, "OK", "OK", "ОК", "OK"),
        Entry(GameTexts.PraiseSweet, $"Super{Nbsp}!", "Süß!", "Сладко!", "¡Dulce!"),
        Entry(GameTexts.PraiseDelicious, $"Délicieux{Nbsp}!", "Köstlich!", "Вкуснотища!", "¡Delicioso!"),
        Entry(GameTexts.PraiseDivine, $"Divin{Nbsp}!", "Himmlisch!", "Божественно!", "¡Divino!"),
        Entry(GameTexts.Goals, "Objectifs", "Ziele", "Цели", "Objetivos"),
        Entry(GameTexts.GoalCollect, "Récolte", "Sammle", "Собери", "Recoge"),
        Entry(GameTexts.GoalClear, "Enlève", "Entferne", "Убери", "Quita"),
        Entry(GameTexts.GoalBreak, "Casse", "Zerbrich", "Разбей", "Rompe"),
        Entry(GameTexts.GoalBringDown, "Fais descendre", "Bring nach unten", "Опусти вниз", "Baja"),
        Entry(GameTexts.GoalPoints, "Score", "Punkte", "Очки", "Puntos"),
        Entry(GameTexts.ScoreOnlyReached, $"Score atteint{Nbsp}!", "Punktzahl erreicht!", "Очки набраны!", "¡Puntuación alcanzada!"),
        Entry(GameTexts.ScoreNotReached, "Score non atteint", "Punktzahl nicht erreicht", "Очки не набраны", "Puntuación no alcanzada"),
        Entry(GameTexts.Pause, "Pause", "Pause", "Пауза", "Pausa"),
        Entry(GameTexts.Sound, "Son", "Ton", "Звук", "Sonido"),
        Entry(GameTexts.Music, "Musique", "Musik", "Музыка", "Música"),
        Entry(GameTexts.Exit, "Quitter", "Verlassen", "Выйти", "Salir"),
        Entry(GameTexts.ExitTitle, $"Quitter le niveau{Nbsp}?", "Level verlassen?", "Выйти из уровня?", "¿Salir del nivel?"),
        Entry(GameTexts.ExitBody,
            "Ta progression dans ce niveau sera perdue.",
            "Dein Fortschritt in diesem Level geht verloren.",
            "Прогресс на этом уровне будет потерян.",
            "Perderás tu progreso en este nivel."),
        Entry(GameTexts.Resume, "Reprendre", "Weiter", "Продолжить", "Continuar"),
        Entry(GameTexts.HelpTitle, "Comment jouer", "So wird gespielt", "Как играть", "Cómo jugar"),
        Entry(GameTexts.HelpBody,
            "Échange deux bonbons voisins pour en aligner trois ou plus de la même couleur. Fais glisser un bonbon sur son voisin, "
            + $"ou clique sur l’un puis sur l’autre{Nbsp}; les flèches et Espace font de même. Atteins les objectifs avant la fin des coups. "
            + "{0} met en pause ou ferme une fenêtre, {1} passe en plein écran, {2} et {3} coupent la musique et le son.",
            "Tausche zwei benachbarte Bonbons, um drei oder mehr einer Farbe in eine Reihe zu bringen. Zieh ein Bonbon auf seinen "
            + "Nachbarn oder klick erst das eine, dann das andere an; die Pfeiltasten und die Leertaste tun dasselbe. Erfülle die Ziele, "
            + "bevor die Züge ausgehen. {0} pausiert oder schließt ein Fenster, {1} wechselt in den Vollbildmodus, {2} und {3} schalten Musik und Ton.",
            "Меняй местами две соседние конфеты, чтобы собрать в ряд три или больше одного цвета. Перетащи конфету на соседнюю "
            + "или щёлкни по одной, а затем по другой; стрелки и пробел делают то же самое. Выполни цели, пока не кончились ходы. "
            + "{0} ставит паузу или закрывает окно, {1} включает полный экран, {2} и {3} выключают музыку и звук.",
            "Intercambia dos caramelos vecinos para alinear tres o más del mismo color. Arrastra un caramelo sobre su vecino, "
            + "o haz clic en uno y luego en el otro; las flechas y Espacio hacen lo mismo. Cumple los objetivos antes de que se acaben "
            + "los movimientos. {0} pausa o cierra una ventana, {1} cambia a pantalla completa, {2} y {3} apagan la música y el sonido."),
        Entry(GameTexts.TermsTitle, "Conditions et confidentialité", "Nutzungsbedingungen und Datenschutz", "Условия и конфиденциальность",
            "Condiciones y privacidad"),
        Entry(GameTexts.TermsBody,
            "Le jeu garde ta progression, tes réglages et tes pièces dans un fichier sur cet ordinateur, avec un journal et des "
            + $"statistiques de jeu à côté. Rien ne quitte cette machine{Nbsp}: le jeu n’envoie aucune donnée, et ses publicités sont les siennes.",
            "Das Spiel speichert deinen Fortschritt, deine Einstellungen und Münzen in einer Datei auf diesem Computer, daneben ein "
            + "Protokoll und Spielstatistiken. Nichts verlässt dieses Gerät: Das Spiel sendet keine Daten, und seine Werbung ist seine eigene.",
            "Игра хранит твой прогресс, настройки и монеты в файле на этом компьютере, рядом с журналом и статистикой игры. "
            + "Ничего не покидает это устройство: игра никуда не отправляет данные, а её реклама — её собственная.",
            "El juego guarda tu progreso, tus ajustes y tus monedas en un archivo de este ordenador, junto a un registro y "
            + "estadísticas de juego. Nada sale de esta máquina: el juego no envía datos a ningún sitio y sus anuncios son propios."),
        Entry(GameTexts.PrizeTitle, "Ta récompense", "Deine Belohnung", "Твоя награда", "Tu recompensa"),
        Entry(GameTexts.QuitTitle, $"Quitter le jeu{Nbsp}?", "Spiel beenden?", "Выйти из игры?", "¿Salir del juego?"),
        Entry(GameTexts.Quit, "Quitter", "Beenden", "Выйти", "Salir"),
        Entry(GameTexts.Stay, "Rester", "Bleiben", "Остаться", "Quedarse"),
        Entry(GameTexts.Play, "Jouer", "Spielen", "Играть", "Jugar"),
        Entry(GameTexts.GiveUp, "Abandonner", "Aufgeben", "Сдаться", "Rendirse"),
        Entry(GameTexts.WatchVideo, "Regarder une vidéo", "Video ansehen", "Смотреть видео", "Ver un vídeo"),
        Entry(GameTexts.LevelFailed, "Niveau échoué", "Level nicht geschafft", "Уровень не пройден", "Nivel no superado"),
        Entry(GameTexts.Retry, "Réessayer", "Nochmal", "Ещё раз", "Reintentar"),
        Entry(GameTexts.Map, "Carte", "Karte", "Карта", "Mapa"),
        Entry(GameTexts.LevelComplete, $"Niveau terminé{Nbsp}!", "Level geschafft!", "Уровень пройден!", "¡Nivel superado!"),
        Entry(GameTexts.RateTitle,
            $"Le jeu te plaît{Nbsp}? Donne-lui une note{Nbsp}!",
            "Gefällt dir das Spiel? Bitte bewerte es!",
            "Нравится игра? Оцени её!",
            "¿Te gusta el juego? ¡Valóralo!"),
        Entry(GameTexts.Rate, "Noter", "Bewerten", "Оценить", "Valorar"),
        Entry(GameTexts.BonusCandies, $"Bonbons bonus{Nbsp}!", "Bonus-Bonbons!", "Бонусные конфеты!", "¡Caramelos extra!"),
        Entry(GameTexts.SkipAwarding, "Clique pour passer", "Klicke zum Überspringen", "Нажми, чтобы пропустить", "Haz clic para saltar"),
        Entry(GameTexts.BoardStuckTitle, $"Plus aucun coup{Nbsp}!", "Kein Zug mehr möglich!", "Ходов больше нет!", "¡No quedan movimientos!"),
        Entry(GameTexts.BoardStuckBody,
            $"Ce plateau ne peut plus continuer{Nbsp}: il ne reste aucun coup et le mélange n’en trouve aucun. Cette partie ne compte pas. Rejoue le niveau.",
            "Dieses Spielfeld kann nicht weitergehen: Es gibt keinen Zug mehr, und auch Mischen findet keinen. Dieser Versuch zählt nicht. Spiel das Level noch einmal.",
            "Это поле не может продолжаться: ходов не осталось, и перемешивание их не находит. Эта попытка не засчитывается. Сыграй уровень ещё раз.",
            "Este tablero no puede continuar: no queda ningún movimiento y mezclar no encuentra ninguno. Este intento no cuenta. Vuelve a jugar el nivel."),
        Entry(GameTexts.NextLevel, "Niveau suivant", "Nächstes Level", "Дальше", "Siguiente nivel"),
        Entry(GameTexts.All, "Tous", "Alle", "Все", "Todos"),
        Entry(GameTexts.Moves, "Coups", "Züge", "Ходы", "Movimientos"),
        Entry(GameTexts.Seconds, "Secondes", "Sekunden", "Секунды", "Segundos"),
        Entry(GameTexts.Score, "Score", "Punkte", "Очки", "Puntos"),
        Entry(GameTexts.MusicOn, "Musique activée", "Musik an", "Музыка включена", "Música activada"),
        Entry(GameTexts.MusicOff, "Musique désactivée", "Musik aus", "Музыка выключена", "Música desactivada"),
        Entry(GameTexts.SoundOn, "Son activé", "Ton an", "Звук включён", "Sonido activado"),
        Entry(GameTexts.SoundOff, "Son désactivé", "Ton aus", "Звук выключен", "Sonido desactivado"),
        Entry(SettingsTexts.Title, "Réglages", "Einstellungen", "Настройки", "Ajustes"),
        Entry(SettingsTexts.Help, "Aide", "Hilfe", "Помощь", "Ayuda"),
        Entry(SettingsTexts.Language, "Langue", "Sprache", "Язык", "Idioma"),
        Entry(RewardTexts.DailyBonusTitle, "Bonus du jour", "Tagesbonus", "Ежедневный бонус", "Bono diario"),
        Entry(RewardTexts.Claim, "Récupérer", "Abholen", "Забрать", "Recoger"),
        Entry(RewardTexts.SpinWheelTitle, "Tourne la roue", "Dreh am Glücksrad", "Крути колесо", "Gira la ruleta"),
        Entry(RewardTexts.Spin, "Tourner", "Drehen", "Крутить", "Girar"),
        Entry(RewardTexts.FreeSpin, "Gratuit", "Gratis", "Бесплатно", "Gratis"),
        Entry(RewardTexts.VideoHint,
            $"Regarde une courte vidéo ici pour gagner des pièces et des bonus{Nbsp}!",
            "Schau hier ein kurzes Video und bekomme Münzen und Booster geschenkt!",
            "Посмотри здесь короткое видео и получи монеты и бонусы!",
            "¡Mira aquí un vídeo corto y gana monedas y potenciadores gratis!"),
        Entry(RewardTexts.RewardedAdsTitle,
            "Des vidéos, des récompenses",
            "Belohnungen für Videos",
            "Смотри видео и получай награды",
            "Mira vídeos y gana premios"),
        Entry(RewardTexts.Loading, "Chargement…", "Wird geladen…", "Загрузка…", "Cargando…"),
        Entry(RewardTexts.Close, "Fermer", "Schließen", "Закрыть", "Cerrar"),
        Entry(BoosterTexts.LollipopName, "Sucette", "Lutscher", "Леденец", "Piruleta"),
        Entry(BoosterTexts.BombName, "Bombe gourmande", "Leckere Bombe", "Вкусная бомба", "Bomba sabrosa"),
        Entry(BoosterTexts.SwitchName, "Échange", "Tausch", "Обмен", "Intercambio"),
        Entry(BoosterTexts.ColorBombName, "Bonbon multicolore", "Buntes Bonbon", "Разноцветная конфета", "Caramelo multicolor"),
        Entry(BoosterTexts.SwitchDescription,
            "Échange deux bonbons.",
            "Tausche zwei Bonbons.",
            "Поменяй местами две конфеты.",
            "Intercambia dos caramelos."),
        Entry(BoosterTexts.NotEnoughCoins,
            "Il te faut {0} pièces pour cela, tu en as {1}.",
            "Dafür brauchst du {0} Münzen, du hast {1}.",
            "Для этого нужно {0} монет, а у тебя {1}.",
            "Necesitas {0} monedas para esto y tienes {1}."),
        Entry(HouseAdTexts.Label, "Pub", "Werbung", "Реклама", "Anuncio"),
        Entry(HouseAdTexts.Tagline,
            $"De nouveaux niveaux sucrés t’attendent{Nbsp}!", "Neue süße Level warten auf dich!", "Тебя ждут новые сладкие уровни!",
            "¡Te esperan nuevos niveles dulces!"),
        Entry(HouseAdTexts.RewardIn, "Récompense dans {0} s", "Belohnung in {0} s", "Награда через {0} с", "Premio en {0} s"),
        Entry(HouseAdTexts.RewardEarned, $"Récompense gagnée{Nbsp}!", "Belohnung verdient!", "Награда получена!", "¡Premio conseguido!"),
        Entry(HouseAdTexts.CloseIn, "Tu peux fermer dans {0} s", "Schließen in {0} s", "Закрыть можно через {0} с", "Puedes cerrar en {0} s"),
    ];

    /// <summary>
    /// Must stay below Table. Static field initialisers run in the order they are written, so above
    /// it ByKey would receive null and its loop would fail before any text could be read. The index
    /// saves For from scanning the rows at each lookup. Its values are whole rows rather than just
    /// the wordings, the same tuple shape that Table holds, and For takes only the Localised half.
    /// </summary>
    private static readonly Dictionary<string, (GameText Text, LocalisedText Localised)> Entries = ByKey(Table);

    /// <summary>Every text of the table with its five languages, in the table's order.</summary>
    public static IReadOnlyList<(GameText Text, LocalisedText Localised)> All => Table;

    /// <summary>The five languages of <paramref name="text"/>; a text the table lacks is a fault of the game, reported at once.</summary>
    public static LocalisedText For(GameText text) =>
        Entries.TryGetValue(text.Key, out var entry)
            ? entry.Localised
            : throw new KeyNotFoundException($"The game text \"{text.Key}\" (\"{text.English}\") has no translations in the text table.");

    /// <summary>
    /// The four strings are told apart by position alone: French, German, Russian, Spanish.
    /// Swapping two still compiles and shows a player the wrong language. The constructor of
    /// LocalisedText wants English first, and it is taken from the text, so the row for
    /// GameTexts.Resume becomes (its English, "Reprendre", "Weiter", "Продолжить", "Continuar"). A
    /// changed English wording thus reaches the table by itself, while the four translations stay
    /// as they were and need checking by hand. Nothing here tests for empty strings or for matching
    /// placeholders.
    /// </summary>
    private static (GameText, LocalisedText) Entry(GameText text, string french, string german, string russian, string spanish) =>
        (text, new LocalisedText(text.English, french, german, russian, spanish));

    // A text whose translations are the getters' own, so both show the same words.
    private static (GameText, LocalisedText) Given(GameText text, LocalisedText localised) =>
        text.English == localised.English
            ? (text, localised)
            : throw new InvalidOperationException($"The game text \"{text.Key}\" reads \"{text.English}\", its translations \"{localised.English}\".");

    /// <summary>
    /// Uniqueness is asked of the key, not of the wording. ConsentTerms and TermsTitle carry the
    /// same four translations and are still two rows, and Exit and Quit share the French "Quitter"
    /// but differ in German, "Verlassen" against "Beenden". An index by wording could not keep such
    /// texts apart. An empty array would give an empty index without an error, and each later
    /// lookup would then throw in For.
    /// </summary>
    private static Dictionary<string, (GameText Text, LocalisedText Localised)> ByKey((GameText Text, LocalisedText Localised)[] entries)
    {
        // Ordinal comparison matches keys character by character, whatever the culture of the
        // machine. Keys that differ only in letter case count as two: "abc" and "ABC" would both
        // be accepted here, and asking For for "Abc" would find neither. A comparer that ignores
        // case would make such a pair a duplicate and stop the type from initialising.
        var byKey = new Dictionary<string, (GameText Text, LocalisedText Localised)>(StringComparer.Ordinal);
        // Rows are taken in table order, so of two rows with one key the upper is already in the
        // index when the lower is turned down.
        foreach (var entry in entries)
        {
            // TryAdd leaves the index unchanged and returns false when the key is already there.
            // Assigning through the indexer would instead let the later row replace the earlier
            // one silently, and a text copied with its old key would show another text's
            // translations. A null key is not reported as a duplicate; TryAdd throws
            // ArgumentNullException for it.
            if (!byKey.TryAdd(entry.Text.Key, entry))
            {
                // This runs inside a static initialiser, so callers see a
                // TypeInitializationException with this one as its inner exception; look there for
                // the key. The failure also reaches code that only wants All, because the static
                // fields are initialised together, and later uses of the type in the same run fail
                // again. Only the first repeated key is named, so a second one appears after the
                // first is corrected.
                throw new InvalidOperationException($"The game text \"{entry.Text.Key}\" is in the text table twice.");
            }
        }

        // Reached only when each row has added one key, so the index holds exactly as many entries
        // as the table has rows. The tuples are copied into it, but both sides refer to the same
        // LocalisedText objects, so All and For give the same wordings.
        return byKey;
    }
}
