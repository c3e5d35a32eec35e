/*
 * Checks how the preference store treats temporary names beside prefs.json, both when it opens and
 * when it saves. Opening clears leftovers whose names match the store's own patterns exactly and
 * leaves near misses and folders alone. Saving must not write through a link planted at such a
 * name. The links point to a victim file in a second temporary folder, whose text shows whether
 * anything was written through them.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;
using RingShot.Tests.Support;

namespace RingShot.Tests.Preferences;

public sealed class TemporaryFileTests : IDisposable
{
    private const string Victim = "victim.txt";
    /// <summary>
    /// Thirty-two lowercase hexadecimal digits, the only form accepted after ".tmp-". Upper case,
    /// 31 digits or 33 digits make the name foreign.
    /// </summary>
    private const string OurDigits = "0123456789abcdef0123456789abcdef";
    private readonly TempFolder folder = new();
    private readonly TempFolder elsewhere = new();
    private readonly Log log = new();

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    private string PlantVictim()
    {
        var victim = elsewhere.File(Victim);
        File.WriteAllText(victim, "precious");
        return victim;
    }

    [Fact]
    public void A_save_never_writes_through_a_link_at_the_temporary_name()
    {
        var victim = PlantVictim();
        var store = PreferenceStore.Open(folder.Path, log);
        var link = folder.File(PreferenceStore.FileName + ".tmp");
        // Planted after the store was opened, because opening clears leftover temporary names and
        // could take the link away before the saves meet it.
        File.CreateSymbolicLink(link, victim);

        store.SetInt("Money", 5);
        Assert.True(store.Save());
        // The second save replaces a prefs.json that already exists, while the first one creates
        // it.
        store.SetInt("Money", 6);
        Assert.True(store.Save());

        Assert.Equal("precious", File.ReadAllText(victim));
        // Checked before the store is opened again below, since that opening may clear the name.
        Assert.Equal(victim, new FileInfo(link).LinkTarget);
        Assert.Null(new FileInfo(folder.File(PreferenceStore.FileName)).LinkTarget);
        Assert.Equal(6, PreferenceStore.Open(folder.Path, log).GetInt("Money"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_stale_link_at_the_temporary_name_is_removed_at_start_and_its_target_kept()
    {
        var victim = PlantVictim();
        File.CreateSymbolicLink(folder.File(PreferenceStore.FileName + ".tmp-" + OurDigits), victim);

        var store = PreferenceStore.Open(folder.Path, log);
        store.SetInt("Money", 5);
        store.Save();

        // Only prefs.json remains, so the link went and the save left no temporary file of its
        // own.
        Assert.Equal([PreferenceStore.FileName], folder.FileNames());
        Assert.Equal("precious", File.ReadAllText(victim));
    }

    /// <summary>
    /// The short form is "prefs~" with exactly four lowercase hexadecimal digits: 0a1f matches,
    /// while 0A1F, 0a1, 0a1f0 and 0a1g do not. Files set aside as corrupt are kept too.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.tmp", true)]
    [InlineData("prefs.json.tmp-" + OurDigits, true)]
    [InlineData("prefs.json.tmp-" + "0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("prefs.json.tmp-" + "0123456789abcdef0123456789abcde", false)]
    [InlineData("prefs.json.tmp-" + OurDigits + "0", false)]
    [InlineData("prefs~0a1f", true)]
    [InlineData("prefs~0A1F", false)]
    [InlineData("prefs~0a1", false)]
    [InlineData("prefs~0a1f0", false)]
    [InlineData("prefs~0a1g", false)]
    [InlineData("prefs.json.tmp-notours", false)]
    [InlineData("prefs.json.tmpx", false)]
    [InlineData("prefs.json.corrupt-20260101000000", false)]
    [InlineData("other.json.tmp", false)]
    public void Only_our_own_stale_temporary_files_are_removed_at_start(string name, bool removed)
    {
        File.WriteAllText(folder.File(name), "left over");

        PreferenceStore.Open(folder.Path, log);

        Assert.Equal(!removed, File.Exists(folder.File(name)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_save_succeeds_in_a_folder_where_prefs_json_just_fits_the_path_limit()
    {
        const int PathLimit = 4095;
        var deep = folder.Path;
        // Deepens the path until the folder is 4095 - 1 - 10 = 4084 characters long, which leaves
        // room for a separator and "prefs.json".
        while (deep.Length < PathLimit - 1 - PreferenceStore.FileName.Length)
        {
            // The last 1 is the separator before the new folder name. At a length of 3983 the room
            // is 100, and 3983 + 1 + 100 gives 4084. Names stop at 200 characters because common
            // file systems allow 255 bytes for one.
            var room = PathLimit - 1 - PreferenceStore.FileName.Length - deep.Length - 1;
            deep = Path.Combine(deep, new string('d', Math.Min(200, room)));
        }

        Directory.CreateDirectory(deep);
        // At this depth a ".tmp-" name with 32 digits would be 37 characters too long, while
        // "prefs~" with four digits is exactly as long as "prefs.json" and fits.
        Assert.Equal(PathLimit, Path.Combine(deep, PreferenceStore.FileName).Length);
        var store = PreferenceStore.Open(deep, log);
        store.SetInt("Money", 5);

        Assert.True(store.Save());
        Assert.Empty(log.Errors);
        Assert.Equal(5, PreferenceStore.Open(deep, log).GetInt("Money"));
        Assert.Equal([PreferenceStore.FileName], Directory.EnumerateFileSystemEntries(deep).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_with_our_temporary_name_is_left_alone()
    {
        var name = folder.File(PreferenceStore.FileName + ".tmp-" + OurDigits);
        Directory.CreateDirectory(name);
        // A file inside shows that the folder was neither emptied nor replaced, by the opening or
        // by the save.
        File.WriteAllText(Path.Combine(name, "inside"), "kept");

        var store = PreferenceStore.Open(folder.Path, log);
        store.SetInt("Money", 1);

        Assert.True(store.Save());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(name, "inside")));
    }
}
