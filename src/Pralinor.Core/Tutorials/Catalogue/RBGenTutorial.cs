/*
 * Lights the generators for 7 seconds, then the goal panel for 6, with no move asked for. The
 * generators are found by scanning the level for the kinds in Teaches, so that list both declares
 * the lesson's subject and picks the lit cells. Each step awaits its explanation before it calls
 * SetCompleted.
 */
using Pralinor.Game.Common;

/// <summary>The rainbow-tile generators, then the goal panel that counts the tiles.</summary>
public sealed class RBGenTutorial(int tutorialLevel) : TutorialBase(nameof(RBGenTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Hit a rainbow generator three times: it then lays rainbow tiles under three random candies anywhere!",
        "Ударь радужный генератор трижды: он положит радужные плитки под три случайные конфеты где угодно!",
        "Golpea un generador arcoíris tres veces: ¡pondrá casillas arcoíris bajo tres caramelos al azar en cualquier lugar!",
        "Frappe un générateur arc-en-ciel trois fois\u00A0: il pose des cases arc-en-ciel sous trois bonbons au hasard, n’importe où\u00A0!",
        "Triff einen Regenbogengenerator dreimal: Er legt Regenbogenfelder unter drei zufällige Bonbons, egal wo!",
    ];

    public static readonly string[] Step2Text =
    [
        "The goal panel counts the rainbow tiles you still need!",
        "Панель целей показывает, сколько радужных плиток ещё нужно!",
        "¡El panel de objetivos cuenta las casillas arcoíris que aún necesitas!",
        "Le panneau des objectifs compte les cases arc-en-ciel qu’il te faut encore\u00A0!",
        "Die Zielanzeige zählt die Regenbogenfelder, die du noch brauchst!",
    ];

    /// <summary>
    /// LessonPiece matches exact values, so each generator state is listed; a cell stored in a
    /// state left out here would not be picked for lifting.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.RainbowTileGenerator), LessonPiece.Of(SpecialBlockType.RainbowTileGeneratorActive), LessonPiece.Of(SpecialBlockType.RainbowTileGeneratorActive2), LessonPiece.Of(SpecialBlockType.RainbowTileGeneratorDisable)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            await Explain(m, m => LiftCellsHolding(m, Teaches), TextPosition.Top, Step1Text, 7);
            SetCompleted(m);
        }),
        new(async m =>
        {
            // Without a HUD, LiftGoalPanel only puts up the covers and returns, so this step needs
            // no check of the scene.
            await Explain(m, LiftGoalPanel, TextPosition.Top, Step2Text, 6);
            SetCompleted(m);
        }),
    ];
}
