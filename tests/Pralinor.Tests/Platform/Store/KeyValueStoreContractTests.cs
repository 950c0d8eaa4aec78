/*
 * Holds each store form in StoreForms.All to one contract: the same writes must give the same
 * reads. A theory row names a case and a form; the test looks the case up in the Cases table, and
 * StoreForms.WriteThenRead runs its write and then its read, on the same store or on a reopened
 * one. A second theory reads values as the wrong kind, which must give the default and raise an
 * event.
 */
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform.Store;

public class KeyValueStoreContractTests
{
    /// <summary>
    /// Read turns what it sees into one string, so a single comparison covers several values and
    /// key presence together. In the reopened form it gets another instance than Write did, so the
    /// store alone may carry state between them.
    /// </summary>
    private sealed record Case(Action<IKeyValueStore> Write, Func<IKeyValueStore, string> Read, string Expected);

    /// <summary>
    /// Serves as key and as value, so quotes, SQL text and non-ASCII characters must survive in
    /// both places.
    /// </summary>
    private const string Hostile = "Grüße, 'quoted' \"twice\"; DROP TABLE entries; -- ✓";

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["absent int reads 0"] = new(_ => { }, s => $"{s.GetInt("k")} {s.HasKey("k")}", "0 False"),
        ["absent int reads the given default"] = new(_ => { }, s => $"{s.GetInt("k", 7)}", "7"),
        ["absent string reads empty"] = new(_ => { }, s => $"[{s.GetString("k")}]", "[]"),
        ["absent string reads the given default"] = new(_ => { }, s => s.GetString("k", "fallback"), "fallback"),
        ["stored zero beats the default"] = new(s => s.SetInt("k", 0), s => $"{s.GetInt("k", 5)} {s.HasKey("k")}", "0 True"),
        ["stored empty string is present"] = new(s => s.SetString("k", ""), s => $"[{s.GetString("k", "x")}] {s.HasKey("k")}", "[] True"),
        ["int extremes round-trip"] = new(
            s => { s.SetInt("min", int.MinValue); s.SetInt("max", int.MaxValue); },
            s => $"{s.GetInt("min")} {s.GetInt("max")}",
            $"{int.MinValue} {int.MaxValue}"),
        ["hostile text round-trips unchanged"] = new(s => s.SetString(Hostile, Hostile), s => s.GetString(Hostile), Hostile),
        ["a date string stays a string"] = new(s => s.SetString("date_last_played", "03/15/2024 00:00:00"), s => s.GetString("date_last_played"), "03/15/2024 00:00:00"),
        ["overwrite replaces"] = new(s => { s.SetInt("k", 1); s.SetInt("k", 2); }, s => $"{s.GetInt("k")}", "2"),
        ["a string replaces an int"] = new(s => { s.SetInt("k", 1); s.SetString("k", "one"); }, s => s.GetString("k"), "one"),
        ["delete removes"] = new(s => { s.SetInt("k", 1); s.DeleteKey("k"); }, s => $"{s.HasKey("k")} {s.GetInt("k", 9)}", "False 9"),
        ["delete of an absent key does nothing"] = new(s => { s.DeleteKey("k"); s.SetInt("other", 1); }, s => $"{s.HasKey("k")} {s.GetInt("other")}", "False 1"),
        ["keys are exact and case-sensitive"] = new(
            s => { s.SetInt("level_stars_7", 1); s.SetInt("level_stars_70", 2); s.SetInt("Level_stars_7", 3); },
            s => $"{s.GetInt("level_stars_7")} {s.GetInt("level_stars_70")} {s.GetInt("Level_stars_7")} {s.HasKey("level_stars_07")}",
            "1 2 3 False"),
        ["a batch applies in order"] = new(
            s =>
            {
                // Stored before the batch, so the batch's delete has a key to remove.
                s.SetInt("gone", 1);
                // Order decides the result: a is set to 1, then 2, and ends as 2; c is set, then
                // deleted, and ends absent. Running deletes before sets would leave c at 3.
                s.Apply(new StoreBatch().SetInt("a", 1).SetInt("a", 2).SetString("b", "x").DeleteKey("gone").SetInt("c", 3).DeleteKey("c"));
            },
            s => $"{s.GetInt("a")} {s.GetString("b")} {s.HasKey("gone")} {s.HasKey("c")}",
            "2 x False False"),
        ["an empty batch changes nothing"] = new(s => { s.SetInt("k", 4); s.Apply(new StoreBatch()); }, s => $"{s.GetInt("k")}", "4"),
    };

    /// <summary>
    /// Rows carry names instead of delegates, because xUnit can serialize strings and so list and
    /// run each row by itself.
    /// </summary>
    public static TheoryData<string, string> CasesOnEveryForm()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in Cases.Keys)
        {
            foreach (var form in StoreForms.All)
            {
                data.Add(name, form);
            }
        }

        return data;
    }

    public static TheoryData<string> EveryForm() => new(StoreForms.All);

    [Theory]
    [MemberData(nameof(CasesOnEveryForm))]
    public void Reads_see_exactly_what_was_written(string caseName, string form)
    {
        var storeCase = Cases[caseName];
        Assert.Equal(storeCase.Expected, StoreForms.WriteThenRead(form, storeCase.Write, storeCase.Read));
    }

    [Theory]
    [MemberData(nameof(EveryForm))]
    public void A_key_read_as_the_other_kind_reads_its_default_and_is_reported_once_by_name(string form)
    {
        var (reads, reported) = StoreForms.WriteThenRead(
            form,
            s => { s.SetString("num_coins", "abc"); s.SetInt("date_last_spin", 42); s.SetInt("level_stars_3", 2); },
            s =>
            {
                // Attached in the read step, because the reopened form reads from a new instance
                // that a handler added while writing would not reach.
                var damage = new List<string>();
                ((CachedKeyValueStore)s).DamagedValueRead += damage.Add;
                // num_coins is misread twice, giving 500 and then 0 from the two defaults, yet one
                // message is expected for it.
                var read = $"{s.GetInt("num_coins", 500)} {s.GetInt("num_coins")} [{s.GetString("date_last_spin", "never")}] {s.GetInt("level_stars_3")}";
                return (read, damage);
            });

        Assert.Equal("500 0 [never] 2", reads);
        Assert.Collection(
            reported,
            message => Assert.StartsWith("Saved value \"num_coins\" holds a string (\"abc\"), not an integer", message, StringComparison.Ordinal),
            message => Assert.StartsWith("Saved value \"date_last_spin\" holds an integer (42), not a string", message, StringComparison.Ordinal));
    }
}
