/*
 * Teaches treasures that must be stripped of their layers, by giving PieceTutorial one text and
 * the collectable types it applies to.
 */
using Pralinor.Game.Common;

/// <summary>Layered treasures, which lose a layer with every match beside them.</summary>
public sealed class LayeredCollectableTutorial(int tutorialLevel) : PieceTutorial(nameof(LayeredCollectableTutorial), tutorialLevel)
{
    /// <summary>
    /// Names the reward as well as the rule: a treasure counts as collected only when its last
    /// layer is gone, so translations should keep both sentences.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "These treasures lose a layer with every match next to them. Clear every layer to collect them!",
        "Эти сокровища теряют слой от каждого ряда рядом с ними. Сними все слои, чтобы собрать их!",
        "Estos tesoros pierden una capa con cada combinación a su lado. ¡Quítales todas las capas para recogerlos!",
        "Ces trésors perdent une couche à chaque combinaison à côté. Enlève toutes les couches pour les récolter\u00A0!",
        "Diese Schätze verlieren mit jeder Reihe daneben eine Schicht. Entferne alle Schichten, um sie einzusammeln!",
    ];

    /// <summary>
    /// Three families, plain, WithDrop and New, have three layers each, which makes nine entries.
    /// They are CollectableType values, unlike the layered blocks of LayerBlockTutorial, which are
    /// SpecialBlockType values.
    /// </summary>
    public override LessonPiece[] Teaches =>
    [
        LessonPiece.Of(CollectableType.MultilayerCollectableLayer1),
        LessonPiece.Of(CollectableType.MultilayerCollectableLayer2),
        LessonPiece.Of(CollectableType.MultilayerCollectableLayer3),
        LessonPiece.Of(CollectableType.MultilayerCollectableWithDropLayer1),
        LessonPiece.Of(CollectableType.MultilayerCollectableWithDropLayer2),
        LessonPiece.Of(CollectableType.MultilayerCollectableWithDropLayer3),
        LessonPiece.Of(CollectableType.NewMultilayerCollectableLayer1),
        LessonPiece.Of(CollectableType.NewMultilayerCollectableLayer2),
        LessonPiece.Of(CollectableType.NewMultilayerCollectableLayer3),
    ];

    protected override string[] Words => Step1Text;
}
