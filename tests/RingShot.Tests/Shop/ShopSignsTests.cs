/*
 * Plays through the shop of the real game scene and checks what it tells the player: the mark on
 * the tank in use, the tank names, and the warning when coins run short. Shop starts a host in a
 * chosen language with the shop open; the ShopSteps extensions then drag, settle and click, and
 * the private helpers look up the mark and the labels.
 */
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Save;
using RingShot.Shop;

namespace RingShot.Tests.Shop;

public sealed class ShopSignsTests
{
    [Fact]
    public void The_tank_in_use_carries_the_mark_on_its_panel_and_the_mark_moves_with_a_selection_while_the_button_keeps_its_texts()
    {
        using var host = Shop("en");
        var snap = host.Carousel();
        host.Step(2);
        Assert.Same(snap.Panels[0], Mark(host).Parent);
        Assert.True(Mark(host).ActiveInHierarchy);

        host.SetMoney(300);
        // A negative drag moves toward later panels; two panel pitches lead from panel 0 to panel
        // 2.
        host.DragCarousel(-2f * (ShopWindow.PanelSize + ShopWindow.PanelGap));
        Assert.Equal(2, host.Settle());
        Assert.Equal("Buy", host.ButtonLabel());
        // The first click only buys: the label turns to "Select" and the mark stays on panel 0.
        // Selecting takes the second click.
        host.ClickAction();
        Assert.Equal("Select", host.ButtonLabel());
        Assert.Same(snap.Panels[0], Mark(host).Parent);

        host.ClickAction();
        host.Step(2);
        Assert.Same(snap.Panels[2], Mark(host).Parent);
        Assert.Equal(2, SaveManager.GetKey("CurrentSkin", -1));
    }

    [Theory]
    [InlineData("en", new[] { "Olive", "Desert", "Arctic", "Crimson", "Navy", "Gold" })]
    [InlineData("ru", new[] { "Оливковый", "Пустынный", "Арктический", "Багровый", "Морской", "Золотой" })]
    public void Every_tank_is_named_under_the_carousel_in_the_device_language(string language, string[] names)
    {
        using var host = Shop(language);
        var shown = new List<string>();
        for (var i = 0; i < TankSkins.All.Count; i++)
        {
            // Panel 0 is in place when the shop opens, so the first name is read without a drag;
            // each later pass moves on by one panel.
            if (i > 0)
            {
                host.DragCarousel(-(ShopWindow.PanelSize + ShopWindow.PanelGap));
                Assert.Equal(i, host.Settle());
            }

            host.Step();
            shown.Add(Label(host, ShopWindow.NameLabel).Value);
        }

        Assert.Equal(names, shown);
    }

    [Fact]
    public void Buy_with_too_few_coins_turns_the_price_red_and_says_so_then_settles_and_buys_nothing()
    {
        using var host = Shop("en");
        // One coin short: the same tank is bought below with 100.
        host.SetMoney(99);
        host.DragCarousel(-(ShopWindow.PanelSize + ShopWindow.PanelGap));
        Assert.Equal(1, host.Settle());
        var price = Label(host, "TextCost");
        var normal = price.Color;
        var message = host.World.Interface.Tree.Find(ShopWindow.ShortName)!.Object.RequireComponent<WidgetGroup>();
        // The button reports that it cannot be pressed, yet the click below must still bring up
        // the warning.
        Assert.False(host.CanPress());
        Assert.Equal(0f, message.Alpha);

        host.ClickAction();

        Assert.Equal(1f, message.Alpha);
        Assert.NotEqual(normal, price.Color);
        Assert.Equal(99, MoneyController.Instance.Money);
        // No saved key for tank 1 means that nothing was bought, besides the coins staying at 99.
        Assert.False(SaveManager.HasKey(BlockContent.KeyOf(1)));

        // The extra 0.1 s carries the clock past the end of the warning, so the check does not
        // hang on the exact last frame.
        host.StepSeconds(host.World.FindFirst<ShortOfCoins>()!.ShowTime + 0.1f);
        Assert.Equal(0f, message.Alpha);
        Assert.Equal(normal, price.Color);

        host.SetMoney(100);
        host.ClickAction();
        Assert.Equal(0f, message.Alpha);
        Assert.Equal("Select", host.ButtonLabel());
    }

    private static HeadlessHost Shop(string language)
    {
        var host = new HeadlessHost((world, _) => ContentSetup.Register(world, 1));
        // The language is set before the scene loads, so labels written during loading already use
        // it.
        host.World.Services.Language = language;
        host.Load(GameScene.Name);
        host.OpenShop();
        return host;
    }

    private static Engine.Core.SceneObject Mark(HeadlessHost host) =>
        host.World.FindFirst<SkinInUse>()!.Mark!;

    private static Text Label(HeadlessHost host, string name) =>
        host.World.Interface.Tree.Find(name)!.Object.RequireComponent<Text>();
}
