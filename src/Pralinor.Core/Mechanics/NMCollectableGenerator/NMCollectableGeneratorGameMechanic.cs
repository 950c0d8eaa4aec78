using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The 2×2 collectable generator: charged once per turn by hits on its cells; the last charge removes it and turns
/// up to five random candies anywhere on the board into new three-layer collectables.
/// </summary>
public sealed class NMCollectableGeneratorGameMechanic : CandyConvertingBlockMechanic
{
    public NMCollectableGeneratorGameMechanic()
        : base(SpecialBlockType.NMCollectableGenerator)
    {
    }

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>A generator fired since the delay after destroy was last read.</summary>
    public bool generatorActivated => Fired;
#pragma warning restore IDE1006

    protected override string ChargeEffect => EffectNames.NMCollectableGeneratorParticles;

    protected override string FiringEffect => EffectNames.NMCollectableGeneratorActivationParticles;

    protected override int MaxConverted => 5;

    protected override bool MarksChosen => true;

    protected override CollectableType Replacement => CollectableType.NewMultilayerCollectableLayer3;

    protected override string ConversionEffect => EffectNames.CandyChangeToNMCollectableParticles;

    /// <summary>Any candy that no other generator is converting.</summary>
    protected override bool IsCandidate(GameBoard gameBoard, Candy candy) => !candy.isInDescruction;
}
