/*
 * Plays the game in a headless host and compares the coin balance in three places:
 * MoneyController.Money, the coin label and the stored preference. Each test starts a host and
 * steps it at least once before it reaches for the singletons, then sets the balance directly or
 * earns it by clearing a tower. Tests that need a balance from an earlier run put it in a
 * temporary folder and start a host on that folder.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Save;
using RingShot.Tests.Support;

namespace RingShot.Tests.Save;

public sealed class MoneyControllerTests
{
    /// <summary>
    /// The full preference key, project prefix included, because the tests read the preference
    /// store directly and not through SaveManager.
    /// </summary>
    private const string Stored = SaveStore.ProjectName + "Money";

    private static string Label(Engine.Hosting.HeadlessHost host) =>
        host.World.Interface.Tree.Find(GameInterface.CoinLabelName)!.Object.RequireComponent<Text>().Value;

    [Fact]
    public void The_first_run_shows_and_stores_a_balance_of_0()
    {
        using var host = GameHost.Start();
        host.Step();

        Assert.Equal("0", Label(host));
        Assert.True(host.World.Services.Preferences.HasKey(Stored));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, host.World.Services.Preferences.GetInt(Stored, -1));
    }

    [Fact]
    public void The_tank_collects_the_coin_of_a_cleared_tower_worth_5_on_130_and_the_balance_outlives_the_run()
    {
        using var folder = new TempFolder();
        using (var host = GameHost.Start(dataDirectory: folder.Path))
        {
            host.Step();
            MoneyController.Instance.Money = 130;
            var coin = GameController.Instance.currentTower!.Object.GetComponentInChildren<Bonus>()!;
            Assert.Equal(5, coin.money);

            Play.ClearTower();
            host.DriveToNextStop();

            Assert.False(coin.IsAlive);
            Assert.Equal(135, MoneyController.Instance.Money);
            Assert.Equal("135", Label(host));
            Assert.Equal(135, host.World.Services.Preferences.GetInt(Stored, 0));
        }

        // The first host is disposed by now, so 135 can reach this one only through the folder.
        using (var again = GameHost.Start(dataDirectory: folder.Path))
        {
            again.Step();
            Assert.Equal("135", Label(again));
        }
    }

    /// <summary>
    /// The rows add 30 at the top (2147483647), 7 below it, and 30 below it, where the sum lands
    /// exactly on the limit and nothing is cut off.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 30)]
    [InlineData(2147483640, 30)]
    [InlineData(2147483617, 30)]
    public void A_coin_on_a_balance_near_the_top_stops_the_balance_at_the_top_instead_of_wrapping(int balance, int worth)
    {
        using var host = GameHost.Start();
        host.Step();
        MoneyController.Instance.Money = balance;
        GameController.Instance.currentTower!.Object.GetComponentInChildren<Bonus>()!.money = worth;

        Play.ClearTower();
        host.DriveToNextStop();

        // Added as long, since an int sum would wrap here as well and spoil the expected value.
        var expected = (int)Math.Min((long)balance + worth, int.MaxValue);
        Assert.Equal(expected, MoneyController.Instance.Money);
        Assert.Equal(expected, host.World.Services.Preferences.GetInt(Stored, 0));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Label(host));
    }

    /// <summary>
    /// The first value is what 2147483647 + 30 gives when an int wraps: 2147483677 - 4294967296 =
    /// -2147483619.
    /// </summary>
    [Theory]
    [InlineData(-2147483619)]
    [InlineData(-1)]
    public void A_negative_stored_balance_reads_as_0(int stored)
    {
        using var folder = new TempFolder();
        var prefs = Engine.Preferences.PreferenceStore.Open(folder.Path, new Engine.Core.Log());
        prefs.SetInt(Stored, stored);
        prefs.Save();

        using var host = GameHost.Start(dataDirectory: folder.Path);
        host.Step();

        Assert.Equal(0, MoneyController.Instance.Money);
        Assert.Equal("0", Label(host));
        Assert.Equal(0, host.World.Services.Preferences.GetInt(Stored, -1));
    }

    [Fact]
    public void A_banned_store_lets_the_label_follow_while_the_stored_balance_stays()
    {
        using var host = GameHost.Start();
        host.Step();
        MoneyController.Instance.Money = 40;
        // The ban comes after 40 is stored, so the later 45 can be told apart from it.
        SaveManager.Instance.isBanSave = true;

        MoneyController.Instance.Money = 45;

        Assert.Equal("45", Label(host));
        Assert.Equal(40, host.World.Services.Preferences.GetInt(Stored, 0));
    }

    [Fact]
    public void A_coin_spins_a_full_turn_in_twelve_seconds()
    {
        using var host = GameHost.Start();
        host.Step();
        var coin = GameController.Instance.currentTower!.Object.GetComponentInChildren<Bonus>()!.Object;
        Vector3 Facing() => Vector3.Transform(Vector3.UnitZ, coin.LocalRotation);
        var start = Facing();

        // Measured on the tower, which turns on its own.
        host.StepSeconds(3f);
        // Three of twelve seconds is a quarter turn, so the dot product is 0. Without this check a
        // coin that never turns would pass the full-turn check below, where the product is 1.
        Assert.Equal(0f, Vector3.Dot(start, Facing()), 2);
        host.StepSeconds(9f);
        Assert.Equal(1f, Vector3.Dot(start, Facing()), 3);
    }
}
