/*
 * Checks the static key calls of SaveManager and the life of its single instance. Calls such as
 * SetKey and GetKey go through the current instance, whose project name is put in front of each
 * key, so a scene with a store is loaded first and the raw preferences are then compared by full
 * key. The last tests cover which store survives scene changes, what happens when a scene has
 * none, and values carried from one run to the next.
 */
using RingShot.Engine.Preferences;
using RingShot.Save;
using RingShot.Tests.Support;

namespace RingShot.Tests.Save;

public sealed class SaveManagerTests
{
    /// <summary>
    /// The prefix is joined on with no separator, so an empty project name leaves the key as it is.
    /// </summary>
    [Theory]
    [InlineData("ABC", "ABCMoney")]
    [InlineData("", "Money")]
    [InlineData("RingShot", "RingShotMoney")]
    public void Keys_are_stored_under_the_project_prefix(string project, string stored)
    {
        using var f = new SaveFixture(firstProject: project);
        f.Host.Load("First");

        SaveManager.SetKey("Money", 120);

        Assert.Equal(120, f.Prefs.GetInt(stored, -1));
        Assert.Equal(1, f.Prefs.Count);
        Assert.Equal(120, SaveManager.GetKey("Money", 0));
        Assert.True(SaveManager.HasKey("Money"));
        Assert.Equal(project, SaveManager.GetKeyProject());
    }

    [Fact]
    public void Floats_and_strings_are_stored_by_their_type()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");

        SaveManager.SetKey("Volume", 0.5f);
        SaveManager.SetKey("Name", "Танк");

        Assert.Equal(0.5f, SaveManager.GetKey("Volume", 0f));
        // Reading a float entry as int gives the caller's default; the value is not converted.
        Assert.Equal(-1, SaveManager.GetKey("Volume", -1));
        Assert.Equal("Танк", SaveManager.GetKey("Name", ""));
        Assert.Equal("Танк", f.Prefs.GetString("ABCName"));
    }

    [Fact]
    public void A_value_of_another_type_stores_nothing()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");

        // The type argument decides, not the content: a boxed int passed as object is not stored,
        // though a plain int would be.
        SaveManager.SetKey<object>("Boxed", 5);
        SaveManager.SetKey("Long", 5L);
        SaveManager.SetKey("Double", 5.0);
        SaveManager.SetKey("Flag", true);

        Assert.Equal(0, f.Prefs.Count);
        Assert.False(SaveManager.HasKey("Boxed"));
    }

    [Fact]
    public void A_banned_store_writes_nothing_while_direct_writes_and_deletes_still_work()
    {
        using var f = new SaveFixture(firstBan: true);
        f.Host.Load("First");
        // Written past the ban, so that DeleteKey below has something to remove.
        f.Prefs.SetInt("ABCMoney", 130);

        SaveManager.SetKey("Money", 5);
        SaveManager.SetKey("Volume", 1f);
        SaveManager.SetKey("Name", "x");
        f.Prefs.SetInt(SaveManager.GetKeyProject() + "IsView", 1);
        SaveManager.DeleteKey("Money");

        // The one entry left is ABCIsView: the three SetKey calls wrote nothing and the delete
        // took ABCMoney away.
        Assert.Equal(1, f.Prefs.Count);
        Assert.Equal(1, f.Prefs.GetInt("ABCIsView"));
        Assert.Equal(7, SaveManager.GetKey("Money", 7));
    }

    [Theory]
    [InlineData(PreferenceKind.Int)]
    [InlineData(PreferenceKind.Float)]
    [InlineData(PreferenceKind.String)]
    public void HasKey_is_true_whatever_the_stored_type(PreferenceKind kind)
    {
        using var f = new SaveFixture();
        f.Host.Load("First");
        // Each value is the empty one of its type (0, 0f, ""), so HasKey has to look for the entry
        // and cannot judge by its value.
        switch (kind)
        {
            case PreferenceKind.Int: f.Prefs.SetInt("ABCItem5", 0); break;
            case PreferenceKind.Float: f.Prefs.SetFloat("ABCItem5", 0f); break;
            default: f.Prefs.SetString("ABCItem5", ""); break;
        }

        Assert.True(SaveManager.HasKey("Item5"));
        Assert.False(SaveManager.HasKey("Item6"));

        SaveManager.DeleteKey("Item5");

        Assert.False(SaveManager.HasKey("Item5"));
    }

    [Fact]
    public void A_missing_key_gives_the_caller_default_and_delete_does_nothing()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");

        SaveManager.DeleteKey("Money");

        Assert.Equal(3, SaveManager.GetKey("Money", 3));
        Assert.Equal(1.5f, SaveManager.GetKey("Money", 1.5f));
        Assert.Equal("d", SaveManager.GetKey("Money", "d"));
        // Neither the delete nor the reads of a missing key log anything, unlike the maintenance
        // calls, which report it.
        Assert.Empty(f.Host.Log.Entries);
    }

    [Fact]
    public void The_first_store_lives_on_and_a_later_one_removes_itself()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");
        var first = SaveManager.Instance;

        // The load is carried out at the end of a frame and one more frame follows, which gives
        // the second store time to remove itself.
        f.LoadInPlay("Second");

        Assert.True(first.IsAlive);
        Assert.True(first.Object.IsKept);
        Assert.Same(first, SaveManager.Instance);
        Assert.Equal(1, f.Host.World.Count<SaveManager>());
        // The later store takes its whole object with it, not just the component.
        Assert.DoesNotContain(f.Host.World.Roots, r => r.Name == "SecondStore");
        Assert.Equal("ABC", SaveManager.GetKeyProject());

        // This load builds a new "FirstStore" beside the kept one, and it has to go in the same
        // way although its name and prefix match.
        f.LoadInPlay("First");

        Assert.Same(first, SaveManager.Instance);
        Assert.Equal(1, f.Host.World.Count<SaveManager>());
    }

    [Fact]
    public void A_bare_store_made_first_stays_for_the_run_without_a_prefix()
    {
        using var f = new SaveFixture();
        f.Host.Load("Bare");

        // The scene holds no store, so this static call creates one with an empty prefix. It then
        // counts as the first, and the ABC store of the next scene gives way to it.
        SaveManager.SetKey("Money", 9);
        f.LoadInPlay("First");

        Assert.Equal("", SaveManager.GetKeyProject());
        Assert.Equal("(singleton) SaveManager", SaveManager.Instance.Object.Name);
        Assert.Equal(9, f.Prefs.GetInt("Money"));
        Assert.Equal(1, f.Host.World.Count<SaveManager>());
    }

    [Fact]
    public void Keys_set_in_one_run_are_read_in_the_next()
    {
        using var folder = new TempFolder();
        using (var run = new SaveFixture(dataDirectory: folder.Path))
        {
            run.Host.Load("First");
            SaveManager.SetKey("Money", 135);
            run.Host.Step();
        }

        // The earlier run is disposed before this one opens the same folder, so the value can come
        // only from the saved data.
        using var next = new SaveFixture(dataDirectory: folder.Path);
        next.Host.Load("First");

        Assert.Equal(135, SaveManager.GetKey("Money", 0));
    }
}
