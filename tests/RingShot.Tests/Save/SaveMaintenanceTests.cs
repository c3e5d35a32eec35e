/*
 * Checks SaveManager's maintenance calls, which add, read and delete keys on a given store and
 * report through the info log. Each test loads the fixture's "First" scene, whose store has the
 * prefix ABC, calls the method and compares the raw preferences or the logged messages. The raw
 * store is addressed by full key, so "Money" and "ABCMoney" are separate entries.
 */
using RingShot.Save;

namespace RingShot.Tests.Save;

public sealed class SaveMaintenanceTests
{
    [Fact]
    public void Adding_a_key_stores_it_under_the_store_prefix_despite_the_ban_and_reports_it()
    {
        // With this ban SaveManager.SetKey writes nothing, whereas EditorAddKey must still write.
        using var f = new SaveFixture(firstBan: true);
        f.Host.Load("First");
        var store = SaveManager.Instance;

        store.EditorAddKey("Money", 50);
        store.EditorAddKey("Volume", 0.5f);
        store.EditorAddKey("Name", "Tank");

        Assert.Equal(50, f.Prefs.GetInt("ABCMoney"));
        Assert.Equal(0.5f, f.Prefs.GetFloat("ABCVolume"));
        Assert.Equal("Tank", f.Prefs.GetString("ABCName"));
        Assert.Equal(["Ключ создан", "Ключ создан", "Ключ создан"], f.Infos);
    }

    [Fact]
    public void Adding_a_key_of_another_type_does_nothing()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");

        // A bool is neither int, float nor string, so the call ends with no entry and no message.
        SaveManager.Instance.EditorAddKey("Flag", true);

        Assert.Equal(0, f.Prefs.Count);
        Assert.Empty(f.Host.Log.Entries);
    }

    /// <summary>
    /// The stored value is the int 120. Asked for as float or string it is not converted: the log
    /// shows that type's empty value, "0" or "". A bool is not a supported type and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("int", "120")]
    [InlineData("float", "0")]
    [InlineData("string", "")]
    [InlineData("bool", null)]
    public void Reading_a_present_key_logs_it_as_the_asked_type(string asked, string? logged)
    {
        using var f = new SaveFixture();
        f.Host.Load("First");
        f.Prefs.SetInt("ABCMoney", 120);
        var store = SaveManager.Instance;

        switch (asked)
        {
            case "int": store.EditorGetKey<int>("Money"); break;
            case "float": store.EditorGetKey<float>("Money"); break;
            case "string": store.EditorGetKey<string>("Money"); break;
            default: store.EditorGetKey<bool>("Money"); break;
        }

        // A null expectation means no message at all, while "" means one message with empty text.
        Assert.Equal(logged is null ? [] : [logged], f.Infos);
    }

    [Fact]
    public void Reading_a_float_logs_it_as_text()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");
        f.Prefs.SetFloat("ABCVolume", 0.25f);

        SaveManager.Instance.EditorGetKey<float>("Volume");

        Assert.Equal(["0.25"], f.Infos);
    }

    [Fact]
    public void Reading_an_absent_key_reports_that_it_does_not_exist()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");
        // A key without the prefix is present as a decoy; the lookup is for "ABCMoney" and must
        // miss it.
        f.Prefs.SetInt("Money", 1);

        SaveManager.Instance.EditorGetKey<int>("Money");

        Assert.Equal(["Такого ключа не существует"], f.Infos);
    }

    [Fact]
    public void Deleting_removes_a_present_key_and_reports_each_case()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");
        f.Prefs.SetString("ABCName", "Tank");
        f.Prefs.SetInt("Name", 1);
        var store = SaveManager.Instance;

        store.EditorDeleteKey("Name");
        // The second call finds the key already gone, which is reported as information and not as
        // an error.
        store.EditorDeleteKey("Name");

        Assert.False(f.Prefs.HasKey("ABCName"));
        Assert.True(f.Prefs.HasKey("Name"));
        Assert.Equal(["Ключ удалён", "Такого ключа не существует"], f.Infos);
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void Maintenance_uses_the_prefix_of_the_store_it_is_called_on()
    {
        using var f = new SaveFixture();
        f.Host.Load("First");
        // No frame is stepped after this, so both stores exist at once: the instance call uses its
        // own XYZ, while the static calls go through the first store's ABC.
        var late = f.Host.World.CreateObject("LateStore").AddComponent<SaveManager>();
        late.nameProject = "XYZ";

        late.EditorAddKey("Money", 1);
        SaveManager.SetKey("Money", 2);

        Assert.Equal(1, f.Prefs.GetInt("XYZMoney"));
        Assert.Equal(2, f.Prefs.GetInt("ABCMoney"));
        Assert.Equal("ABC", SaveManager.GetKeyProject());
    }
}
