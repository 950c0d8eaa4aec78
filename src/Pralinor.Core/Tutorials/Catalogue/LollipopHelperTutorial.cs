/*
 * Fills in a BoosterHelperTutorial for the lollipop: the constructor hands the base its key,
 * booster type, target cell and two label positions, and three overrides hand it the texts. No
 * step logic lives here, so a change to the flow belongs in the base class.
 */
using Pralinor.Game.Common;

/// <summary>The lollipop booster, aimed at the chocolate on the floor of its level, (3,7).</summary>
public sealed class LollipopHelperTutorial(int tutorialLevel) : BoosterHelperTutorial(nameof(LollipopHelperTutorial),
    tutorialLevel, BoosterType.Lollipop, TextPosition.MiddleBottom, (3, 7), TextPosition.Top)
{
    /// <summary>
    /// One entry per language: English, Russian, Spanish, French, German. Keep that order here and
    /// in the other two arrays; the no-break space keeps the French exclamation mark on its word's
    /// line.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Tap the lollipop booster!",
        "Нажми на бустер «Леденец»!",
        "¡Toca el potenciador de piruleta!",
        "Touche le bonus sucette\u00A0!",
        "Tippe auf den Lutscher-Booster!",
    ];

    public static readonly string[] Step2Text =
    [
        "Now tap a candy to smash it!",
        "Теперь нажми на конфету, чтобы разбить её!",
        "¡Ahora toca un caramelo para aplastarlo!",
        "Touche maintenant un bonbon pour l’écraser\u00A0!",
        "Tippe jetzt auf ein Bonbon, um es zu zerschlagen!",
    ];

    public static readonly string[] GiftText =
    [
        "Here is a lollipop booster, on the house! Tap it!",
        "Держи бустер «Леденец» в подарок! Нажми на него!",
        "¡Aquí tienes un potenciador de piruleta de regalo! ¡Tócalo!",
        "Voici un bonus sucette offert\u00A0! Touche-le\u00A0!",
        "Hier ist ein Lutscher-Booster geschenkt! Tippe darauf!",
    ];

    protected override string[] Step1Texts => Step1Text;

    protected override string[] GiftTexts => GiftText;

    protected override string[] Step2Texts => Step2Text;
}
