/*
 * Checks the navigation buttons end to end: a headless host loads a scene built by MenuScenes,
 * clicks Back or Restart, steps one frame and reads the active scene.
 */
namespace RingShot.Tests.UI;

public sealed class NavigationTests
{
    [Theory]
    [InlineData("Game")]
    [InlineData("Other")]
    public void The_back_button_loads_the_menu_from_any_scene(string scene)
    {
        using var host = new MenuScenes().Host();
        host.Load(scene);
        host.Step();

        host.Click("Back");
        host.Step();

        Assert.Equal("Menu", host.World.Scenes.ActiveName);
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Other")]
    public void The_restart_button_loads_the_same_scene_afresh(string scene)
    {
        using var host = new MenuScenes().Host();
        host.Load(scene);
        host.Step();
        // Keeps the old canvas root, because the scene name is the same before and after and could
        // not prove a reload.
        var before = host.World.Roots.Single(r => r.Name == scene);

        host.Click("Restart");
        host.Step();

        Assert.Equal(scene, host.World.Scenes.ActiveName);
        Assert.False(before.IsAlive);
        Assert.True(host.World.Roots.Single(r => r.Name == scene).IsAlive);
    }
}
