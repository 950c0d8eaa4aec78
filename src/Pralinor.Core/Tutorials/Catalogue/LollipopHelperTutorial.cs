/*
 * Supplies only the data of the lollipop lesson: the constructor passes the key, level, booster
 * type, target cell and text positions to BoosterHelperTutorial, and two overrides provide the
 * texts, while the steps themselves come from the base class.
 */
using Pralinor.Game.Common;

/// <summary>The lollipop booster, aimed at (4,4).</summary>
public sealed class LollipopHelperTutorial(int tutorialLevel) : BoosterHelperTutorial(nameof(LollipopHelperTutorial),
    tutorialLevel, BoosterType.Lollipop, TextPosition.MiddleBottom, (4, 4), TextPosition.MiddleBottom)
{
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

    /// <summary>
    /// The texts are static, so the base class reaches them through this override on the instance.
    /// </summary>
    protected override string[] Step1Texts => Step1Text;

    protected override string[] Step2Texts => Step2Text;
}
