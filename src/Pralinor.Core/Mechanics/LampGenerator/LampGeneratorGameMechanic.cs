using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The 2×2 cherry generator: charged once per turn by hits on its cells; the last charge removes it and turns up to
/// three random candies of the top two rows into cherries, which then have to be brought down.
/// </summary>
public sealed class LampGeneratorGameMechanic : CandyConvertingBlockMechanic
{
    public LampGeneratorGameMechanic()
        : base(SpecialBlockType.LampGenerator)
    {
    }

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>A generator fired since the delay after destroy was last read.</summary>
    public bool generatorActivated => Fired;
#pragma warning restore IDE1006

    protected override string ChargeEffect => EffectNames.LampGeneratorParticles;

    protected override string FiringEffect => EffectNames.LampGeneratorActivationParticles;

    protected override int MaxConverted => 3;

    protected override bool MarksChosen => false;

    protected override CollectableType Replacement => CollectableType.Cherry;

    protected override string ConversionEffect => EffectNames.CandyChangeToLampParticles;

    /// <summary>A candy in one of the top two rows.</summary>
    protected override bool IsCandidate(GameBoard gameBoard, Candy candy) => candy.y < 2;
}
