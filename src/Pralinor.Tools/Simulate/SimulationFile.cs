using Pralinor.Game.Common;
using System.Text.Json;

namespace Pralinor.Tools.Simulate;

/// <summary>The --json form of a run: its tallies, with a format number so a newer file is refused clearly.</summary>
internal sealed class SimulationFile
{
    public const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    public int Format { get; set; } = CurrentFormat;

    public List<PlayTally> Tallies { get; set; } = [];

    public static void Write(string path, IReadOnlyList<PlayTally> tallies) =>
        File.WriteAllText(path, JsonSerializer.Serialize(new SimulationFile { Tallies = [.. tallies] }, Json));

    /// <summary>Reads a file written by <see cref="Write"/>; throws <see cref="InvalidDataException"/> naming the file and what is wrong.</summary>
    public static SimulationFile Read(string path)
    {
        SimulationFile? file;
        try
        {
            file = JsonSerializer.Deserialize<SimulationFile>(File.ReadAllText(path), Json);
        }
        catch (Exception broken) when (broken is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(path + ": " + broken.Message, broken);
        }

        if (file is null || file.Format != CurrentFormat)
        {
            throw new InvalidDataException(path + ": not a simulate --json file of format " + CurrentFormat);
        }

        if (file.Tallies.Exists(tally => tally.Stars.Length != 4 || tally.GoalsCompleteOnLoss.Length != tally.Goals.Count))
        {
            throw new InvalidDataException(path + ": a tally's stars or goals do not add up");
        }

        return file;
    }
}
