namespace Pralinor.Game.Common;

/// <summary>A headless booster button: spends its booster and remembers every count it was asked to show.</summary>
public sealed class RecordingBoosterButton(BoosterType boosterType) : IBoosterButton
{
    private readonly List<int> amounts = [];

    public BoosterType BoosterType { get; } = boosterType;

    /// <summary>The counts shown so far, in order.</summary>
    public IReadOnlyList<int> Amounts => amounts;

    public void UpdateAmount(int count) => amounts.Add(count);
}
