namespace Pralinor.Tools.Simulate;

/// <summary>Where a level's win rate lies against its band; see <see cref="DifficultyBand.Judge"/>.</summary>
internal enum BandVerdict
{
    Inside,
    OnEdge,
    Outside,
}
