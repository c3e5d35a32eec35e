using System.Globalization;
using RingShot.Content;
using RingShot.Desktop;
using RingShot.Desktop.Quality;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;

namespace RingShot.Bench;

/// <summary>
/// Saves a fixed set of pictures of the game in a window of one size: the menu with its first-run prompt, the menu,
/// level 1, level 45, the shop, the pause overlay and the options window, at the highest quality step or at
/// <c>--step N</c>. Every world is stepped at a fixed 1/60 s with scripted input and drawn once at the end, so two
/// builds can be compared pixel by pixel (<c>compare -metric AE</c>).
/// </summary>
public static class Pictures
{
    private const string Consent = SaveStore.ProjectName + "PrivacyPolicyOnStart";

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var folder = BenchArgs.Option(args, "--out") ?? ".artifacts/pictures";
        var (width, height) = BenchArgs.Size(args);
        var step = BenchArgs.Option(args, "--step") is { } n ? int.Parse(n, CultureInfo.InvariantCulture) : QualityStep.Highest;
        Directory.CreateDirectory(folder);
        var failed = 0;
        foreach (var (name, scene, level, consent, play) in Shots())
        {
            var path = Path.Combine(folder, $"{name}-{width}x{height}.png");
            var saved = Take(path, width, height, QualityStep.Ladder[step], scene, level, consent, play);
            output.WriteLine(saved ? path : $"{path}: not saved");
            failed += saved ? 0 : 1;
        }

        return failed == 0 ? 0 : 1;
    }

    private static IEnumerable<(string Name, string Scene, int Level, bool Consent, Action<HeadlessHost> Play)> Shots()
    {
        yield return ("menu-prompt", MenuScene.Name, 1, false, host => host.Step(120));
        yield return ("menu", MenuScene.Name, 1, true, host => host.Step(120));
        yield return ("level1", GameScene.Name, 1, true, AtStop);
        yield return ("level45", GameScene.Name, 45, true, AtStop);
        yield return ("shop", GameScene.Name, 1, true, host =>
        {
            AtStop(host);
            host.Click(GameInterface.ShopName);
            host.Step(90);
        });
        yield return ("pause", GameScene.Name, 1, true, Pause);
        yield return ("options", GameScene.Name, 1, true, host =>
        {
            Pause(host);
            host.Click(PauseWindow.OptionsName);
            host.Step(90);
        });
    }

    private static void Pause(HeadlessHost host)
    {
        AtStop(host);
        host.PressKey(Key.Escape);
        host.Step();
        host.ReleaseKey(Key.Escape);
        host.Step(90);
    }

    private static void AtStop(HeadlessHost host)
    {
        host.RunUntil("the tank stands at the first stop", GameStage.AtStop, maxFrames: 1200);
        host.Step(60);
    }

    private static bool Take(string path, int width, int height, QualityStep step, string scene, int level, bool consent, Action<HeadlessHost> play)
    {
        using var host = new HeadlessHost((world, _) => ContentSetup.Register(world, level), seed: 1);
        if (consent)
        {
            host.World.Services.Preferences.SetInt(Consent, 1);
        }

        using var window = new DesktopHost(host.World, width, height, "RingShot pictures");
        window.Drawer.Step = step;
        var world = host.World;
        world.Drawer = null;
        host.Load(scene);
        play(host);
        world.Drawer = window.Drawer;
        window.Drawer.SaveScreenshot(path, 1);
        host.Step();
        return window.Drawer.LastScreenshot is not null;
    }
}
