/*
 * Drives the notice through the headless host in two situations: a screenshot taken with Space,
 * and a link that will not open. The tests read the plate's alpha (0 hidden, 1 shown) and the text
 * under it. Fakes stand in for the screenshot taker and the link launcher, so neither a real
 * picture nor a browser is needed.
 */
using RingShot.Content;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Engine.Services;
using RingShot.Tests.Services;
using RingShot.UI;

namespace RingShot.Tests.Screens;

public sealed class NoticeTests
{
    [Theory]
    [InlineData("en", MenuScene.Name, "Saved screenshot0.png")]
    [InlineData("ru", GameScene.Name, "Снимок сохранён: screenshot0.png")]
    public void Space_saves_a_screenshot_and_a_short_notice_names_the_file_then_goes(string language, string scene, string expected)
    {
        using var screens = new Screens(540, 960, scene: scene);
        screens.World.Services.Language = language;
        // The constructor has already loaded the scene once, so it is loaded again for its texts
        // to be built in the language just set.
        screens.Host.Load(scene);
        screens.World.Services.ScreenshotTaker = new FakeScreenshotTaker(screens.World.Services);
        var notice = screens.World.FindFirst<Notice>()!;
        Assert.Equal(0f, notice.Plate!.Alpha);

        screens.Host.PressKey(Key.Space);
        screens.Host.Step();

        Assert.Equal(expected, notice.Text!.Value);
        Assert.Equal(1f, notice.Plate.Alpha);
        // ShowTime is read from the notice itself, with a tenth of a second to spare, so changing
        // the duration does not break the test.
        screens.Host.StepSeconds(notice.ShowTime + 0.1f);
        Assert.Equal(0f, notice.Plate.Alpha);
    }

    [Fact]
    public void A_page_that_cannot_be_opened_is_told_with_its_address_which_is_on_the_clipboard()
    {
        using var screens = new Screens(540, 960);
        // The first-run privacy prompt has to go first, or it would take the click meant for the
        // button below.
        screens.Accept();
        screens.Links.Fail = true;

        screens.Click(MenuScene.MoreGamesName);

        var notice = screens.World.FindFirst<Notice>()!;
        Assert.Equal($"The page could not be opened. Its address is on the clipboard: {Links.MoreGames}", notice.Text!.Value);
        Assert.Equal(1f, notice.Plate!.Alpha);
        Assert.Equal(Links.MoreGames, ((RecordedClipboard)screens.World.Services.Clipboard).Text);
        Assert.False(notice.Plate.Object.GetComponent<Image>()!.PointerTarget, "the notice never takes a press");
    }
}
