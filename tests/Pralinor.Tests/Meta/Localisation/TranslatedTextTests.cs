/*
 * Checks that user-facing texts come out in the run's language, which TranslatedText holds as
 * process-wide state. The tests follow one path: set the language, then read a text through a
 * static getter, through LocalisedTextLookup, or by starting a TranslatedText component on a
 * ViewNode. The expected strings are written out in full, so a change of wording has to be made
 * here too. Because the language outlives a test object, the class joins a collection that runs
 * alone and puts English back on disposal.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Meta.Localisation;

/// <summary>The run's language is one setting for the whole process, so these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunLanguageCollection
{
    /// <summary>
    /// The collection definition and the test class both use this constant. xUnit matches the two
    /// by text, so separate literals could drift apart and lose the parallelisation setting without
    /// a compile error.
    /// </summary>
    public const string Name = "TranslatedText language";
}

[Collection(RunLanguageCollection.Name)]
public sealed class TranslatedTextTests : IDisposable
{
    /// <summary>
    /// Theory rows carry the getter's name as a plain string, and this table turns it into a call.
    /// Holding delegates rather than texts means the text is fetched at the moment of the call,
    /// after the test has set the language.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Getters = new()
    {
        ["GetMalletText"] = TranslatedText.GetMalletText,
        ["GetBombText"] = TranslatedText.GetBombText,
        ["GetColorBombText"] = TranslatedText.GetColorBombText,
        ["GetRegeneratingLevelText"] = TranslatedText.GetRegeneratingLevelText,
        ["GetSelectTilebText"] = TranslatedText.GetSelectTilebText,
        ["GetOutOfLevelsText"] = TranslatedText.GetOutOfLevelsText,
    };

    /// <summary>
    /// Six getters times five languages give thirty rows. The first column has to be a key of
    /// Getters, or the lookup throws KeyNotFoundException. The comparison is exact, punctuation
    /// included: the Spanish mallet text ends with a full stop, the English one does not.
    /// </summary>
    public static TheoryData<string, GameLanguage, string> Texts => new()
    {
        { "GetMalletText", GameLanguage.English, "Destroy one candy you choose on the board" },
        { "GetMalletText", GameLanguage.French, "Détruisez un bonbon de votre choix sur le plateau" },
        { "GetMalletText", GameLanguage.German, "Zerstöre eine Süßigkeit deiner Wahl auf dem Brett" },
        { "GetMalletText", GameLanguage.Russian, "Уничтожает выбранную на поле конфетку" },
        { "GetMalletText", GameLanguage.Spanish, "Destruye un caramelo que elijas en el tablero." },
        { "GetBombText", GameLanguage.English, "Destroy square of candies around the selected cell" },
        { "GetBombText", GameLanguage.French, "Détruire le carré de bonbons autour de la cellule sélectionnée" },
        { "GetBombText", GameLanguage.German, "Zerstöre ein Bonbonquadrat um die ausgewählte Zelle herum" },
        { "GetBombText", GameLanguage.Russian, "Уничтожает квадрат из конфет вокруг выбранной ячейки" },
        { "GetBombText", GameLanguage.Spanish, "Destruye el cuadrado de dulces alrededor de la celda seleccionada." },
        { "GetColorBombText", GameLanguage.English, "Create colorful candy in the selected cell" },
        { "GetColorBombText", GameLanguage.French, "Créer des bonbons colorés dans la cellule sélectionnée" },
        { "GetColorBombText", GameLanguage.German, "Erstellen Sie bunte Süßigkeiten in der ausgewählten Zelle" },
        { "GetColorBombText", GameLanguage.Russian, "Создает цветной бонус в выбранной ячейке" },
        { "GetColorBombText", GameLanguage.Spanish, "Crea dulces coloridos en la celda seleccionada" },
        { "GetRegeneratingLevelText", GameLanguage.English, "Regenerating level" },
        { "GetRegeneratingLevelText", GameLanguage.French, "Niveau de régénération" },
        { "GetRegeneratingLevelText", GameLanguage.German, "Regenerierende Level" },
        { "GetRegeneratingLevelText", GameLanguage.Russian, "Перемешиваем конфетки" },
        { "GetRegeneratingLevelText", GameLanguage.Spanish, "Nivel de regeneración" },
        { "GetSelectTilebText", GameLanguage.English, "Select a cell:" },
        { "GetSelectTilebText", GameLanguage.French, "Sélectionnez une cellule:" },
        { "GetSelectTilebText", GameLanguage.German, "Wählen Sie eine Zelle aus:" },
        { "GetSelectTilebText", GameLanguage.Russian, "Выберите ячейку:" },
        { "GetSelectTilebText", GameLanguage.Spanish, "Seleccione una celda:" },
        { "GetOutOfLevelsText", GameLanguage.English, "You have completed all levels. New levels are coming soon, please stay tuned! Meanwhile, you can replay previous levels." },
        { "GetOutOfLevelsText", GameLanguage.French, "Vous avez terminé tous les niveaux. De nouveaux niveaux sont à venir ! En attendant, vous pouvez rejouer les niveaux précédents." },
        { "GetOutOfLevelsText", GameLanguage.German, "Sie haben alle Stufen abgeschlossen. Neue Levels kommen bald! In der Zwischenzeit können Sie die vorherigen Levels wiederholen." },
        { "GetOutOfLevelsText", GameLanguage.Russian, "Ты прошел все уровни! Новые уровни будут уже скоро, а пока можно пройти на три звезды предыдущие уровни" },
        { "GetOutOfLevelsText", GameLanguage.Spanish, "Has completado todos los niveles. ¡Pronto habrá nuevos niveles! Mientras tanto, puedes repetir los niveles anteriores." },
    };

    /// <summary>
    /// xUnit builds a new instance for each theory row and disposes it afterwards, even when an
    /// assertion failed, so a French row cannot leave French behind for the next test.
    /// </summary>
    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_getter_gives_its_exact_text_in_the_run_language(string getter, GameLanguage language, string expected)
    {
        TranslatedText.SetLanguage(language);

        Assert.Equal(language, TranslatedText.GetLanguage());
        Assert.Equal(expected, Getters[getter]());
    }

    /// <summary>
    /// German and English share the word Pause, so in those two rows the tile and regenerating
    /// texts are what show which language was used.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.German, "Wählen Sie eine Zelle aus:", "Regenerierende Level", "Pause")]
    [InlineData(GameLanguage.Russian, "Выберите ячейку:", "Перемешиваем конфетки", "Пауза")]
    [InlineData(GameLanguage.Spanish, "Seleccione una celda:", "Nivel de regeneración", "Pausa")]
    [InlineData(GameLanguage.English, "Select a cell:", "Regenerating level", "Pause")]
    public void The_scenes_texts_come_in_the_runs_language(GameLanguage language, string selectTile, string regenerating, string pause)
    {
        TranslatedText.SetLanguage(language);
        var lookup = new LocalisedTextLookup();

        Assert.Equal(selectTile, lookup.Translate(GameTexts.SelectTile));
        Assert.Equal(regenerating, lookup.Translate(GameTexts.Regenerating));
        Assert.Equal(pause, lookup.Translate(GameTexts.Pause));
    }

    /// <summary>
    /// Only the German field varies between rows. With German set, null and an empty string both
    /// leave the node's own Play, while Spielen replaces it. The other languages ignore the German
    /// value, so Russian gives Играть. English has no field set here and keeps Play as well.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.German, "", "Play")]
    [InlineData(GameLanguage.German, null, "Play")]
    [InlineData(GameLanguage.German, "Spielen", "Spielen")]
    [InlineData(GameLanguage.French, "Spielen", "Jouer")]
    [InlineData(GameLanguage.Russian, "Spielen", "Играть")]
    [InlineData(GameLanguage.Spanish, "Spielen", "Jugar")]
    [InlineData(GameLanguage.English, "Spielen", "Play")]
    public void A_text_takes_its_field_for_the_language_and_keeps_English_when_that_field_is_empty(GameLanguage language, string? german, string expected)
    {
        TranslatedText.SetLanguage(language);
        var node = new ViewNode(space: ViewSpace.Canvas) { Text = "Play" };
        var component = new TranslatedText { French = "Jouer", German = german, RussianText = "Играть", Spanish = "Jugar" };

        // Start is the step that may replace the node's text. Until then it is Play, which serves
        // both as the English text and as the fallback.
        component.Start(node);

        Assert.Equal(expected, node.Text);
    }
}
