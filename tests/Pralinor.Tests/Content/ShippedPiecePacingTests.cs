/*
 * Collects breaches of the pacing rules in one list and asserts once at the end, so a single
 * failing run names them together. It first maps each kind to its piece, then walks the levels in
 * ascending order to find where each piece first appears, and judges tier and spacing from that
 * result.
 */
using System.Text.Json;
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Content;

/// <summary>
/// The pacing of pieces over the shipped levels, with pieces as content/pieces.json groups the kinds a level file
/// names: every kind a level holds belongs to exactly one piece, each piece is first met on an easy level of
/// content/difficulty.json, and no three levels in a row meet more than one new piece.
/// </summary>
public sealed class ShippedPiecePacingTests
{
    [Fact]
    public void Each_piece_is_first_met_on_an_easy_level_and_no_three_levels_in_a_row_meet_two_new_pieces()
    {
        var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true };
        var pieces = JsonSerializer.Deserialize<PieceList>(File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "pieces.json")), options)!.Pieces;
        // A level listed twice makes ToDictionary throw, which ends the test before any fault is
        // gathered.
        var tiers = JsonSerializer.Deserialize<Curve>(File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "difficulty.json")), options)!
            .Levels.ToDictionary(entry => entry.Level, entry => entry.Tier);
        var faults = new List<string>();
        var pieceOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (piece, kind) in pieces.SelectMany(entry => entry.Kinds.Select(kind => (entry.Piece, kind))))
        {
            // The first piece to list a kind keeps it, so a kind repeated within one piece is a
            // fault too.
            if (!pieceOf.TryAdd(kind, piece))
            {
                faults.Add($"{kind} belongs to both {pieceOf[kind]} and {piece}");
            }
        }

        var count = FileUtils.LoadJsonFile<GameConfiguration>("game_configuration").levelsCount;
        var firstLevel = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var number = 1; number <= count; number++)
        {
            // OfType skips null cells, and the enum-like names must match those in pieces.json
            // exactly, case included.
            foreach (var kind in FileUtils.LoadJsonFile<Level>("Levels/" + number).tiles.OfType<LevelTile>().SelectMany(LessonPiece.In).Select(kind => kind.ToString()))
            {
                if (!pieceOf.TryGetValue(kind, out var piece))
                {
                    faults.Add($"level {number} holds {kind}, which belongs to no piece");
                }
                else
                {
                    // Levels come in ascending order and TryAdd ignores later sightings, so the
                    // lowest level number stays.
                    firstLevel.TryAdd(piece, number);
                }
            }
        }

        // A level without a tier yields null here, which counts as not easy.
        foreach (var (piece, level) in firstLevel.Where(entry => tiers.GetValueOrDefault(entry.Value) != "easy"))
        {
            faults.Add($"{piece} is first met on level {level}, which is {tiers.GetValueOrDefault(level) ?? "given no tier"}, not easy");
        }

        // Windows overlap: first meetings on levels 4 and 6 clash in window 4-6, while 4 and 7
        // share none. Fewer than three levels give no window.
        for (var start = 1; start + 2 <= count; start++)
        {
            var met = firstLevel.Where(entry => entry.Value >= start && entry.Value <= start + 2).Select(entry => $"{entry.Key} ({entry.Value})").ToList();
            if (met.Count > 1)
            {
                faults.Add($"levels {start}-{start + 2} meet {met.Count} new pieces: {string.Join(", ", met)}");
            }
        }

        // A kind without a piece is reported once per tile holding it, so repeats are dropped.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private sealed record PieceEntry(string Piece, List<string> Kinds);

    private sealed record PieceList(List<PieceEntry> Pieces);

    private sealed record LevelTier(int Level, string Tier);

    private sealed record Curve(List<LevelTier> Levels);
}
