namespace Pralinor.Core.Replays;

/// <summary>Two boards in <see cref="Game.Common.TextGrid"/> tokens compared row by row, as a recording's end state is checked.</summary>
internal static class BoardRows
{
    /// <summary>Adds "board row N: expected …, got …" for each row that differs (a missing row reads "(none)").</summary>
    public static void AddDifferences(List<string> differences, string expected, string actual)
    {
        var expectedRows = expected.Split('\n');
        var actualRows = actual.Split('\n');
        for (var row = 0; row < Math.Max(expectedRows.Length, actualRows.Length); row++)
        {
            var wanted = row < expectedRows.Length ? expectedRows[row] : "(none)";
            var found = row < actualRows.Length ? actualRows[row] : "(none)";
            if (wanted != found)
            {
                differences.Add("board row " + row + ": expected " + wanted + ", got " + found);
            }
        }
    }
}
