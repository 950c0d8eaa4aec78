/*
 * Sets up the bomb lesson by giving the base class its booster, target cell, text positions and
 * words. The base runs both steps: it waits for the board to enter booster mode, then points at
 * (4,4) until that mode ends. This class holds no state of its own.
 */
using Pralinor.Game.Common;

/// <summary>The bomb booster, aimed at (4,4).</summary>
public sealed class BombHelperTutorial(int tutorialLevel) : BoosterHelperTutorial(nameof(BombHelperTutorial),
    tutorialLevel, BoosterType.Bomb, TextPosition.MiddleBottom, (4, 4), TextPosition.MiddleBottom)
{
    public static readonly string[] Step1Text =
    [
        "Tap the bomb booster!",
        "Нажми на бустер «Бомба»!",
        "¡Toca el potenciador de bomba!",
        "Touche le bonus bombe\u00A0!",
        "Tippe auf den Bomben-Booster!",
    ];

    /// <summary>
    /// Names no particular cell, because the step waits for booster mode to end and does not check
    /// which cell was tapped.
    /// </summary>
    public static readonly string[] Step2Text =
    [
        "Now tap a cell to blow up the candies around it!",
        "Теперь нажми на ячейку, чтобы взорвать конфеты вокруг неё!",
        "¡Ahora toca una celda para hacer estallar los caramelos que la rodean!",
        "Touche maintenant une case pour faire exploser les bonbons autour\u00A0!",
        "Tippe jetzt auf ein Feld, um die Bonbons darum herum zu sprengen!",
    ];

    public static readonly string[] GiftText =
    [
        "Here is a bomb booster, on the house! Tap it!",
        "Держи бустер «Бомба» в подарок! Нажми на него!",
        "¡Aquí tienes un potenciador de bomba de regalo! ¡Tócalo!",
        "Voici un bonus bombe offert\u00A0! Touche-le\u00A0!",
        "Hier ist ein Bomben-Booster geschenkt! Tippe darauf!",
    ];

    protected override string[] Step1Texts => Step1Text;

    /// <summary>
    /// Replaces Step1Texts when the player has no bomb as the first step begins and the lesson
    /// gives one.
    /// </summary>
    protected override string[] GiftTexts => GiftText;

    protected override string[] Step2Texts => Step2Text;
}
