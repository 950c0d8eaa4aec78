using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>
/// The game's localised texts. As a component on a text, it holds the text's French, German, Russian and Spanish
/// forms, the text's own content being the English one; its static getters give the few texts the code shows
/// itself. The language is chosen at start-up (<see cref="SetLanguage"/>) and changes only when the player picks
/// another one in the settings; texts made afterwards are in the new one.
/// </summary>
public sealed class TranslatedText
{
    public static readonly LocalisedText MalletText = new(
        "Destroy one candy you choose on the board",
        "Détruisez un bonbon de votre choix sur le plateau",
        "Zerstöre eine Süßigkeit deiner Wahl auf dem Brett",
        "Уничтожает выбранную на поле конфетку",
        "Destruye un caramelo que elijas en el tablero.");

    public static readonly LocalisedText BombText = new(
        "Destroy square of candies around the selected cell",
        "Détruire le carré de bonbons autour de la cellule sélectionnée",
        "Zerstöre ein Bonbonquadrat um die ausgewählte Zelle herum",
        "Уничтожает квадрат из конфет вокруг выбранной ячейки",
        "Destruye el cuadrado de dulces alrededor de la celda seleccionada.");

    public static readonly LocalisedText ColorBombText = new(
        "Create colorful candy in the selected cell",
        "Créer des bonbons colorés dans la cellule sélectionnée",
        "Erstellen Sie bunte Süßigkeiten in der ausgewählten Zelle",
        "Создает цветной бонус в выбранной ячейке",
        "Crea dulces coloridos en la celda seleccionada");

    public static readonly LocalisedText RegeneratingLevelText = new(
        "Regenerating level",
        "Niveau de régénération",
        "Regenerierende Level",
        "Перемешиваем конфетки",
        "Nivel de regeneración");

    public static readonly LocalisedText SelectTileText = new(
        "Select a cell:",
        "Sélectionnez une cellule:",
        "Wählen Sie eine Zelle aus:",
        "Выберите ячейку:",
        "Seleccione una celda:");

    public static readonly LocalisedText OutOfLevelsText = new(
        "You have completed all levels. New levels are coming soon, please stay tuned! Meanwhile, you can replay previous levels.",
        "Vous avez terminé tous les niveaux. De nouveaux niveaux sont à venir ! En attendant, vous pouvez rejouer les niveaux précédents.",
        "Sie haben alle Stufen abgeschlossen. Neue Levels kommen bald! In der Zwischenzeit können Sie die vorherigen Levels wiederholen.",
        "Ты прошел все уровни! Новые уровни будут уже скоро, а пока можно пройти на три звезды предыдущие уровни",
        "Has completado todos los niveles. ¡Pronto habrá nuevos niveles! Mientras tanto, puedes repetir los niveles anteriores.");

    private static GameLanguage language = GameLanguage.English;

// The component's given fields, filled from the layout.
    public string? RussianText;
    public string? French;
    public string? German;
    public string? Spanish;

    /// <summary>Every text the getters give, for checks that the window's font can draw all of them.</summary>
    public static IReadOnlyList<LocalisedText> AllTexts { get; } =
        [MalletText, BombText, ColorBombText, RegeneratingLevelText, SelectTileText, OutOfLevelsText];

    /// <summary>The language of this run: English until the host sets the player's one at start-up.</summary>
    public static GameLanguage GetLanguage() => language;

    /// <summary>Chooses the run's language: by the host before the first text is shown, and by the settings' language pick.</summary>
    public static void SetLanguage(GameLanguage value) => language = value;

    public static string GetMalletText() => MalletText.For(language);

    public static string GetBombText() => BombText.For(language);

    public static string GetColorBombText() => ColorBombText.For(language);

    public static string GetRegeneratingLevelText() => RegeneratingLevelText.For(language);

    public static string GetSelectTilebText() => SelectTileText.For(language);

    public static string GetOutOfLevelsText() => OutOfLevelsText.For(language);

    /// <summary>
    /// The text to show for <paramref name="englishText"/> in <paramref name="inLanguage"/>: this component's field for
    /// that language when it is not empty, else the English text itself.
    /// </summary>
    public string Translate(string englishText, GameLanguage inLanguage)
    {
        var translated = inLanguage switch
        {
            GameLanguage.French => French,
            GameLanguage.German => German,
            GameLanguage.Russian => RussianText,
            GameLanguage.Spanish => Spanish,
            _ => null,
        };
        return string.IsNullOrEmpty(translated) ? englishText : translated;
    }

    /// <summary>Called when the text starts: replaces the node's English content by the run's language where this component has it.</summary>
    public void Start(ViewNode text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Text = Translate(text.Text ?? string.Empty, language);
    }
}
