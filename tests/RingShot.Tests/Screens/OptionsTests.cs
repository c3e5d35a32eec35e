/*
 * Plays the options window through real clicks and checks each setting in up to three places: the
 * stored number, what the window shows, and the effect on sound, motion, colours or texts. Tests
 * open it with OpenOptions, change it with Press and read it back with Stored, Label and Face. The
 * sound tests swap in a recording output before the first press, so it hears whatever is played
 * from then on. Reloading the scene, or starting a second host on the same data folder, shows that
 * a choice outlives the scene or the run.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Save;
using RingShot.Tests.Feel;
using RingShot.Tests.Support;
using RingShot.Towers;
using RingShot.UI;

namespace RingShot.Tests.Screens;

public sealed class OptionsTests
{
    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_options_window_opens_from_the_settings_beside_the_mute_holds_play_and_takes_every_press_until_Esc(int width, int height)
    {
        using var screens = new Screens(width, height, scene: GameScene.Name);
        // The gun needs some frames before it can fire; without this wait an unchanged shot count
        // would prove nothing about the window.
        screens.Host.RunUntil("the gun is ready", () => ShootingPlayer.Instance.IsReady, maxFrames: 600);
        OpenOptions(screens.Host);
        var tower = GameController.Instance.currentTower!.Object;
        // The turn and the shot count are taken once the window is open, so they describe play
        // already on hold.
        var turn = tower.Rotation;
        var shots = PlayRecord.Shots;

        // A press low in the middle of the screen, followed by a full second, gives a leaked shot
        // or a running clock time to show up in the comparison below.
        screens.PressAndRelease(new Vector2(width * 0.5f, height * 0.97f));
        screens.Host.StepSeconds(1f);

        Assert.Equal(OptionsWindow.Name, screens.World.Interface.Router.Modals.Top?.Object.Name);
        Assert.True(screens.World.Time.IsHeld);
        Assert.Equal((turn, shots), (tower.Rotation, PlayRecord.Shots));
        foreach (var name in new[] { OptionsWindow.MuteName, OptionsWindow.VolumeUpName, OptionsWindow.MotionName, OptionsWindow.PaletteName, OptionsWindow.LanguageName, PanelRecipe.OkName })
        {
            // Asks the router which widget a press at this one's centre would reach. Getting the
            // same name back proves both that nothing lies over it and that it is inside the
            // window.
            Assert.True(screens.World.Interface.Router.TargetAt(screens.CenterOf(name)) is { } target && target.Object.Name == name, $"{name} is covered or off the window");
        }

        screens.Host.Tap(Key.Escape);
        screens.Host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);
        Assert.False(screens.Shown(OptionsWindow.Name));
        Assert.False(screens.World.Time.IsHeld);
        // The tower turns again once the window is gone, which shows that the equal rotation above
        // came from the hold and not from a tower that stands still.
        Assert.NotEqual(turn, tower.Rotation);
    }

    /// <summary>
    /// Two modals are stacked here, and one Esc may take off only the upper one. The pause must
    /// then be the top modal again and play still paused.
    /// </summary>
    [Fact]
    public void Over_the_pause_its_options_close_first_and_the_pause_stays()
    {
        using var host = GameHost.Start();
        host.Step(30);
        host.Click(GameInterface.PauseName);
        host.Step();
        host.Click(PauseWindow.OptionsName);
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.Equal(OptionsWindow.Name, host.World.Interface.Router.Modals.Top?.Object.Name);

        host.Tap(Key.Escape);
        host.StepSeconds(PanelAnimations.HideSeconds + 0.1f);

        Assert.Equal(PauseWindow.WindowName, host.World.Interface.Router.Modals.Top?.Object.Name);
        Assert.True(host.World.FindFirst<PauseMenu>()!.IsPaused);
    }

    [Fact]
    public void The_menu_opens_the_same_window_from_its_corner()
    {
        using var host = GameHost.Start(scene: MenuScene.Name);
        // Stores the privacy prompt as already answered, then reloads so that the menu reads it;
        // otherwise the prompt would lie over the corner button.
        host.World.Services.Preferences.SetInt(SaveStore.ProjectName + "PrivacyPolicyOnStart", 1);
        host.Reload();
        host.Click(MenuScene.OptionsName);
        host.StepSeconds(PanelAnimations.ShowSeconds);

        Assert.Equal(OptionsWindow.Name, host.World.Interface.Router.Modals.Top?.Object.Name);
    }

    /// <summary>
    /// The volume is stored as a whole number of tenths from 0 to 10, starting at 10. Three steps
    /// down give 7, which is played as 0.7 and written as "70%".
    /// </summary>
    [Fact]
    public void The_volume_steps_down_and_up_by_tenths_is_stored_and_plays_every_sound_that_loud()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudio();
        host.World.Services.Sound.Output = audio;
        OpenOptions(host);

        Press(host, OptionsWindow.VolumeDownName, times: 3);
        // A shot is fired because the output records a volume only when a sound is played; the
        // last entry then shows the volume in force.
        Feedback.Instance.Shot();
        Assert.Equal((7, 0.7f), (Stored(host, SoundSetting.VolumeKey), audio.Volumes[^1]));
        Assert.Equal("70%", Label(host, OptionsWindow.VolumeName, "Text"));

        // From 7, three presses reach 10 and the other two must change nothing, as the button is
        // switched off at the top.
        Press(host, OptionsWindow.VolumeUpName, times: 5);
        Assert.Equal((10, 1f), (Stored(host, SoundSetting.VolumeKey), host.World.Services.Sound.Volume));
        Assert.False(Button(host, OptionsWindow.VolumeUpName).Interactable, "up past all the steps");

        // After the reload the volume can be compared with the stored 10, so loading must not lose
        // or rescale it.
        host.Reload();
        host.Step();
        Assert.Equal(1f, host.World.Services.Sound.Volume);
    }

    [Fact]
    public void The_mute_in_the_options_is_the_settings_speaker_and_turning_the_volume_up_or_the_speaker_on_at_zero_brings_the_sound_back()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudio();
        host.World.Services.Sound.Output = audio;
        host.Click(GameInterface.SettingsName);
        host.StepSeconds(0.3f);
        // The sound is switched off with the speaker in the settings, so the crossed icon in the
        // window shows that both buttons work on one stored value.
        host.Click(GameInterface.SoundName);
        host.Step();
        host.Click(GameInterface.OptionsName);
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.Same(Icons.SoundOff, Face(host, OptionsWindow.MuteName));

        // Turning the volume down while muted moves it from 10 to 9 but leaves the sound off (0).
        // Turning it up goes back to 10 and switches the sound on (1).
        Press(host, OptionsWindow.VolumeDownName);
        Assert.Equal((0, 9), (Stored(host, SoundSetting.Key), Stored(host, SoundSetting.VolumeKey)));
        Press(host, OptionsWindow.VolumeUpName);
        Assert.Equal((1, 10), (Stored(host, SoundSetting.Key), Stored(host, SoundSetting.VolumeKey)));
        Assert.Same(Icons.Sound, Face(host, OptionsWindow.MuteName));

        // Ten steps take the volume from 10 to 0. The speaker then shows as off, and the shot must
        // not reach the output at all, not even at volume zero.
        Press(host, OptionsWindow.VolumeDownName, times: 10);
        Feedback.Instance.Shot();
        Assert.Empty(audio.Played);
        Assert.Same(Icons.SoundOff, Face(host, OptionsWindow.MuteName));

        // At volume zero, switching the speaker on alone would still be silent, so the press also
        // lifts the volume to AudibleAgain, heard as 0.5. Single also proves that this shot is the
        // only sound recorded in the whole test.
        Press(host, OptionsWindow.MuteName);
        Feedback.Instance.Shot();
        Assert.Equal((SoundSetting.AudibleAgain, 0.5f), (Stored(host, SoundSetting.VolumeKey), audio.Volumes.Single()));
    }

    /// <summary>
    /// Runs the same play with the setting off and on, so every expectation below is written in
    /// terms of the flag. The normal run guards the test itself: it shows that the burst, the shake
    /// and the short fade do happen when motion is not reduced.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduce_motion_takes_the_shake_the_flashes_and_the_springs_away_and_fades_twice_as_long(bool reduced)
    {
        using var host = GameHost.Start();
        if (reduced)
        {
            OpenOptions(host);
            Press(host, OptionsWindow.MotionName);
            Assert.Equal("On", Label(host, OptionsWindow.MotionName, "Text"));
            host.Tap(Key.Escape);
            // The window must be fully closed before the shot, as it holds play and takes presses
            // while it is open.
            host.StepSeconds(0.5f);
        }

        Assert.Equal(reduced ? 1 : 0, Stored(host, MotionSetting.Key));
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        host.Tap();
        host.RunUntil("the first hit", () => target.IsGreen(), maxFrames: 30);
        var bursts = Feedback.Instance.Bursts!;
        // Counts the burst slots in use just after the hit: one in the normal run, none with
        // motion reduced.
        Assert.Equal(reduced ? 0 : 1, Enumerable.Range(0, bursts.Items.Count).Count(bursts.IsShowing));

        target.SetRedMaterial(ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>().red!);
        var follow = host.World.FindFirst<CameraFollow>()!;
        follow.Shake();
        // After a quarter of a second the normal run counts the segment as green again and still
        // has shake left. With motion reduced the segment is not green yet and the shake has
        // nothing left.
        host.StepSeconds(0.25f);
        Assert.Equal(reduced, !target.IsGreen());
        Assert.Equal(reduced, follow.ShakeLeft == 0f);
        target.SetNormal();

        host.Click(GameInterface.ShopName);
        var frames = host.RunUntil("the shop has faded in", () => UIController.Instance.shopUI!.Alpha >= 1f, maxFrames: 60);
        // The fade is measured in frames, with a few to spare: 10 to 13 normally and 22 to 25 when
        // reduced, so about 12 frames become about 24.
        Assert.InRange(frames, reduced ? 22 : 10, reduced ? 25 : 13);
    }

    [Fact]
    public void With_motion_reduced_a_panel_opens_at_its_size_without_springing()
    {
        using var host = GameHost.Start();
        // Written after the scene has loaded and without a reload, so the panel has to pick the
        // setting up later than that.
        host.World.Services.Preferences.SetInt(SaveStore.ProjectName + MotionSetting.Key, 1);
        // Without settling, only the first frames of the opening have passed. After the full wait
        // a springing panel would be at scale one as well, and the test could not tell them apart.
        OpenOptions(host, settle: false);
        host.Step();

        Assert.Equal(Vector3.One, host.World.Interface.Tree.Find(OptionsWindow.Name)!.Object.LocalScale);
    }

    /// <summary>
    /// The palette's enum value serves as the number of presses on Next, as the stored number and
    /// as the index into Palettes(), so the enum, the window's order and that list must agree.
    /// </summary>
    [Theory]
    [InlineData(Palette.Standard)]
    [InlineData(Palette.RedGreen)]
    [InlineData(Palette.BlueYellow)]
    public void A_palette_picked_in_play_repaints_the_tower_at_once_and_is_kept_for_the_next_load(Palette palette)
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        host.Tap();
        host.RunUntil("the first hit", () => target.IsGreen(), maxFrames: 30);
        OpenOptions(host);
        // Notes which kit the tower was drawn with, by its place in the list. This has to come
        // before the palette changes, since the colour is replaced then.
        var drawn = Array.IndexOf([.. ColorKits.All().Select(k => k.sigment)], ChangeColor.Instance.sigment!.Color);

        Press(host, OptionsWindow.PaletteNextName, times: (int)palette);

        var colours = ColorKits.Palettes()[(int)palette];
        Assert.Equal((int)palette, Stored(host, PaletteSetting.Key));
        Assert.True(colours.Hit.Matches(target.Shown().Color), "the hit segment shows the palette's hit colour");
        // A hit must be recognised by more than the old colour: after repainting, the segment
        // still has to count as hit or play would go wrong midway.
        Assert.True(target.IsGreen(), "the hit segment still counts as hit");
        // The tower keeps its kit's place in the new palette, wrapped round when that one has
        // fewer kits: place 5 among 3 kits gives 5 % 3 = 2.
        Assert.True(colours.Kits[drawn % colours.Kits.Count].sigment.Matches(ChangeColor.Instance.sigment!.Color));

        host.Reload();
        host.Step();
        // The reload may draw another kit, so membership in the palette is checked here and not
        // the same place as before.
        Assert.Contains(colours.Kits, k => k.sigment.Matches(ChangeColor.Instance.sigment!.Color));
        Assert.True(colours.Repeat.Matches(ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>().red!.Color));
    }

    [Theory]
    [InlineData("en", "Level 1", "Paused", "Options")]
    [InlineData("ru", "Уровень 1", "Пауза", "Параметры")]
    public void The_language_picked_writes_every_text_shown_again_at_once_and_System_brings_the_device_s_back(string device, string level, string paused, string title)
    {
        using var host = GameHost.Start();
        host.World.Services.Language = device;
        host.Reload();
        OpenOptions(host);
        // The choices run 0 for System, 1 for English and 2 for Russian. Picking the one that
        // differs from the device's language makes each text change visibly.
        var other = device == "ru" ? 1 : 2;

        Press(host, OptionsWindow.LanguageNextName, times: other);
        Assert.Equal(other, Stored(host, LanguageSetting.Key));
        Assert.NotEqual(level, Label(host, PlayBoard.LevelName));
        Assert.NotEqual(title, Label(host, OptionsWindow.Name, "Title"));
        Assert.NotEqual(paused, PauseTitle(host));

        // The same number of steps back lands on 0, System, where the texts must equal those of
        // the device's language again, including the title of the hidden pause.
        Press(host, OptionsWindow.LanguagePreviousName, times: other);
        Assert.Equal(0, Stored(host, LanguageSetting.Key));
        Assert.Equal((level, title, paused), (Label(host, PlayBoard.LevelName), Label(host, OptionsWindow.Name, "Title"), PauseTitle(host)));
    }

    [Theory]
    [InlineData(false, "Уровень 1")]
    [InlineData(true, "Level 1")]
    public void The_language_picked_speaks_from_the_next_start_unless_the_command_line_gives_one(bool givenEnglish, string level)
    {
        using var folder = new TempFolder();
        // The first host is disposed before the second opens the same folder, so the Russian
        // choice can reach the second only through what was stored.
        using (var first = GameHost.Start(dataDirectory: folder.Path))
        {
            OpenOptions(first);
            Press(first, OptionsWindow.LanguageNextName, times: 2);
        }

        using var host = new HeadlessHost((world, _) => ContentSetup.Register(world, languageGiven: givenEnglish), dataDirectory: folder.Path);
        // The device speaks English here, so a Russian level name can only come from the stored
        // choice. When the language is given at registration, the stored choice must give way to
        // it.
        host.World.Services.Language = "en";
        host.Load(GameScene.Name);
        host.Step();

        Assert.Equal(level, Label(host, PlayBoard.LevelName));
    }

    /// <summary>
    /// Opens the window from the game scene. The pause of 0.3 seconds lets the settings unfold
    /// before the options button in them is clicked. Pass settle as false to look at the opening
    /// itself; otherwise the window has finished its show animation on return.
    /// </summary>
    private static void OpenOptions(HeadlessHost host, bool settle = true)
    {
        host.Click(GameInterface.SettingsName);
        host.StepSeconds(0.3f);
        host.Click(GameInterface.OptionsName);
        host.Step();
        if (settle)
        {
            host.StepSeconds(PanelAnimations.ShowSeconds);
        }
    }

    private static void Press(HeadlessHost host, string name, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            // Each click gets a frame of its own, so that several presses count as several and not
            // as one.
            host.Click(name);
            host.Step();
        }
    }

    /// <summary>
    /// A key that was never written reads as 0, the same as a stored 0, so this cannot tell "off"
    /// from "never set".
    /// </summary>
    private static int Stored(HeadlessHost host, string key) => host.World.Services.Preferences.GetInt(SaveStore.ProjectName + key, 0);

    private static Button Button(HeadlessHost host, string name) => host.World.Interface.Tree.Find(name)!.Object.RequireComponent<Button>();

    private static Sprite? Face(HeadlessHost host, string name) => host.World.Interface.Tree.Find(name)!.Object.RequireChild("Icon").RequireComponent<Image>().Sprite;

    /// <summary>
    /// Reads the text on the widget itself, or on the named child when the widget is only a frame
    /// around it. The widget must be shown, because the tree finds no hidden ones.
    /// </summary>
    private static string Label(HeadlessHost host, string name, string? child = null)
    {
        var obj = host.World.Interface.Tree.Find(name)!.Object;
        return (child is null ? obj : obj.RequireChild(child)).RequireComponent<Text>().Value;
    }

    // The pause is hidden but its texts are in place.
    private static string PauseTitle(HeadlessHost host) =>
        host.World.FindFirst<PauseMenu>()!.Object.RequireChild("Plate").RequireChild("Title").RequireComponent<Text>().Value;
}
