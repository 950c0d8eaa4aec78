namespace Pralinor.Game.Common;

/// <summary>A candy of one colour; striped and wrapped candies are candies too.</summary>
public class Candy : Tile
{
    public const string KillTrigger = "Kill";

    public CandyColor color;

    /// <summary>A lamp-charged candy; counts towards the lamp goal instead of its colour.</summary>
    public bool isFromLamp;

    public Candy() => IsCandy = true;

    /// <summary>The effect of this candy's colour, shown by every candy kind when it explodes.</summary>
    protected string ColorExplosionName => EffectNames.CandyExplosions[(int)color];

    /// <summary>The candy alone; a shown candy plays its "Kill" animation.</summary>
    public override List<Tile?> Explode()
    {
        if (view.IsShown)
        {
            view.SetTrigger(KillTrigger);
        }

        return OwnReach(reachesItself: true);
    }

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
