using System.Numerics;
using RingShot.Engine.Animation;
using RingShot.UI;

namespace RingShot.Content.Kit;

/// <summary>
/// The animator graph of a panel: "Show" springs it from a flat, wide shape to its size, "Hide" shrinks it and
/// then switches it off through <see cref="FuncAnim.SetActiveFalse"/>. A panel switched on plays "Show" first.
/// </summary>
public static class PanelAnimations
{
    public const string Show = "Show";
    public const string Hide = "Hide";

    public static readonly Vector3 ShowFrom = new(1.6f, 0.5f, 1f);
    public static readonly Vector3 HideTo = new(0.2f, 0.2f, 1f);

    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.2f;

    public static AnimatorGraph Graph() => new AnimatorGraph(Show)
        .State(Show, new AnimationClip(Show, ShowSeconds).With(new ScaleTween(ShowFrom, Vector3.One) { Duration = ShowSeconds, Ease = Ease.Out }))
        .State(Hide, new AnimationClip(Hide, HideSeconds)
            .With(new ScaleTween(Vector3.One, HideTo) { Duration = HideSeconds, Ease = Ease.In })
            .On(HideSeconds, obj => obj.RequireComponent<FuncAnim>().SetActiveFalse()))
        .Trigger(Show, Show)
        .Trigger(Hide, Hide);
}
