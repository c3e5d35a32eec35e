using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.UI;

/// <summary>
/// The ring round the button the gamepad's focus is on, while the focus shows: drawn on a canvas over every panel,
/// <see cref="Margin"/> canvas units outside the button, round for a round button and rounded for the others. It takes
/// no press.
/// </summary>
public sealed class FocusMark : Component
{
    public Sprite? Frame;
    public Sprite? Round;
    public float Margin = 14f;
    public ColorF Color = ColorF.White;
    private Image? ring;

    protected override void OnStart()
    {
        ring = Object.RequireComponent<Image>();
        Place();
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        if (ring is null)
        {
            return;
        }

        var focus = World.Interface.Router.Focus;
        if (!focus.Shown || focus.Current?.Object.GetComponent<Rect>() is not { } target)
        {
            ring.Color = Color.WithAlpha(0f);
            return;
        }

        var at = target.Placement;
        var rect = Object.RequireComponent<Rect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = at.Center;
        rect.Size = at.Max - at.Min + new Vector2(2f * Margin);
        var round = target.Object.GetComponent<Image>()?.Sprite is { KeepsAspect: true };
        ring.Sprite = round ? Round : Frame;
        ring.Color = Color;
    }
}
