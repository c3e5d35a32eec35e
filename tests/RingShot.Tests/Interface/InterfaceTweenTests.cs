/*
 * Plays one clip on an animator and checks that it drives both the group on the animator's own
 * object and an image below it, halfway through and after the end.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class InterfaceTweenTests
{
    [Fact]
    public void Clips_fade_a_widget_group_and_recolour_an_image_below_the_animator()
    {
        var red = new ColorF(1f, 0f, 0f);
        var blue = new ColorF(0f, 0f, 1f);
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            var panel = canvas.Inside.Image("Panel").Fill();
            panel.Add<WidgetGroup>().Alpha = 0f;
            panel.Inside.Image("Icon").AtPoint(new Vector2(540f, 960f), new Vector2(100f, 100f));
            // A tween without a Target acts on the animator's own object, while "Icon" names a
            // child of it.
            var clip = new AnimationClip("Show", 1f)
                .With(new GroupAlphaTween(0f, 1f) { Duration = 0.5f, Ease = Ease.Linear })
                .With(new ImageColorTween(red, blue) { Target = "Icon", Duration = 1f, Ease = Ease.Linear });
            panel.Add<Animator>().Graph = new AnimatorGraph("Show").State("Show", clip);
            return canvas;
        });
        var group = host.World.Interface.Tree.Find("Panel")!.Object.GetComponent<WidgetGroup>()!;
        var icon = host.World.Interface.Tree.Find("Icon")!.Object.GetComponent<Image>()!;

        // 15 frames of 1/60 s make 0.25 s: half of the 0.5 s fade and a quarter of the 1 s
        // recolour. The ranges leave room for a frame more or less.
        host.Step(15, 1f / 60f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.InRange(icon.Color.B, 0.2f, 0.3f);

        host.StepSeconds(1f);
        Assert.Equal(1f, group.Alpha);
        Assert.True(icon.Color.Matches(blue));
    }
}
