/*
 * Opens preference files that are broken in different ways and checks that the store starts empty,
 * keeps the old content under a "corrupt" name and logs one error. Each test writes prefs.json
 * into its own temporary folder, opens a PreferenceStore on it, then inspects the folder and the
 * shared log. Some tests pass Open a replacement for the file move that throws, which leads to the
 * other path: the damaged file stays where it is, a copy is kept, and the store does not write
 * over it. A byte order mark is the counterexample that must load normally.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;
using RingShot.Tests.Support;

namespace RingShot.Tests.Preferences;

public sealed partial class DamagedPreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Group 1 is the 14-digit time stamp that a test parses below; the optional "-number" tail
    /// allows several names with the same stamp.
    /// </summary>
    [GeneratedRegex(@"^prefs\.json\.corrupt-(\d{14})(-\d+)?$")]
    private static partial Regex CorruptName();

    /// <summary>
    /// Covers text that is empty, not JSON or cut short, roots that are not objects, and entries of
    /// the wrong shape. Among the entries, 1.5 is no integer, 3000000000 is above int.MaxValue
    /// (2147483647), numbers in quotes are refused, and an entry may not carry two types.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "",
        "not json",
        "{\"a\": {\"int\": 1",
        "[1, 2]",
        "\"text\"",
        "{\"a\": 5}",
        "{\"a\": {}}",
        "{\"a\": {\"int\": 1.5}}",
        "{\"a\": {\"int\": 3000000000}}",
        "{\"a\": {\"int\": \"1\"}}",
        "{\"a\": {\"float\": \"1.5\"}}",
        "{\"a\": {\"string\": 3}}",
        "{\"a\": {\"bool\": true}}",
        "{\"a\": {\"int\": 1, \"float\": 2}}",
        "{\"a\": {\"int\": 1}} trailing",
    };

    private void WritePrefs(string text) => File.WriteAllText(folder.File(PreferenceStore.FileName), text, new UTF8Encoding(false));

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_logged_and_the_store_starts_empty(string content)
    {
        WritePrefs(content);
        // The stamp holds whole seconds, so a file set aside at 10.7 seconds reads as 10; the
        // second taken off keeps such a stamp inside the range.
        var before = DateTime.UtcNow.AddSeconds(-1);

        var store = PreferenceStore.Open(folder.Path, log);

        Assert.Equal(0, store.Count);
        // A single file in the folder shows that the damaged one was moved and not copied.
        var aside = Assert.Single(folder.FileNames());
        var match = CorruptName().Match(aside);
        Assert.True(match.Success, aside);
        // Both styles are needed: the text is read as UTC and stays UTC, where AssumeUniversal
        // alone would convert it to local time and break the comparison with UtcNow.
        var stamp = DateTime.ParseExact(match.Groups[1].Value, "yyyyMMddHHmmss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        Assert.InRange(stamp, before, DateTime.UtcNow.AddSeconds(1));
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
        var error = Assert.Single(log.Errors);
        Assert.Contains(aside, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two kinds of damage: JSON escapes that form a lone surrogate, which are plain ASCII in the
    /// file, and &lt;XX&gt; markers that put malformed UTF-8 into it. Both occur in keys as well as
    /// in values.
    /// </summary>
    public static TheoryData<string> InvalidText => new()
    {
        "{\"Money\": {\"string\": \"a\\ud800\"}}",
        "{\"Money\": {\"string\": \"\\udc00\"}}",
        "{\"Money\": {\"string\": \"\\ud800\\u0041\"}}",
        "{\"\\ud800\": {\"int\": 1}}",
        "{\"Money\": {\"string\": \"<FF>\"}}",
        "{\"Money\": {\"string\": \"<C3><28>\"}}",
        "{\"Money\": {\"string\": \"<ED><A0><80>\"}}",
        "{\"Money\": {\"string\": \"<C0><AF>\"}}",
        "{\"Mo<E2><82>ney\": {\"int\": 1}}",
        "{\"<FE>\": {\"int\": 1}}",
    };

    /// <summary>The text as UTF-8, with each <c>&lt;XX&gt;</c> standing for one raw byte.</summary>
    private static byte[] Bytes(string text) =>
        [.. Regex.Split(text, "(<[0-9A-F]{2}>)").SelectMany(part => part.Length == 4 && part[0] == '<'
            ? [Convert.ToByte(part[1..3], 16)]
            : Encoding.UTF8.GetBytes(part))];

    [Theory]
    [MemberData(nameof(InvalidText))]
    public void Invalid_text_or_a_lone_surrogate_is_damage_like_any_other(string content)
    {
        // The split in Bytes keeps its captured markers as parts of their own, so "a<FF>b" becomes
        // the byte of a, the byte FF and the byte of b.
        var bytes = Bytes(content);
        File.WriteAllBytes(folder.File(PreferenceStore.FileName), bytes);

        var store = PreferenceStore.Open(folder.Path, log);

        Assert.Equal(0, store.Count);
        var aside = Assert.Single(folder.FileNames());
        Assert.Matches(CorruptName(), aside);
        // Compared as bytes, because decoding malformed UTF-8 to text substitutes characters and
        // could hide a change.
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
        Assert.Contains(aside, Assert.Single(log.Errors), StringComparison.Ordinal);
        // Once the damaged file is out of the way the store works as usual and writes a new
        // prefs.json.
        store.SetInt("Money", 3);
        Assert.True(store.Save());
        Assert.Equal(3, PreferenceStore.Open(folder.Path, log).GetInt("Money"));
    }

    [Fact]
    public void Play_goes_on_and_the_damaged_file_is_never_overwritten()
    {
        WritePrefs("{broken");
        var store = PreferenceStore.Open(folder.Path, log);
        var aside = Assert.Single(folder.FileNames());

        store.SetInt("Money", 5);
        store.Save();

        Assert.Equal([PreferenceStore.FileName, aside], folder.FileNames());
        Assert.Equal("{broken", File.ReadAllText(folder.File(aside)));
        Assert.Equal(5, PreferenceStore.Open(folder.Path, log).GetInt("Money"));
    }

    [Fact]
    public void Changes_on_a_damaged_file_that_cannot_be_moved_stay_unsaved_and_the_store_says_why()
    {
        // Takes the place of the file move in Open; its message must turn up again in the store's
        // report.
        static void Unmovable(string from, string to) => throw new UnauthorizedAccessException($"Access to the path '{from}' is denied.");
        WritePrefs("{broken");
        var store = PreferenceStore.Open(folder.Path, log, Unmovable);

        store.SetInt("Money", 5);
        store.Save();

        // With the damaged file still in place, the change stays pending in memory and SaveProblem
        // carries the reason, so the broken content survives the Save.
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains("could not be moved aside", store.SaveProblem, StringComparison.Ordinal);
        Assert.Equal("{broken", File.ReadAllText(folder.File(PreferenceStore.FileName)));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_kept_aside()
    {
        WritePrefs("first");
        PreferenceStore.Open(folder.Path, log);
        WritePrefs("second");
        // When both opens fall within one second the stamps are equal, and the numeric tail alone
        // keeps the second file from replacing the first.
        PreferenceStore.Open(folder.Path, log);

        var kept = folder.FileNames().Select(n => File.ReadAllText(folder.File(n))).Order(StringComparer.Ordinal);

        Assert.Equal(["first", "second"], kept);
        Assert.All(folder.FileNames(), n => Assert.Matches(CorruptName(), n));
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void A_file_that_cannot_be_moved_is_copied_once_per_content_and_the_log_says_so()
    {
        static void Unmovable(string from, string to) => throw new UnauthorizedAccessException($"Access to the path '{from}' is denied.");
        WritePrefs("first");

        // ToList runs the three opens now, while the file still holds "first"; a lazy query would
        // run them after the content has changed.
        var stores = Enumerable.Range(0, 3).Select(_ => PreferenceStore.Open(folder.Path, log, Unmovable)).ToList();
        WritePrefs("second");
        PreferenceStore.Open(folder.Path, log, Unmovable);

        var copies = folder.FileNames().Where(n => n != PreferenceStore.FileName).ToList();
        // The position matters as well as the content, since the log checks below use copies[0]
        // for "first" and copies[1] for "second".
        Assert.Equal(["first", "second"], copies.Select(n => File.ReadAllText(folder.File(n))));
        Assert.All(copies, n => Assert.Matches(CorruptName(), n));
        var errors = log.Errors.ToList();
        // Four opens give four errors but two copies: the second and third open find "first"
        // already kept and point to that copy.
        Assert.Equal(4, errors.Count);
        Assert.All(errors, e => Assert.Contains("nor moved aside (Access to the path", e, StringComparison.Ordinal));
        Assert.All(errors, e => Assert.EndsWith("this run starts empty and saves nothing.", e, StringComparison.Ordinal));
        Assert.Contains($"; copied to '{folder.File(copies[0])}',", errors[0], StringComparison.Ordinal);
        Assert.Contains($"; the same content is already kept as '{folder.File(copies[0])}',", errors[1], StringComparison.Ordinal);
        Assert.Contains($"; the same content is already kept as '{folder.File(copies[0])}',", errors[2], StringComparison.Ordinal);
        Assert.Contains($"; copied to '{folder.File(copies[1])}',", errors[3], StringComparison.Ordinal);

        stores[0].SetInt("Money", 5);
        // True here does not mean that the value reached the disk: the file still holds "second"
        // afterwards.
        Assert.True(stores[0].Save());
        Assert.Equal("second", File.ReadAllText(folder.File(PreferenceStore.FileName)));
    }

    [Fact]
    public void A_byte_order_mark_is_not_damage()
    {
        // UTF8Encoding(true) makes WriteAllText put the byte order mark in front of the JSON.
        File.WriteAllText(folder.File(PreferenceStore.FileName), "{\"Money\": {\"int\": 9}}", new UTF8Encoding(true));

        var store = PreferenceStore.Open(folder.Path, log);

        Assert.Equal(9, store.GetInt("Money"));
        Assert.Empty(log.Errors);
    }
}
