using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.UI;

namespace RingShot.Content.Kit;

/// <summary>
/// The animator graph of a panel: "Show" springs it from a flat, wide shape to its size (held inside the window, so a
/// narrow window never cuts it), "Hide" shrinks it and then switches it off through <see cref="FuncAnim.SetActiveFalse"/>.
/// A panel switched on plays "Show" first, unless it opens at rest, finished from its first frame.
/// </summary>
public static class PanelAnimations
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Shown = "Shown";

    public static readonly Vector3 ShowFrom = new(1.6f, 0.5f, 1f);
    public static readonly Vector3 HideTo = new(0.2f, 0.2f, 1f);

    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.2f;

    /// <param name="atRest">The panel starts shown as it rests, with no opening: one that is up when its scene's first frame shows.</param>
    public static AnimatorGraph Graph(bool atRest = false) => new AnimatorGraph(atRest ? Shown : Show)
        .State(Shown, new AnimationClip(Shown, 0f))
        .State(Show, new AnimationClip(Show, ShowSeconds).With(new FitScaleTween(ShowFrom, Vector3.One) { Duration = ShowSeconds, Ease = Ease.Out }))
        .State(Hide, new AnimationClip(Hide, HideSeconds)
            .With(new FitScaleTween(Vector3.One, HideTo) { Duration = HideSeconds, Ease = Ease.In })
            .On(HideSeconds, obj => obj.RequireComponent<FuncAnim>().SetActiveFalse()))
        .Trigger(Show, Show)
        .Trigger(Hide, Hide);
}
