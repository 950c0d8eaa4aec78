using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// A one-cell generator charged in three hits (the rainbow tile and bonus generators): the first two hits each
/// advance it one stage, counted and scored; the third charges it, once per turn, and it glows until the end of
/// the turn, when it releases what it holds and starts again from its first stage. Stages carry no per-turn lock.
/// </summary>
public abstract class StagedGeneratorMechanic : BlockMechanic, ITurnEndUpdate
{
    /// <summary>How long the sparks fly from a generator to the candies it converts.</summary>
    public const double FlightSeconds = 0.5;

    /// <summary>How long after the sparks leave the candies are converted.</summary>
    public const double ConversionSeconds = 0.6;

    private readonly string chargedEffect;
    private readonly List<SpecialBlock> charged = [];
    private readonly List<HeldEffect> chargedEffects = [];

    // Reused at every conversion: the candies of the board, and the ones chosen, read until the conversion ends.
    private readonly List<Candy> candidates = [];
    private readonly List<Candy> chosen = [];

    protected StagedGeneratorMechanic(SpecialBlockType baseType, string chargedEffect)
    {
        BaseType = baseType;
        this.chargedEffect = chargedEffect;
    }

    /// <summary>The first stage; the two after it are the next values of the type.</summary>
    public SpecialBlockType BaseType { get; }

    /// <summary>The last stage, which the third hit charges.</summary>
    public SpecialBlockType ChargedType => BaseType + 2;

    public override bool IsObstacle => true;

    /// <summary>The generators charged this turn, each once, in charging order.</summary>
    protected IReadOnlyList<SpecialBlock> Charged => charged;

    /// <summary>The glow shown on each charged generator, in the same order.</summary>
    protected IReadOnlyList<HeldEffect> ChargedEffects => chargedEffects;

    /// <summary>Lets go of every glow and forgets the charged generators.</summary>
    public override void Reset() => ClearCharged();

    /// <summary>
    /// A hit on one of its generators: the first two stages advance (the old stage counted, scored and shown); the
    /// last stage is charged unless it already is this turn. Any other type is left alone.
    /// </summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is not SpecialBlock block || !Claims(block.type))
        {
            return;
        }

        if (block.type == BaseType || block.type == BaseType + 1)
        {
            BlockSteps.Downgrade(gameBoard, block, blockIdx, block.type + 1);
        }
        else if (block.type == ChargedType && !charged.Contains(block))
        {
            chargedEffects.Add(new HeldEffect(gameBoard.fxPool.Show(chargedEffect, block.view.Position)));
            (block as LitBlock)?.LampActivated?.SetFilledState();
            charged.Add(block);
            OnCharged();
        }
    }

    /// <summary>Releases what the charged generators hold, once the turn has settled.</summary>
    public abstract ValueTask TurnEndUpdate(GameBoard gameBoard);

    protected override bool Claims(SpecialBlockType type) => type >= BaseType && type <= ChargedType;

    /// <summary>Every claimed type is handed over by explosions: a hit only advances or charges it.</summary>
    protected override bool IsLayered(SpecialBlockType type) => true;

    /// <summary>Called once each time a generator is charged.</summary>
    protected virtual void OnCharged()
    {
    }

    /// <summary>
    /// Puts charged generator <paramref name="j"/> back to its first stage: a fresh first-stage piece takes its cell,
    /// the charged stage is counted, scored and shown, and its glow goes. Returns where the generator stands.
    /// </summary>
    private Vector3 Restart(GameBoard gameBoard, int j)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var piece = charged[j];
        var position = piece.view.Position;
        chargedEffects[j].Return();
        var index = gameBoard.IndexInGrid(piece);
        if (index < 0)
        {
            return position;
        }

        BlockSteps.Downgrade(gameBoard, piece, index, BaseType);
        return position;
    }

    /// <summary>
    /// Restarts every charged generator in charging order (<see cref="Restart"/>), each sending
    /// <paramref name="perGenerator"/> sparks to the next chosen candies, as long as there are chosen candies left.
    /// </summary>
    protected void RestartAll(GameBoard gameBoard, IReadOnlyList<Candy> chosen, int perGenerator, string spark)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        var next = 0;
        for (var j = 0; j < charged.Count; j++)
        {
            var from = Restart(gameBoard, j);
            for (var sent = 0; sent < perGenerator; sent++, next++)
            {
                if (next < chosen.Count)
                {
                    LaterOnBoard.Fly(gameBoard, spark, from, chosen[next].view.Position, FlightSeconds);
                }
            }
        }
    }

    /// <summary>
    /// Up to <paramref name="wanted"/> distinct random candies of the board (<see cref="CandyChoice.Choose{T}(GameBoard, IReadOnlyList{T}, int, List{T}, Func{int, bool}?)"/>),
    /// in a list of the mechanic's own that its next choice refills.
    /// </summary>
    protected List<Candy> ChooseCandies(GameBoard gameBoard, int wanted)
    {
        CandyChoice.CandiesOnBoard(gameBoard, candidates);
        CandyChoice.Choose(gameBoard, candidates, wanted, chosen);
        return chosen;
    }

    /// <summary>Forgets this turn's charged generators, letting go of any glow still held.</summary>
    protected void ClearCharged()
    {
        foreach (var effect in chargedEffects)
        {
            effect.Return();
        }

        chargedEffects.Clear();
        charged.Clear();
    }

    /// <summary>Waits the conversion delay; false when the board went away or was reset meanwhile.</summary>
    [System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Pralinor.Core.Platform.FlowMethodBuilder<>))]
    protected static async ValueTask<bool> WaitForConversion(GameBoard gameBoard)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var level = gameBoard.level;
        await gameBoard.Runtime.Scheduler.Delay(ConversionSeconds);
        return !gameBoard.IsDestroyed && ReferenceEquals(gameBoard.level, level);
    }
}
