/// <summary>Five in a row make a colour bomb, which is then swapped with a candy.</summary>
public sealed class ColorBombBonusTutorial(int tutorialLevel) : TutorialBase(nameof(ColorBombBonusTutorial), tutorialLevel)
{
    /// <summary>
    /// Translations are in the order English, Russian, Spanish, French, German, as in Step2Text.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Line up five candies to make a colour bomb!",
        "Собери пять конфет в ряд, чтобы получить цветную бомбу!",
        "¡Alinea cinco caramelos para crear una bomba de color!",
        "Aligne cinq bonbons pour créer une bombe de couleur\u00A0!",
        "Bringe fünf Bonbons in eine Reihe, um eine Farbbombe zu machen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Swap the colour bomb with a candy to clear every candy of that colour!",
        "Поменяй цветную бомбу с конфетой, чтобы убрать все конфеты этого цвета!",
        "¡Intercambia la bomba de color con un caramelo para eliminar todos los de ese color!",
        "Échange la bombe de couleur avec un bonbon pour détruire tous les bonbons de cette couleur\u00A0!",
        "Tausche die Farbbombe mit einem Bonbon, um alle Bonbons dieser Farbe zu entfernen!",
    ];

    /// <summary>
    /// Set by OnTurn and read by the wait conditions in Steps. Both swap steps share it, so its
    /// value outlives the step that set it.
    /// </summary>
    private bool colorBombBonusCompleted;

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // Swapping (3,3) with (3,4) completes the line (1,4) to (5,4): four candies already
            // stand at 1, 2, 4 and 5, and the fifth comes in from (3,3).
            await DemandMove(m, [(1, 4), (2, 4), (3, 4), (4, 4), (5, 4), (3, 3)], TextPosition.Top, Step1Text,
                CellPoint(m, 3, 4), CellPoint(m, 3, 3), OnTurn, () => colorBombBonusCompleted);
            SetCompleted(m);
        }),
        new(FlashCover),
        new(async m =>
        {
            // The first swap left the flag true; without this reset the condition below would hold
            // before the player had moved.
            colorBombBonusCompleted = false;
            // Uses the same two cells as the first swap, so it relies on the colour bomb lying on
            // one of them.
            await DemandMove(m, [(3, 3), (3, 4)], TextPosition.Top, Step2Text,
                CellPoint(m, 3, 4), CellPoint(m, 3, 3), OnTurn, () => colorBombBonusCompleted);
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => colorBombBonusCompleted = true;
}
