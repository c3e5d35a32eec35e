using System.Numerics;
using RingShot.Ads;
using RingShot.Content.Kit;
using RingShot.Engine.Core;

namespace RingShot.Content;

/// <summary>The debug panel of --debug-ads: two buttons in the top-left corner that ask for an interstitial and a rewarded video.</summary>
public static class TestPanel
{
    public const string InterstitialName = "but0";
    public const string RewardedName = "but1";

    private static readonly Template Recipe = new("Test", Build);

    /// <summary>Adds the panel to every scene the world loads from now on.</summary>
    public static void Attach(World world) =>
        world.Scenes.Loaded += _ => world.Clone(Recipe, Vector3.Zero, Quaternion.Identity);

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("Test", sortOrder: 30);
        var test = canvas.Add<Test>();
        test.but0 = Button(canvas.Inside, InterstitialName, "Interstitial", 0f);
        test.but1 = Button(canvas.Inside, RewardedName, "Rewarded", 1f);
        return canvas;
    }

    private static Engine.Interface.Button Button(Ui ui, string name, string caption, float row)
    {
        var node = ui.Button(name, Icons.Pill, UiTheme.Neutral).At(Anchor.TopLeft, 36f, 220f + (row * 130f), 360f, 110f);
        node.Inside.Caption("Text", caption, 44f).Fill(16f, 0f, 16f, 0f);
        return node.Button;
    }
}
