/*
 * Configures the two-step booster lesson of BoosterHelperTutorial for the colour bomb: the base
 * asks for the button, then points at (4,2) until the board leaves booster mode. The first text is
 * placed at MiddleCenter and the second at Top.
 */
using Pralinor.Game.Common;

/// <summary>The colour bomb booster, aimed at (4,2).</summary>
public sealed class ColorBombHelperTutorial(int tutorialLevel) : BoosterHelperTutorial(nameof(ColorBombHelperTutorial),
    tutorialLevel, BoosterType.ColorBomb, TextPosition.MiddleCenter, (4, 2), TextPosition.Top)
{
    public static readonly string[] Step1Text =
    [
        "Tap the colour bomb booster!",
        "Нажми на бустер «Цветная бомба»!",
        "¡Toca el potenciador de bomba de color!",
        "Touche le bonus bombe de couleur\u00A0!",
        "Tippe auf den Farbbomben-Booster!",
    ];

    /// <summary>
    /// Set when the second step begins and kept while the hand moves between one board unit above
    /// (4,2) and the cell itself.
    /// </summary>
    public static readonly string[] Step2Text =
    [
        "Now tap a cell to put a colour bomb there!",
        "Теперь нажми на ячейку, чтобы поставить туда цветную бомбу!",
        "¡Ahora toca una celda para poner allí una bomba de color!",
        "Touche maintenant une case pour y placer une bombe de couleur\u00A0!",
        "Tippe jetzt auf ein Feld, um dort eine Farbbombe zu platzieren!",
    ];

    protected override string[] Step1Texts => Step1Text;

    protected override string[] Step2Texts => Step2Text;
}
