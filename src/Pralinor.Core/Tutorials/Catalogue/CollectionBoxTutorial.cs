/*
 * Gives PieceTutorial one shared text for a family of boxes that differ by colour, so a level with
 * several colours needs no separate wording for each.
 */
using Pralinor.Game.Common;

/// <summary>Colour collection boxes, which open once enough candies of their colour are collected.</summary>
public sealed class CollectionBoxTutorial(int tutorialLevel) : PieceTutorial(nameof(CollectionBoxTutorial), tutorialLevel)
{
    /// <summary>
    /// The text points to the number shown on the box instead of naming one, so it holds for any
    /// required amount.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "These boxes open once you have collected as many candies of their colour as they show!",
        "Эти коробки откроются, когда ты соберёшь столько конфет их цвета, сколько на них написано!",
        "¡Estas cajas se abren cuando reúnes tantos caramelos de su color como indican!",
        "Ces boîtes s’ouvrent quand tu as récolté autant de bonbons de leur couleur qu’elles l’indiquent\u00A0!",
        "Diese Kisten öffnen sich, sobald du so viele Bonbons ihrer Farbe gesammelt hast, wie sie zeigen!",
    ];

    /// <summary>
    /// Each colour is its own block type, which makes six entries. A further colour would need its
    /// own line here to belong to this lesson.
    /// </summary>
    public override LessonPiece[] Teaches =>
    [
        LessonPiece.Of(SpecialBlockType.UnbreakableCollectionRed),
        LessonPiece.Of(SpecialBlockType.UnbreakableCollectionGreen),
        LessonPiece.Of(SpecialBlockType.UnbreakableCollectionYellow),
        LessonPiece.Of(SpecialBlockType.UnbreakableCollectionBlue),
        LessonPiece.Of(SpecialBlockType.UnbreakableCollectionOrange),
        LessonPiece.Of(SpecialBlockType.UnbreakableCollectionPurple),
    ];

    protected override string[] Words => Step1Text;
}
