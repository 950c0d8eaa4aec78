namespace Pralinor.Game.Common;

/// <summary>A candy of one colour; striped and wrapped candies are candies too.</summary>
public class Candy : Tile
{
    public CandyColor color;

    /// <summary>A lamp-charged candy; counts towards the lamp goal instead of its colour.</summary>
    public bool isFromLamp;

    /// <summary>The effect of this candy's colour, shown by every candy kind when it explodes.</summary>
    protected string ColorExplosionName => EffectNames.CandyExplosions[(int)color];

    public override List<Tile?> Explode() => [this];

    public override void ShowExplosionFx(FxPool pool) => pool.Show(ColorExplosionName, CellPosition);

    public override void UpdateGameState(GameState state)
    {
        if (isFromLamp)
        {
            state.AddCandyFromLamp(color);
        }
        else
        {
            state.AddCandy(color);
        }
    }
}
