/*
 * Describes a PieceTutorial lesson on obstacles that break as a group, and unlike a lesson that
 * only gives pieces and words, it also sets its own Seconds.
 */
using Pralinor.Game.Common;

/// <summary>Linked obstacles: every member of a group needs a hit, then the whole group goes.</summary>
public sealed class ConnectedObsTutorial(int tutorialLevel) : PieceTutorial(nameof(ConnectedObsTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Linked obstacles go together: hit every link of the chain once, and the whole chain breaks!",
        "Связанные препятствия исчезают вместе: ударь каждое звено цепи по разу, и вся цепь разрушится!",
        "Los obstáculos unidos desaparecen juntos: ¡golpea una vez cada eslabón de la cadena y se romperá entera!",
        "Les obstacles liés partent ensemble\u00A0: frappe une fois chaque maillon de la chaîne et elle se brise tout entière\u00A0!",
        "Verbundene Hindernisse verschwinden zusammen: Triff jedes Glied der Kette einmal, dann zerbricht die ganze Kette!",
    ];

    /// <summary>
    /// A link has one block type before it is active and another after, so both are listed.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.ConnectedObs), LessonPiece.Of(SpecialBlockType.ConnectedObsActive)];

    /// <summary>
    /// Replaces the base class's value for this lesson alone; the other lessons are unaffected by a
    /// change here.
    /// </summary>
    protected override double Seconds => 6;

    protected override string[] Words => Step1Text;
}
