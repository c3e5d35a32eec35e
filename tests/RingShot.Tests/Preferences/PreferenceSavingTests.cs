/*
 * Checks when a running host writes its preferences: after the end-of-frame routines of a frame
 * with a change, after growing pauses when saving fails, and at disposal. Start builds a host on
 * the temporary folder with one scene whose FrameHook lets a test act inside a frame, and OnDisk
 * reads the file back through a separate store. To make saving fail, tests create a directory with
 * the name of the preference file and later delete it. Two tests dispose the host themselves,
 * because the save at quit is what they examine.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Preferences;
using RingShot.Tests.Support;

namespace RingShot.Tests.Preferences;

public sealed class PreferenceSavingTests : IDisposable
{
    private const string Scene = "Prefs";
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The scene has to be registered before Load asks for it by name. The configure callback runs
    /// while the scene is being built, so the hooks are set before the first frame. The caller has
    /// to dispose the host.
    /// </summary>
    private HeadlessHost Start(Action<FrameHook>? configure = null)
    {
        var host = new HeadlessHost((world, _) => world.Scenes.Register(Scene, _ =>
        {
            var obj = new SceneObject("Hook");
            configure?.Invoke(obj.AddComponent<FrameHook>());
            return [obj];
        }), dataDirectory: folder.Path);
        host.Load(Scene);
        return host;
    }

    /// <summary>
    /// Opens a fresh store with a throwaway log, so the answer comes from the file and not from the
    /// host's memory, and its errors do not mix with the host's. Null means that the key is absent.
    /// </summary>
    private int? OnDisk(string key)
    {
        var store = PreferenceStore.Open(folder.Path, new Log());
        return store.HasKey(key) ? store.GetInt(key) : null;
    }

    [Fact]
    public void A_change_reaches_the_file_at_the_end_of_its_frame_and_not_before()
    {
        var frame = 0;
        // Starts at -1, so a hook that did not run cannot pass for the expected null.
        int? seenAtFrameEnd = -1;
        using var host = Start(hook =>
        {
            hook.WhenFrame = () =>
            {
                if (++frame == 3)
                {
                    hook.World.Services.Preferences.SetInt("Money", 42);
                }
            };
            hook.WhenFrameEnds = () =>
            {
                if (frame == 3)
                {
                    // Runs in the frame that set the value, yet the file must not have it: the
                    // save comes after the end-of-frame routines and is visible once Step returns.
                    seenAtFrameEnd = OnDisk("Money");
                }
            };
        });

        host.Step(2);
        Assert.Null(OnDisk("Money"));

        host.Step();

        Assert.Null(seenAtFrameEnd);
        Assert.Equal(42, OnDisk("Money"));
    }

    [Fact]
    public void Frames_without_a_change_write_nothing()
    {
        using var host = Start();
        var prefs = host.World.Services.Preferences;
        prefs.SetInt("Money", 1);
        host.Step();
        // With the file gone, any further write would show up as a new file; setting the value it
        // already has must not cause one.
        File.Delete(folder.File(PreferenceStore.FileName));

        prefs.SetInt("Money", 1);
        host.Step(5);

        Assert.Empty(folder.FileNames());
    }

    [Fact]
    public void A_data_folder_deleted_during_the_run_is_made_again_by_the_next_save()
    {
        using var host = Start();
        var prefs = host.World.Services.Preferences;
        prefs.SetInt("Money", 1140);
        host.Step();
        Directory.Delete(folder.Path, recursive: true);

        prefs.SetInt("Money", 1170);
        // Waits for the store to report nothing unsaved instead of expecting the save within a
        // single frame.
        host.RunUntil("the preferences saved again", () => !prefs.HasUnsavedChanges, maxFrames: 120);

        Assert.Equal(1170, OnDisk("Money"));
    }

    [Fact]
    public void A_change_after_the_last_frame_is_written_at_quit()
    {
        var host = Start();
        host.Step();
        host.World.Services.Preferences.SetString("Name", "Tank");
        // No frame follows the change, so the file can come from the disposal alone.
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName)));

        host.Dispose();

        Assert.Equal("Tank", PreferenceStore.Open(folder.Path, new Log()).GetString("Name"));
        Assert.Equal([PreferenceStore.FileName], folder.FileNames());
    }

    [Fact]
    public void Values_outlive_the_host_and_a_new_host_on_the_folder_reads_them()
    {
        // The block disposes the first host before the second one opens the same folder.
        using (var first = Start())
        {
            var prefs = first.World.Services.Preferences;
            prefs.SetInt("Money", 130);
            prefs.SetFloat("Volume", 0.25f);
            prefs.SetString("Skin", "Red");
            first.Step();
        }

        using var second = Start();
        var read = second.World.Services.Preferences;

        Assert.Equal(130, read.GetInt("Money"));
        Assert.Equal(0.25f, read.GetFloat("Volume"));
        Assert.Equal("Red", read.GetString("Skin"));
        Assert.Empty(second.Log.Errors);
    }

    [Fact]
    public void A_host_on_a_damaged_file_logs_it_and_plays_on_empty()
    {
        File.WriteAllText(folder.File(PreferenceStore.FileName), "{\"Money\": ");
        var frames = 0;
        using var host = Start(hook => hook.WhenFrame = () => frames++);

        host.Step(3);
        host.World.Services.Preferences.SetInt("Money", 7);
        host.Step();

        Assert.Equal(4, frames);
        Assert.Contains(host.Log.Errors, e => e.Contains("could not be read", StringComparison.Ordinal));
        Assert.Equal(7, OnDisk("Money"));
        // The damaged file set aside and the new prefs.json.
        Assert.Equal(2, folder.FileNames().Length);
    }

    /// <summary>
    /// Asks for a value in every frame; with a counter that means a new change each time, so the
    /// file can be checked for the latest one.
    /// </summary>
    private HeadlessHost StartChangingMoneyEveryFrame(Func<int> next) =>
        Start(hook => hook.WhenFrame = () => hook.World.Services.Preferences.SetInt("Money", next()));

    /// <summary>
    /// Tries come at 0, 1, 3, 7, 15, 31, 61, 91 and 121 seconds after the first failure, as the
    /// pauses double from 1 to 16 and then stay at 30. A file mended at 10 seconds is therefore
    /// written at 15, and one mended at 100 is written at 121.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(2, 3)]
    [InlineData(10, 15)]
    [InlineData(100, 121)]
    public void A_failing_save_is_tried_after_pauses_of_1_2_4_up_to_30_seconds_and_then_writes_the_latest_values(double mendedAt, double savedAt)
    {
        var blocker = folder.File(PreferenceStore.FileName);
        // A directory of that name makes the save fail, and File.Exists returns false for it, so
        // the waits below end when the real file has been written.
        Directory.CreateDirectory(blocker);
        var money = 0;
        using var host = StartChangingMoneyEveryFrame(() => ++money);
        // The first change is made in the first frame, so the first failing try comes one step
        // into the run.
        var firstTry = (double)HeadlessHost.DefaultStep;

        host.RunUntil("time to mend the file", () => host.World.Time.RealTime >= mendedAt, maxFrames: 8000);
        Directory.Delete(blocker);
        host.RunUntil("the save tried again", () => File.Exists(blocker), maxFrames: 8000);

        Assert.InRange(host.World.Time.RealTime - firstTry, savedAt, savedAt + 0.05);
        Assert.Equal(money, OnDisk("Money"));
        // One entry, although the later cases fail several times before the save succeeds.
        Assert.Contains("could not be saved", Assert.Single(host.Log.Errors), StringComparison.Ordinal);
        Assert.Null(host.World.Services.Preferences.SaveProblem);

        host.Step();
        Assert.Equal(money, OnDisk("Money"));

        // A new failure after a success must start again with a one-second pause, even where the
        // earlier pauses had grown to 30.
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        host.Step();
        var failedAgainAt = host.World.Time.RealTime;
        Directory.Delete(blocker);
        host.RunUntil("the save after a new failure", () => File.Exists(blocker), maxFrames: 8000);
        Assert.InRange(host.World.Time.RealTime - failedAgainAt, 1, 1.05);
    }

    [Fact]
    public void A_failed_save_leaves_its_reason_until_a_save_succeeds()
    {
        var blocker = folder.File(PreferenceStore.FileName);
        Directory.CreateDirectory(blocker);
        using var host = StartChangingMoneyEveryFrame(() => 1);
        var prefs = host.World.Services.Preferences;
        host.Step();

        Assert.True(prefs.HasUnsavedChanges);
        // The text after the colon is the reason for the failure and is left unchecked.
        Assert.StartsWith($"Preferences could not be saved to '{blocker}': ", prefs.SaveProblem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_waiting_for_its_retry_is_tried_at_quit()
    {
        var blocker = folder.File(PreferenceStore.FileName);
        Directory.CreateDirectory(blocker);
        var money = 0;
        var host = StartChangingMoneyEveryFrame(() => ++money);
        // By now the tries at 0 and 1 second have failed and the next is due at about 3, so the
        // step after the directory is removed must not write yet. Disposal then saves without
        // waiting.
        host.StepSeconds(2);
        Directory.Delete(blocker);
        host.Step();
        Assert.False(File.Exists(blocker));

        host.Dispose();

        Assert.Equal(money, OnDisk("Money"));
    }
}
