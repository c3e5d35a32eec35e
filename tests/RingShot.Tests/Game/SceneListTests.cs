/*
 * Runs each scene named in ContentSetup for a few steps and checks that it is registered, active
 * and free of logged errors.
 */
using RingShot.Content;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Game;

public sealed class SceneListTests
{
    public static TheoryData<string> Scenes => [.. ContentSetup.SceneNames];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_listed_scene_is_registered_and_runs_with_its_texts_table(string scene)
    {
        using var host = GameHost.Start(scene: scene);
        host.Step(10);

        Assert.Equal(ContentSetup.SceneNames, host.World.Scenes.Names);
        Assert.Equal(scene, host.World.Scenes.ActiveName);
        Assert.Empty(host.World.Log.Errors);
        // English is chosen so that the expected word is known; getting it shows that the texts
        // table is loaded in this scene.
        host.World.Services.Language = "en";
        Assert.Equal("Select", LocalizationBase.GetTranslate(Texts.Select));
    }
}
