/*
 * Checks the menu's self-playing show: after a spell without input AttractMode runs the game in a
 * sandbox world, drawn in place of the menu, and any press or key ends it. Tests build a menu host
 * with prepared preferences, step it past the idle time and then look at both worlds. Statics such
 * as PlayRecord answer for whichever world is current, so a test makes the right world current
 * before it reads them. Snapshots of the menu's state show that the show leaves no trace there.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Engine.Preferences;
using RingShot.GameFlow;
using RingShot.Save;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Screens;

public sealed class AttractModeTests : IDisposable
{
    /// <summary>
    /// Frames in one second of play; step counts and frame limits are given as multiples of it.
    /// </summary>
    private const int Second = 60;
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share saved data.
    /// </summary>
    private readonly TempFolder folder = new();

    public enum Touch
    {
        PressOnPlay,
        PressElsewhere,
        Enter,
        Space,
        Escape,
        GamepadSouth,
    }

    [Fact]
    public void After_twenty_seconds_without_input_the_finger_plays_a_real_stop_behind_the_dimmed_menu()
    {
        using var host = Menu();
        var mode = host.World.FindFirst<AttractMode>()!;

        // Stops at frame 1195, five short of twenty seconds; the next ten frames cross the limit
        // to 1205.
        host.Step((20 * Second) - 5);
        Assert.False(mode.IsPlaying);
        host.Step(10);

        Assert.True(mode.IsPlaying);
        Assert.Same(mode.Sandbox, host.World.Rendering.StandIn);
        Assert.NotNull(host.World.Interface.Tree.Find(AttractShow.ShadeName));
        Assert.NotNull(host.World.Interface.Tree.Find(MenuScene.PlayName));
        Assert.Equal(GameScene.Name, mode.Sandbox!.Scenes.ActiveName);
        host.Step(15 * Second);
        // The shots are counted in the sandbox, so it has to be current for this read; the menu's
        // world is put back afterwards.
        mode.Sandbox.MakeCurrent();
        Assert.True(PlayRecord.Shots > 0, "the finger never shot");
        host.World.MakeCurrent();
        Assert.Equal(MenuScene.Name, host.World.Scenes.ActiveName);
    }

    [Fact]
    public void Moving_the_pointer_in_the_menu_starts_the_twenty_seconds_again()
    {
        using var host = Menu();
        var mode = host.World.FindFirst<AttractMode>()!;

        host.Step(15 * Second);
        host.World.Input.MovePointer(new Vector2(100f, 100f));
        // Thirty seconds have passed in all but only fifteen since the pointer moved, so the show
        // must not have begun. Six more make twenty-one.
        host.Step(15 * Second);

        Assert.False(mode.IsPlaying);
        host.Step(6 * Second);
        Assert.True(mode.IsPlaying);
    }

    [Fact]
    public void After_playing_itself_for_a_while_the_menu_rests_until_the_next_input()
    {
        using var host = Menu();
        var mode = host.World.FindFirst<AttractMode>()!;
        host.RunUntil("the menu plays itself", () => mode.IsPlaying, 21 * Second);

        host.RunUntil("the menu gives its play up", () => !mode.IsPlaying, (int)(AttractMode.ShowSeconds * Second) + Second);
        Assert.Null(host.World.Rendering.StandIn);
        // Twice the idle time with no input: a finished show must not start another by itself.
        host.Step(2 * (int)AttractMode.IdleSeconds * Second);
        Assert.False(mode.IsPlaying, "a menu left alone went on playing itself");

        host.World.Input.MovePointer(new Vector2(100f, 100f));
        host.Step(((int)AttractMode.IdleSeconds + 1) * Second);
        Assert.True(mode.IsPlaying);
    }

    [Theory]
    [InlineData(Touch.PressOnPlay)]
    [InlineData(Touch.PressElsewhere)]
    [InlineData(Touch.Enter)]
    [InlineData(Touch.Space)]
    [InlineData(Touch.Escape)]
    [InlineData(Touch.GamepadSouth)]
    public void Any_press_or_key_gives_the_menu_back_at_once_and_does_nothing_else(Touch touch)
    {
        using var host = Menu();
        var mode = host.World.FindFirst<AttractMode>()!;
        host.RunUntil("the menu plays itself", () => mode.IsPlaying, 21 * Second);
        // Lets the show run well into its play before the snapshot is taken and the input arrives.
        host.Step(40 * Second);
        var before = Snapshot(host);

        switch (touch)
        {
            case Touch.PressOnPlay:
                // The press lands where Play lies and ends the show in the next frame. The release
                // then falls on the same button, now live again, and must not complete a click
                // that starts the game.
                host.PressOn(MenuScene.PlayName);
                host.Step();
                Assert.False(mode.IsPlaying);
                host.ReleaseOn(MenuScene.PlayName);
                break;
            case Touch.PressElsewhere:
                host.PressPointer(new Vector2(30f, 900f));
                host.Step();
                Assert.False(mode.IsPlaying);
                host.ReleasePointer();
                break;
            default:
                // Keys share one path: the show has to end while the key is still down, not on its
                // release.
                var key = touch switch
                {
                    Touch.Enter => Key.Enter,
                    Touch.Space => Key.Space,
                    Touch.Escape => Key.Escape,
                    _ => Key.GamepadSouth,
                };
                host.PressKey(key);
                host.Step();
                Assert.False(mode.IsPlaying);
                host.ReleaseKey(key);
                break;
        }

        // One more second brings out late effects, such as a pending scene load or a panel opened
        // by the same input.
        host.Step(Second);
        Assert.False(mode.IsPlaying);
        Assert.Null(host.World.Rendering.StandIn);
        Assert.Equal(MenuScene.Name, host.World.Scenes.ActiveName);
        Assert.Null(host.World.Scenes.Pending);
        Assert.Null(host.World.Interface.Router.Modals.Top);
        Assert.Equal(before, Snapshot(host));
    }

    [Fact]
    public void The_menus_play_earns_and_saves_nothing_and_shows_no_advert()
    {
        // Adverts are ready from the start, so an empty Shown list cannot be put down to the
        // network having none.
        var ads = new Engine.Ads.ScriptedAdNetwork { ReadyAfterChecks = 0 };
        using var host = Menu(ads);
        var mode = host.World.FindFirst<AttractMode>()!;
        var before = Snapshot(host);
        host.RunUntil("the menu plays itself", () => mode.IsPlaying, 21 * Second);
        var show = mode.Sandbox!;

        // Waits until the sandbox's own preferences hold coins; without earnings there, an
        // unchanged menu would prove nothing.
        host.RunUntil("the finger clears a tower behind the menu", () => show.Services.Preferences.GetInt(SaveStore.ProjectName + "Money", 0) > 0, 120 * Second);
        host.Tap(Key.Space);

        Assert.Equal(before, Snapshot(host));
        Assert.Empty(ads.Shown);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes the preference file before the host opens the folder: consent is already given, so no
    /// prompt covers the menu, and the best level is 6. Without an advert network the services stay
    /// as the host made them.
    /// </summary>
    private HeadlessHost Menu(Engine.Ads.ScriptedAdNetwork? ads = null)
    {
        var consent = SaveStore.ProjectName + PrivacyPolicyOnStart.ConsentKey;
        var best = SaveStore.ProjectName + BestLevel.Key;
        // With three dollar signs only triple braces insert a value, so the single braces of the
        // JSON stay literal.
        File.WriteAllText(folder.File(PreferenceStore.FileName), $$$"""{"{{{consent}}}": {"int": 1}, "{{{best}}}": {"int": 6}}""");
        var host = new HeadlessHost(
            (world, _) =>
            {
                if (ads is not null)
                {
                    world.Services.AdPlacements = ads;
                    world.Services.AdBanner = ads;
                }

                ContentSetup.Register(world);
            },
            dataDirectory: folder.Path);
        host.Load(MenuScene.Name);
        return host;
    }

    /// <summary>Every preference, the saved file, and the run's counts.</summary>
    private string Snapshot(HeadlessHost host)
    {
        // The run's counts belong to the current world, so the menu's is chosen first. Keys are
        // sorted ordinally to make two snapshots comparable as text.
        host.World.MakeCurrent();
        var values = string.Join(";", host.World.Services.Preferences.Values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
        return $"{values} | file {File.ReadAllText(folder.File(PreferenceStore.FileName))} | shots {PlayRecord.Shots} hits {PlayRecord.Hits} losses {PlayRecord.Losses}";
    }
}
