/*
 * Watches panels open frame by frame and checks that the spring never pushes them over the
 * window's edge. Openings pairs each way of opening with three window shapes, and Open performs it
 * and hands back the panel without stepping past its first frame. The loop then steps one frame at
 * a time and measures. The first-run privacy prompt is tested apart, because it must appear
 * finished, with no spring.
 */
using System.Numerics;
using RingShot.Ads;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.GameFlow;

namespace RingShot.Tests.Screens;

public sealed class PanelOpeningTests
{
    /// <summary>
    /// Each value is matched by a case in Open. The menu's privacy panel is the default case there,
    /// so a new value without its own case would open that panel, and in the game scene at that.
    /// </summary>
    public enum Opening
    {
        RatingPrompt,
        AdQuestion,
        AdLoading,
        MenuPrivacyPanel,
    }

    public static TheoryData<Opening, int, int> Openings()
    {
        // Four openings in three windows make twelve cases: a portrait, a landscape and a small
        // square one, where room is scarcest.
        var data = new TheoryData<Opening, int, int>();
        foreach (var opening in Enum.GetValues<Opening>())
        {
            data.Add(opening, 540, 960);
            data.Add(opening, 1600, 900);
            data.Add(opening, 400, 400);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void Every_frame_of_a_panel_opening_lies_inside_the_window_and_a_wide_window_gets_the_whole_spring(Opening opening, int width, int height)
    {
        using var screens = new Screens(width, height, scene: opening == Opening.MenuPrivacyPanel ? MenuScene.Name : GameScene.Name);
        var panel = Open(screens, opening);
        var window = new Vector2(width, height);
        var first = true;
        for (var frame = 0; frame < 30; frame++)
        {
            screens.Host.Step();
            var rect = panel.RequireComponent<Rect>().ScreenRect;
            // Half a pixel of overhang is allowed on each side for rounding.
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= window.X + 0.5f && rect.Bottom <= window.Y + 0.5f, $"frame {frame}: {rect} leaves the {width}x{height} window");
            if (first)
            {
                // Its first frame is one frame into the spring: close to its wide start where the window has room.
                first = false;
                // The window is roomy if the canvas can hold the panel at its widest. If the
                // spring began at twice the size, a panel 400 wide would need a canvas of 800.
                var roomy = screens.World.Interface.Tree.Mapping.CanvasSize.X >= PanelAnimations.ShowFrom.X * panel.RequireComponent<Rect>().Size.X;
                Assert.True(!roomy || panel.LocalScale.X > 1.5f, $"a window wide enough shows the whole spring, not {panel.LocalScale.X}");
                Assert.True(roomy || panel.LocalScale.X < 1.5f, $"a narrow window shows the spring held inside it, not {panel.LocalScale.X}");
            }
        }

        // After 30 frames the spring must have ended at exactly one, not merely near it.
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_first_run_privacy_prompt_shows_finished_in_the_menus_first_frame(int width, int height)
    {
        // The constructor loads the scene and steps a single frame, so what is measured here is
        // the first frame.
        using var screens = new Screens(width, height);

        var panel = screens.Rect(PrivacyPrompt.ShadeName).Object.RequireChild("PromptPanel");
        Assert.Equal(Vector3.One, panel.LocalScale);
        var rect = panel.RequireComponent<Rect>().ScreenRect;
        Assert.True(rect.X >= 0f && rect.Right <= width && rect.Y >= 0f && rect.Bottom <= height);
    }

    private static SceneObject Open(Screens screens, Opening opening)
    {
        switch (opening)
        {
            case Opening.RatingPrompt:
                GameController.Instance.rate!.SetActive(true);
                return GameController.Instance.rate;
            case Opening.AdQuestion:
                AdsManager.ShowRewardedVideo(null);
                return AdsManager.Instance.panelQuestionRewardsAds!.Object;
            case Opening.AdLoading:
                AdsManager.ShowRewardedVideoWithoutConfirmation(null);
                return AdsManager.Instance.panelLoad!.Object;
            default:
                screens.Accept();
                // Clicks on the host directly, because the Click of Screens also steps a frame and
                // the loop would then miss the first one.
                screens.Host.Click(MenuScene.PrivacyName);
                return screens.World.FindFirst<RingShot.UI.StartMenu>()!.panelSettings!.Object;
        }
    }
}
