/*
 * Plays the shop on the real game scene in a headless host: presses, drags, keys and wheel turns
 * go in as input, frames are stepped, and the outcome is read from the button, the balance, the
 * saved keys and the tank. The carousel needs frames to come to rest, so a test normally calls
 * Settle, which returns the panel it stopped on, before it reads or clicks the button. Instances
 * such as SelectTank.Instance belong to the running scene and are read again after a reload or a
 * restart.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Input;
using RingShot.Player;
using RingShot.Save;
using RingShot.Shop;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// A point where a press starts the game and fires once the shop is closed, so pressing it
    /// tells whether the open window let the press through.
    /// </summary>
    private static readonly Vector2 LowerMiddle = new(540f, 250f);

    [Fact]
    public void The_shop_opens_from_its_button_takes_every_press_while_open_and_closes_with_its_cross()
    {
        using var host = GameHost.Start();
        host.OpenShop();
        Assert.True(host.Window().Interactable);

        // Held for five frames and then let go, so that neither the press, the hold nor the
        // release may reach the game behind the window.
        host.PressAt(LowerMiddle);
        host.Step(5);
        host.ReleaseAt(LowerMiddle);
        host.Step();
        Assert.False(UIController.Instance.IsGame);
        Assert.Empty(ShootingPlayer.Instance.Bullets);

        host.CloseShop();
        Assert.False(host.Window().Interactable);
        Assert.False(host.Window().BlocksPointer);

        // The same point now starts the game, which proves that it was the open shop that held the
        // earlier press back.
        host.PressAt(LowerMiddle);
        host.Step();
        Assert.True(UIController.Instance.IsGame);
    }

    [Fact]
    public void A_fresh_install_owns_the_first_tank_and_dragging_to_the_next_shows_its_price()
    {
        using var host = GameHost.Start();
        host.OpenShop();
        Assert.Equal(("Select", false), (host.ButtonLabel(), host.PriceShown()));

        // A drag to the left moves on to later panels: 600 units reach panel 1 here, and 2400
        // reach panel 4 in the reload test.
        host.DragCarousel(-600f);
        Assert.Equal(1, host.Settle());
        Assert.Equal(("Buy", true, "100"), (host.ButtonLabel(), host.PriceShown(), host.Price()));
    }

    [Fact]
    public void Texts_follow_the_device_language()
    {
        // The host is built by hand because the language has to be set after the services exist
        // but before the scene loads; GameHost.Start does both in one call.
        using var host = new Engine.Hosting.HeadlessHost((world, _) => ContentSetup.Register(world, 1));
        host.World.Services.Language = "ru";
        host.Load(GameScene.Name);
        host.OpenShop();
        Assert.Equal("Выбрать", host.ButtonLabel());

        host.DragCarousel(-600f);
        host.Settle();
        Assert.Equal("Купить", host.ButtonLabel());
    }

    /// <summary>
    /// With 99 coins against a price of 100 the button is dead and the click changes nothing; with
    /// 100 the balance ends at 0, Item1 is saved and the label turns to Select.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Buying_takes_the_price_when_the_balance_covers_it_exactly_and_not_a_coin_short(int balance, bool buys)
    {
        using var host = GameHost.Start();
        host.OpenShop();
        host.DragCarousel(-600f);
        host.Settle();
        host.SetMoney(balance);
        Assert.Equal(buys, host.CanPress());

        // Clicked in both cases, so the row with 99 coins also proves that a press on the disabled
        // button has no effect.
        host.ClickAction();

        Assert.Equal(buys ? 0 : balance, MoneyController.Instance.Money);
        Assert.Equal(buys, SaveManager.HasKey("Item1"));
        Assert.Equal(buys ? "Select" : "Buy", host.ButtonLabel());
        // The default of -1 tells a balance stored as 0 from one that was never written.
        Assert.Equal(buys ? 0 : balance, host.World.Services.Preferences.GetInt(SaveStore.ProjectName + "Money", -1));
    }

    [Fact]
    public void A_click_that_comes_after_the_balance_fell_below_the_price_does_not_buy()
    {
        using var host = GameHost.Start();
        host.OpenShop();
        host.DragCarousel(-600f);
        host.Settle();
        host.SetMoney(100);
        // The button must be live at this point, or the click below would be refused for the wrong
        // reason.
        Assert.True(host.CanPress());

        // Coins spent between the block's refresh and the click: frames too short for a physics step.
        MoneyController.Instance.Money = 99;
        host.PressOn(ShopWindow.ActionName);
        host.Step(1, 0.001f);
        host.ReleaseOn(ShopWindow.ActionName);
        host.Step(1, 0.001f);

        // The balance is still 99, not -1: the price is compared with the money again at the
        // click, whatever the button showed.
        Assert.Equal(99, MoneyController.Instance.Money);
        Assert.False(SaveManager.HasKey("Item1"));
    }

    [Fact]
    public void A_flick_glides_past_several_panels_and_rests_on_one()
    {
        using var host = GameHost.Start();
        host.OpenShop();

        // Let go while still moving, so the speed at release carries the content on: 400 units of
        // flick pass panel 1, where a held drag of 600 stops. The range allows for the exact
        // glide, but not for a stop on panel 1.
        host.DragCarousel(-400f, frames: 6, hold: false);

        Assert.InRange(host.Settle(), 2, 5);
    }

    [Fact]
    public void Arrow_keys_and_the_wheel_step_one_panel_and_stop_at_the_ends()
    {
        using var host = GameHost.Start();
        host.OpenShop();

        // The index goes 0, 1, 2, 1, 0: Right and a wheel turn of -1 step forward, Left and a turn
        // of +1 step back. The last Left comes at panel 0 and must leave it there.
        host.PressKey(Key.Right);
        host.Step();
        Assert.Equal(1, host.Settle());
        host.World.Input.TurnWheel(-1f);
        host.Step();
        Assert.Equal(2, host.Settle());
        host.PressKey(Key.Left);
        host.Step();
        Assert.Equal(1, host.Settle());
        host.World.Input.TurnWheel(1f);
        host.Step();
        Assert.Equal(0, host.Settle());
        host.PressKey(Key.Left);
        host.Step();
        Assert.Equal(0, host.Settle());
    }

    [Fact]
    public void Keys_pressed_before_the_carousel_has_come_to_rest_still_step_one_panel_each()
    {
        using var host = GameHost.Start();
        host.OpenShop();

        // Presses come 30 frames apart with no Settle between them, so a step may start while the
        // last one is still gliding. Three presses must still add up to panel 3, with none lost or
        // counted twice.
        for (var i = 0; i < 3; i++)
        {
            host.PressKey(Key.Right);
            host.Step(30);
        }

        Assert.Equal(3, host.Settle());
    }

    [Fact]
    public void Keys_do_nothing_while_the_shop_is_closed()
    {
        using var host = GameHost.Start();
        host.PressKey(Key.Right);
        host.Step(60);

        Assert.Equal(0, host.Carousel().SelectedPanId);
    }

    [Fact]
    public void Selecting_an_owned_tank_stores_it_closes_the_shop_and_the_next_shot_leaves_its_muzzle()
    {
        using var host = GameHost.Start();
        // Ownership is written before the shop opens, so panel 2 offers Select instead of a price.
        SaveManager.SetKey("Item2", 1);
        var oldModel = SelectTank.Instance.currentTank!;
        host.OpenShop();
        host.PressKey(Key.Right);
        host.Step();
        host.Settle();
        host.PressKey(Key.Right);
        host.Step();
        Assert.Equal(2, host.Settle());
        Assert.Equal("Select", host.ButtonLabel());

        host.ClickAction();
        // The fade has to end before the shot below, since the open window takes presses on the
        // play area.
        host.RunUntil("the shop has faded out", () => host.Window().Alpha <= 0f, maxFrames: 60);

        Assert.Equal(2, SaveManager.GetKey("CurrentSkin", -1));
        var model = SelectTank.Instance.currentTank!;
        Assert.Equal("TankArctic", model.Name);
        // The old model must be gone, not just hidden, and the gun and the animator must point
        // into the new one; a reference left on the old turret would fire from a dead object.
        Assert.False(oldModel.IsAlive);
        Assert.Equal(-0.17f, model.LocalPosition.Y, 0.0001f);
        Assert.Equal(Vector3.One, model.LocalScale);
        var turret = model.GetComponent<TankTurret>()!;
        Assert.Same(turret, ShootingPlayer.Instance.tankTurret);
        Assert.Same(turret.animator, MovePlayer.Instance.animator);

        host.PressAt(LowerMiddle);
        host.Step();
        var bullet = Assert.Single(ShootingPlayer.Instance.Bullets);
        // The bullet may already have flown for part of the frame, so it only has to be within 0.5
        // of the muzzle.
        Assert.True(Vector3.Distance(bullet.Position, turret.shootingPoint!.Position) < 0.5f);
    }

    [Fact]
    public void The_selected_tank_is_kept_across_a_reload_and_a_restart()
    {
        // Declared first and so disposed last: the folder must outlive both hosts, and the first
        // host is closed before the second opens the same data.
        using var folder = new TempFolder();
        using (var host = GameHost.Start(dataDirectory: folder.Path))
        {
            SaveManager.SetKey("Item4", 1);
            host.OpenShop();
            host.DragCarousel(-2400f, frames: 60);
            Assert.Equal(4, host.Settle());
            host.ClickAction();
            Assert.Equal("TankNavy", SelectTank.Instance.currentTank!.Name);

            host.World.Scenes.Load(GameScene.Name);
            // The load is carried out at the end of the first frame; the second runs the new
            // scene.
            host.Step(2);
            Assert.Equal("TankNavy", SelectTank.Instance.currentTank!.Name);
            Assert.Same(SelectTank.Instance.currentTank.GetComponent<TankTurret>(), ShootingPlayer.Instance.tankTurret);
        }

        using var restarted = GameHost.Start(dataDirectory: folder.Path);
        restarted.Step();
        Assert.Equal("TankNavy", SelectTank.Instance.currentTank!.Name);
    }

    /// <summary>
    /// TankOlive is the fallback. Index 3 is worn only with its key saved, while 9 and -1 lie
    /// outside the list and fall back even though their keys are saved.
    /// </summary>
    [Theory]
    [InlineData(3, false, "TankOlive")]
    [InlineData(3, true, "TankCrimson")]
    [InlineData(9, true, "TankOlive")]
    [InlineData(-1, true, "TankOlive")]
    public void A_stored_tank_is_put_on_at_load_only_when_it_is_owned_and_in_the_list(int stored, bool owned, string shown)
    {
        using var folder = new TempFolder();
        using (var host = GameHost.Start(dataDirectory: folder.Path))
        {
            SaveManager.SetKey("CurrentSkin", stored);
            if (owned)
            {
                SaveManager.SetKey(BlockContent.KeyOf(stored), 1);
            }

            host.Step();
        }

        using var restarted = GameHost.Start(dataDirectory: folder.Path);
        restarted.Step();
        Assert.Equal(shown, SelectTank.Instance.currentTank!.Name);
        // Falling back from a bad stored index is a normal case and must not log an error.
        Assert.Empty(restarted.Log.Errors);
    }
}
