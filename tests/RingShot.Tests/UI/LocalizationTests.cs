/*
 * Tests the choice of texts and sprites by device language. Lookups go through the static
 * LocalizationBase.GetTranslate, which answers from a table component in the running scene, and
 * widgets take their text or sprite as they start. Start sets the language, registers the given
 * scene builder, loads it and steps a frame; Table supplies a small table with a doubled key and
 * empty texts. Other tests load the real game scene or check the game's own list of texts.
 */
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class LocalizationTests
{
    /// <summary>
    /// The sprite names double as the flag names that the widget test expects.
    /// </summary>
    private static readonly Sprite RussianFlag = Sprite.Circle("ru");
    private static readonly Sprite EnglishFlag = Sprite.Circle("en");

    /// <summary>
    /// Russian text goes to "ru" alone and the other languages here get English. An unknown key
    /// gives null, and keys are case-sensitive, while a known key with an empty text gives that
    /// empty text rather than the other language. Of two equal keys the first wins.
    /// </summary>
    public static TheoryData<string, string, string?> Lookups => new()
    {
        { "ru", "Buy", "Купить" },
        { "en", "Buy", "Buy" },
        { "uk", "Buy", "Buy" },
        { "be", "Select", "Select" },
        { "iv", "Select", "Select" },
        { "ru", "Twice", "первый" },
        { "en", "Twice", "first" },
        { "ru", "buy", null },
        { "en", "BUY", null },
        { "ru", "OnlyEnglish", "" },
        { "en", "OnlyRussian", "" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void GetTranslate_gives_the_first_exact_key_in_the_device_language_without_falling_back(string language, string key, string? expected)
    {
        using var host = Start(language, Table());

        Assert.Equal(expected, LocalizationBase.GetTranslate(key));
    }

    [Theory]
    [InlineData("ru", "Нажми, чтобы стрелять", "ru")]
    [InlineData("en", "Tap to shoot", "en")]
    [InlineData("uk", "Tap to shoot", "en")]
    [InlineData("iv", "Tap to shoot", "en")]
    public void A_widget_shows_its_text_or_sprite_in_the_device_language_once_started(string language, string hint, string flag)
    {
        using var host = Start(language, () =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Text("Hint", Texts.TapToShoot);
            canvas.Inside.Icon("Flag", EnglishFlag).Localized(RussianFlag, EnglishFlag);
            return [canvas, Ui.TextsTable()];
        });

        Assert.Equal(hint, host.World.Interface.Tree.Find("Hint")!.Object.RequireComponent<Text>().Value);
        Assert.Equal(flag, host.World.Interface.Tree.Find("Flag")!.Object.RequireComponent<Image>().Sprite!.Name);

        // Switches to the other language after the start. The text must stay, since a widget picks
        // its language once, when it starts.
        host.World.Services.Language = language == "ru" ? "en" : "ru";
        host.Step();
        Assert.Equal(hint, host.World.Interface.Tree.Find("Hint")!.Object.RequireComponent<Text>().Value);
    }

    [Theory]
    [InlineData("ru", "Нажми, чтобы стрелять")]
    [InlineData("en", "Tap to shoot")]
    [InlineData("uk", "Tap to shoot")]
    public void The_game_scene_shows_its_start_hint_in_the_device_language(string language, string hint)
    {
        // Registers the game's real content instead of a fixture. The language is set before the
        // scene loads, because the hint is chosen at its start.
        using var host = new HeadlessHost((world, _) =>
        {
            world.Services.Language = language;
            ContentSetup.Register(world);
        });
        host.Load(GameScene.Name);
        host.Step();

        Assert.Equal(hint, host.World.Interface.Tree.Find("Hint")!.Object.RequireComponent<Text>().Value);
    }

    [Fact]
    public void Before_any_table_exists_a_lookup_gives_an_empty_text_and_logs_it_once()
    {
        using var host = Start("ru", () => [new SceneObject("Empty")]);

        // With no table the answer is an empty text, unlike the null that a table gives for an
        // unknown key.
        Assert.Equal(string.Empty, LocalizationBase.GetTranslate("Buy"));
        Assert.Equal(string.Empty, LocalizationBase.GetTranslate("Select"));

        // Two lookups failed above but one error is expected, so repeated lookups do not flood the
        // log.
        Assert.Single(host.World.Log.Errors, e => e.Contains("LocalizationBase", StringComparison.Ordinal));
    }

    [Fact]
    public void The_table_created_last_answers()
    {
        using var host = Start("en", Table());
        // Created while the first table is still in the scene, so both exist and the newer has to
        // take over.
        var later = host.World.CreateObject("Later").AddComponent<LocalizationBase>();
        later.elements.Add(new LocElement { key = "Buy", rusText = "Купи", engText = "Get" });

        Assert.Equal("Get", LocalizationBase.GetTranslate("Buy"));
    }

    [Fact]
    public void Every_scene_text_key_has_both_languages()
    {
        var elements = Texts.Elements();

        Assert.Contains(elements, e => e.key == "Buy");
        Assert.Contains(elements, e => e.key == "Select");
        // The key is passed as the message, so a failure names the entry that lacks a text.
        Assert.All(elements, e => Assert.False(string.IsNullOrWhiteSpace(e.rusText) || string.IsNullOrWhiteSpace(e.engText), e.key));
        // A doubled key would go unnoticed in play, as lookups stop at the first match and the
        // second text would never show.
        Assert.Equal(elements.Count, elements.Select(e => e.key).Distinct().Count());
    }

    /// <summary>
    /// Returns a builder rather than objects, so the table is created when the scene loads, inside
    /// the running world.
    /// </summary>
    private static Func<IReadOnlyList<SceneObject>> Table() => () =>
    {
        var obj = new SceneObject("LocalizationBase");
        obj.AddComponent<LocalizationBase>().elements =
        [
            new LocElement { key = "Buy", rusText = "Купить", engText = "Buy" },
            new LocElement { key = "Twice", rusText = "первый", engText = "first" },
            new LocElement { key = "Twice", rusText = "второй", engText = "second" },
            new LocElement { key = "Select", rusText = "Выбрать", engText = "Select" },
            new LocElement { key = "OnlyEnglish", rusText = "", engText = "English" },
            new LocElement { key = "OnlyRussian", rusText = "Русский", engText = "" },
        ];
        return [obj];
    };

    private static HeadlessHost Start(string language, Func<IReadOnlyList<SceneObject>> build)
    {
        var host = new HeadlessHost((world, _) =>
        {
            // Must come before Load, since widgets read the language as they start.
            world.Services.Language = language;
            world.Scenes.Register("Fixture", _ => build());
        });
        host.Load("Fixture");
        // Steps one frame so that the widgets have started before a test reads them.
        host.Step();
        return host;
    }
}
