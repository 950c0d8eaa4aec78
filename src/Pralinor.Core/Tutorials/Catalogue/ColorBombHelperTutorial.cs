/*
 * Fills in a BoosterHelperTutorial for the colour bomb: the constructor fixes the booster type,
 * the target cell and the two text positions, and the overrides supply the words. Step1Text and
 * GiftText both ask for a tap on the booster, while Step2Text asks for a tap on the board.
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
    /// Says only "a cell", so the wording stays valid if the target in the constructor changes.
    /// </summary>
    public static readonly string[] Step2Text =
    [
        "Now tap a cell to put a colour bomb there!",
        "Теперь нажми на ячейку, чтобы поставить туда цветную бомбу!",
        "¡Ahora toca una celda para poner allí una bomba de color!",
        "Touche maintenant une case pour y placer une bombe de couleur\u00A0!",
        "Tippe jetzt auf ein Feld, um dort eine Farbbombe zu platzieren!",
    ];

    /// <summary>
    /// Differs from Step1Text by announcing that the booster is free, so it suits only the case
    /// where one is given away.
    /// </summary>
    public static readonly string[] GiftText =
    [
        "Here is a colour bomb booster, on the house! Tap it!",
        "Держи бустер «Цветная бомба» в подарок! Нажми на него!",
        "¡Aquí tienes un potenciador de bomba de color de regalo! ¡Tócalo!",
        "Voici un bonus bombe de couleur offert\u00A0! Touche-le\u00A0!",
        "Hier ist ein Farbbomben-Booster geschenkt! Tippe darauf!",
    ];

    protected override string[] Step1Texts => Step1Text;

    protected override string[] GiftTexts => GiftText;

    protected override string[] Step2Texts => Step2Text;
}
