/*
 * Tests PreferenceStore by itself, without a host: values and their types survive a round trip
 * through the file, and saving writes when something has changed. Tests that need the file go
 * through Open and Reopen, which share one temporary folder and log, while those about memory
 * alone use the parameterless constructor. Values are typed: a getter of another type returns its
 * default and does not convert. The last tests look at the folder itself for leftovers, needless
 * writes and the state after a failed save.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;
using RingShot.Tests.Support;

namespace RingShot.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => PreferenceStore.Open(folder.Path, log);

    /// <summary>
    /// Saves and then builds a new store, so the values read come from the file and not from the
    /// memory of the old store.
    /// </summary>
    private PreferenceStore Reopen(PreferenceStore store)
    {
        store.Save();
        return Open();
    }

    public static TheoryData<int> Ints => new() { 0, 120, -7, int.MaxValue, int.MinValue };

    /// <summary>
    /// Includes NaN and the infinities, for which JSON has no number form, and the extremes 1e-30
    /// and float.MaxValue.
    /// </summary>
    public static TheoryData<float> Floats => new() { 0.1f, -2.5f, 1e-30f, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    /// <summary>
    /// Includes text that needs escaping, characters outside ASCII and a string that looks like a
    /// stored entry, which must come back as plain text.
    /// </summary>
    public static TheoryData<string> Strings => new() { "", "Tank", "Ключ создан", "quote \" backslash \\ tab \t line\n", "{\"int\": 1}", "😀" };

    [Theory]
    [MemberData(nameof(Ints))]
    public void An_int_comes_back_from_the_file_as_an_int(int value)
    {
        var store = Open();
        store.SetInt("k", value);

        var read = Reopen(store);

        // The default of 99 is not among the test values, so a lost key cannot pass as a match.
        Assert.Equal(value, read.GetInt("k", 99));
        Assert.Equal(-1f, read.GetFloat("k", -1f));
        Assert.Equal("none", read.GetString("k", "none"));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_comes_back_from_the_file_exactly_as_a_float(float value)
    {
        var store = Open();
        store.SetFloat("k", value);

        var read = Reopen(store);

        // Comparing the bits demands the exact value without tolerance and also works for NaN,
        // which is not equal to itself under the == operator.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.GetFloat("k", 99f)));
        Assert.Equal(-1, read.GetInt("k", -1));
        Assert.Equal("none", read.GetString("k", "none"));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void A_string_comes_back_from_the_file_as_a_string(string value)
    {
        var store = Open();
        store.SetString("k", value);

        var read = Reopen(store);

        Assert.Equal(value, read.GetString("k", "none"));
        Assert.Equal(-1, read.GetInt("k", -1));
        Assert.Equal(-1f, read.GetFloat("k", -1f));
    }

    [Fact]
    public void Many_keys_of_mixed_types_survive_together()
    {
        var store = Open();
        store.SetInt("RingShotMoney", 130);
        store.SetFloat("Volume", 0.75f);
        store.SetString("Имя", "Танк");
        // The empty string is a valid key, and it counts towards the four below.
        store.SetInt("", 5);

        var read = Reopen(store);

        Assert.Equal(4, read.Count);
        Assert.Equal(130, read.GetInt("RingShotMoney"));
        Assert.Equal(0.75f, read.GetFloat("Volume"));
        Assert.Equal("Танк", read.GetString("Имя"));
        Assert.Equal(5, read.GetInt(""));
    }

    [Fact]
    public void An_absent_key_gives_the_default_of_each_type()
    {
        var store = new PreferenceStore();

        Assert.False(store.HasKey("Money"));
        Assert.Equal(7, store.GetInt("Money", 7));
        Assert.Equal(0, store.GetInt("Money"));
        Assert.Equal(2.5f, store.GetFloat("Money", 2.5f));
        Assert.Equal("x", store.GetString("Money", "x"));
        Assert.Equal("", store.GetString("Money"));
    }

    [Theory]
    [InlineData(PreferenceKind.Int)]
    [InlineData(PreferenceKind.Float)]
    [InlineData(PreferenceKind.String)]
    public void HasKey_and_DeleteKey_work_whatever_the_type(PreferenceKind kind)
    {
        var store = new PreferenceStore();
        switch (kind)
        {
            case PreferenceKind.Int: store.SetInt("Item5", 1); break;
            case PreferenceKind.Float: store.SetFloat("Item5", 1f); break;
            default: store.SetString("Item5", "1"); break;
        }

        // A second key shows that DeleteKey removes the named one and leaves the others.
        store.SetInt("Item6", 1);
        Assert.True(store.HasKey("Item5"));

        store.DeleteKey("Item5");

        Assert.False(store.HasKey("Item5"));
        Assert.True(store.HasKey("Item6"));
    }

    [Fact]
    public void A_value_of_another_type_replaces_the_old_one()
    {
        var store = new PreferenceStore();
        store.SetFloat("k", 1.5f);

        store.SetInt("k", 3);

        // The types share one set of keys, so the int takes the place of the float instead of
        // standing beside it.
        Assert.Equal(1, store.Count);
        Assert.Equal(3, store.GetInt("k"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
    }

    [Fact]
    public void DeleteAll_empties_the_file_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "2");
        // Puts both values on disk first; otherwise the empty result could come from a file that
        // was not written at all. DeleteAll counts as a change, so the Save in Reopen writes it.
        store.Save();

        store.DeleteAll();
        var read = Reopen(store);

        Assert.Equal(0, read.Count);
        Assert.False(read.HasKey("a"));
    }

    [Fact]
    public void A_save_leaves_only_the_file_and_no_temporary_file()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        // The value has to differ, or the second Save would write nothing and replacing an
        // existing file would go untested.
        store.SetInt("a", 2);
        store.Save();

        Assert.Equal([PreferenceStore.FileName], folder.FileNames());
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void Nothing_is_written_until_a_value_changes()
    {
        var store = Open();
        store.Save();
        Assert.Empty(folder.FileNames());

        store.SetInt("a", 1);
        store.Save();
        // Removing the file makes a needless write visible, since it would create the file again.
        // Setting an equal value and deleting an absent key are not changes.
        File.Delete(folder.File(PreferenceStore.FileName));

        store.SetInt("a", 1);
        store.DeleteKey("absent");
        store.Save();
        Assert.Empty(folder.FileNames());
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_the_next_success_writes_every_change()
    {
        var store = Open();
        var blocker = folder.File(PreferenceStore.FileName);
        // The directory is created after Open, so the load is normal and the saves are what fail.
        Directory.CreateDirectory(blocker);
        store.SetInt("a", 1);

        Assert.False(store.Save());
        // Changed between two failures, so the later success must carry both this value and the
        // one from the first attempt.
        store.SetInt("b", 2);
        Assert.False(store.Save());

        Assert.Single(log.Errors);
        Assert.Contains("could not be saved", log.Errors.Single(), StringComparison.Ordinal);
        Assert.True(store.HasUnsavedChanges);
        // The blocking directory does not appear among the file names, so an empty list means that
        // the failed saves left no temporary file behind.
        Assert.Empty(folder.FileNames());

        Directory.Delete(blocker);
        Assert.True(store.Save());

        Assert.False(store.HasUnsavedChanges);
        var read = Open();
        Assert.Equal((1, 2), (read.GetInt("a"), read.GetInt("b")));
        Assert.Equal([PreferenceStore.FileName], folder.FileNames());
    }
}
