using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;

namespace RingShot.Shop;

/// <summary>
/// Desktop habit on the carousel: a wheel notch or an arrow key steps one panel. The step is a flick: the view is
/// given the speed that glides it a little past half a panel, and the carousel's own snap does the rest, as after
/// a flick of the finger. It works only while <see cref="window"/> takes presses.
/// </summary>
public sealed class CarouselKeys : Component
{
    /// <summary>Share of the spacing the glide covers before the snap takes over: past half, so the next panel is nearest.</summary>
    private const float GlideShare = 0.62f;

    public SnapScrolling? carousel;
    public WidgetGroup? window;

    protected override void OnFrame()
    {
        if (carousel is not { IsWorking: true } snap || snap.scrollRect is not { IsDragging: false } view || window is not { Interactable: true, BlocksPointer: true })
        {
            return;
        }

        var input = World.Input;
        var direction = input.KeyDown(Key.Right) || input.Wheel < 0f ? 1 : input.KeyDown(Key.Left) || input.Wheel > 0f ? -1 : 0;
        var next = snap.SelectedPanId + direction;
        if (direction == 0 || next < 0 || next >= snap.PanelCount)
        {
            return;
        }

        // Gliding with deceleration rate r per second, speed v falls to the snap speed after (v − snap) ÷ −ln r units.
        var places = snap.PanelPlaces;
        var spacing = MathF.Abs(places[next].X - places[snap.SelectedPanId].X);
        var glide = (GlideShare * spacing * -MathF.Log(view.DecelerationRate)) + SnapScrolling.SnapSpeed;
        // Off the row's end first: there the carousel stops any glide at once.
        if (view.Content is { } content)
        {
            content.AnchoredPosition -= new System.Numerics.Vector2(direction, 0f);
        }

        view.Inertia = true;
        view.Velocity = new System.Numerics.Vector2(-direction * glide, 0f);
    }
}
