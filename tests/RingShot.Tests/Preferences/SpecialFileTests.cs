/*
 * Checks what opening and saving the preference store do when prefs.json is a pipe, a link or a
 * file near the size limit. Each test puts something at the path in its own temporary folder,
 * opens the store there, and then looks at three things: the values, the shared log and the
 * folder's entries. The tests that could block open the store on a worker with a time limit. Where
 * something is refused, the log must hold exactly one error, so a test may cause only one refusal
 * per log.
 */
using System.Text;
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;
using RingShot.Tests.Support;

namespace RingShot.Tests.Preferences;

/// <summary>What stands at prefs.json need not be a file: the start neither hangs nor reads without end.</summary>
public sealed class SpecialFileTests : IDisposable
{
    /// <summary>
    /// 16,777,216 bytes. The bound is inclusive: a file of this size is still read, and one byte
    /// more is refused.
    /// </summary>
    private const int Limit = 16 * 1024 * 1024;
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    private string Prefs => folder.File(PreferenceStore.FileName);

    /// <summary>Opens the store on a worker, so a store that hangs fails the test instead of stopping the run.</summary>
    private async Task<PreferenceStore> OpenWithoutHanging()
    {
        try
        {
            // WaitAsync throws after 30 seconds but does not stop the worker, which may still be
            // blocked on the pipe. The finally block therefore releases the pipe on success and on
            // timeout alike.
            return await Task.Run(() => PreferenceStore.Open(folder.Path, log)).WaitAsync(TimeSpan.FromSeconds(30));
        }
        finally
        {
            NamedPipe.Release(Prefs);
        }
    }

    /// <summary>
    /// Expects a store just opened over an unusable prefs.json. The folder is checked before
    /// anything is saved, because the save adds a second entry and Assert.Single would then fail.
    /// </summary>
    private void AssertSetAsideAndSavedAnew(PreferenceStore store, string reason)
    {
        Assert.Equal(0, store.Count);
        var error = Assert.Single(log.Errors);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.EnumerateFileSystemEntries(folder.Path));
        Assert.StartsWith(PreferenceStore.FileName + ".corrupt-", Path.GetFileName(aside), StringComparison.Ordinal);
        // The error has to name the entry that was set aside, so that a reader of the log can find
        // it.
        Assert.Contains(Path.GetFileName(aside), error, StringComparison.Ordinal);

        store.SetInt("Money", 5);
        Assert.True(store.Save());
        // No link target means the save made a plain file at the path and did not write through a
        // link left there.
        Assert.Null(new FileInfo(Prefs).LinkTarget);
        Assert.Equal(5, PreferenceStore.Open(folder.Path, new Log()).GetInt("Money"));
    }

    [Fact]
    public async Task A_named_pipe_as_prefs_json_is_set_aside_at_once_and_the_run_starts_empty()
    {
        NamedPipe.Make(Prefs);

        var store = await OpenWithoutHanging();

        AssertSetAsideAndSavedAnew(store, "not a regular file");
    }

    [Fact]
    public async Task A_prefs_json_linked_to_an_endless_device_is_set_aside_unread()
    {
        // Reading /dev/zero never reaches an end, so a store that read the target to its end would
        // never return.
        File.CreateSymbolicLink(Prefs, "/dev/zero");

        var store = await OpenWithoutHanging();

        AssertSetAsideAndSavedAnew(store, "not a regular file");
    }

    [Fact]
    public void A_prefs_json_linked_to_a_regular_file_elsewhere_is_still_read()
    {
        using var elsewhere = new TempFolder();
        // The target is written by a store of its own, so it is a valid file. Both stores share
        // the log, and the empty log at the end speaks for both.
        var kept = PreferenceStore.Open(elsewhere.Path, log);
        kept.SetInt("Money", 130);
        kept.Save();
        File.CreateSymbolicLink(Prefs, elsewhere.File(PreferenceStore.FileName));

        Assert.Equal(130, PreferenceStore.Open(folder.Path, log).GetInt("Money"));
        Assert.Empty(log.Errors);
    }

    /// <summary>A valid preference file of exactly <paramref name="length"/> bytes: one string padded to fit.</summary>
    private void WriteValidPrefsOf(int length)
    {
        const string Head = "{\"Name\": {\"string\": \"";
        const string Tail = "\"}}";
        // Head takes 21 characters and Tail 3, so a length of 16,777,217 leaves 16,777,193
        // letters. All are ASCII, one byte each, and the encoding writes no byte order mark, which
        // would add three bytes.
        var text = Head + new string('a', length - Head.Length - Tail.Length) + Tail;
        File.WriteAllText(Prefs, text, new UTF8Encoding(false));
        Assert.Equal(length, new FileInfo(Prefs).Length);
    }

    [Fact]
    public void A_prefs_json_larger_than_16_MiB_counts_as_damaged_and_is_set_aside_whole()
    {
        WriteValidPrefsOf(Limit + 1);
        // Kept to compare with the file set aside, which must hold every byte and not a shortened
        // copy.
        var bytes = File.ReadAllBytes(Prefs);

        var store = PreferenceStore.Open(folder.Path, log);

        Assert.Equal(0, store.Count);
        Assert.Contains("larger than 16 MiB", Assert.Single(log.Errors), StringComparison.Ordinal);
        var aside = Assert.Single(folder.FileNames());
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
    }

    [Fact]
    public void A_prefs_json_of_exactly_16_MiB_is_read()
    {
        WriteValidPrefsOf(Limit);

        var store = PreferenceStore.Open(folder.Path, log);

        Assert.Equal(1, store.Count);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// With Limit the string alone fills 16 MiB, so the JSON around it goes over. The second length
    /// is nearly ten times the limit.
    /// </summary>
    [Theory]
    [InlineData(Limit)]
    [InlineData(166_666_667)]
    public void A_save_that_would_be_too_large_to_read_back_is_refused_and_the_last_file_kept(int length)
    {
        var store = PreferenceStore.Open(folder.Path, log);
        store.SetInt("Money", 130);
        Assert.True(store.Save());
        var saved = File.ReadAllBytes(Prefs);

        store.SetString("Name", new string('a', length));
        var written = store.Save();

        Assert.False(written);
        Assert.Contains("larger than 16 MiB", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(Prefs));
        // The refused change stays pending in memory, while the file still holds the bytes of the
        // earlier save.
        Assert.True(store.HasUnsavedChanges);
    }
}
