using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Engine.Interface;

/// <summary>
/// A horizontal scroll view: dragging anywhere on its object or below moves <see cref="Content"/> sideways, and
/// the content may travel as far as keeps the viewport covered (its left edge at the viewport's left at most, its
/// right edge at the viewport's right at least). Dragged past an end the content follows less and less; let go
/// there, it springs back within <see cref="Elasticity"/> seconds. Let go inside, it glides on with its
/// <see cref="Velocity"/> while <see cref="Inertia"/> is on, losing speed by <see cref="DecelerationRate"/>.
/// <para>Positions and velocity are in canvas units (the 1080 × 1920 reference), so a flick behaves the same in
/// any window. The content's x is its anchored position. The view moves the content once per frame, in the
/// per-frame calls; a drag moves it in the input step.</para>
/// </summary>
public sealed class ScrollView : Component, IDragReceiver
{
    /// <summary>Below this speed a glide stops.</summary>
    private const float RestSpeed = 1f;

    private bool dragging;
    private float dragStartContent;
    private float dragStartPointer;
    private float previousX;

    /// <summary>The rectangle that is moved.</summary>
    public Rect? Content { get; set; }

    /// <summary>The window onto the content that it must keep covered; the view's own rectangle when none is set.</summary>
    public Rect? Viewport { get; set; }

    /// <summary>Whether the content glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how long, in seconds, the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Horizontal speed of the content in canvas units per second (y stays 0).</summary>
    public System.Numerics.Vector2 Velocity { get; set; }

    /// <summary>True from the drag's begin to its end.</summary>
    public bool IsDragging => dragging;

    /// <summary>Raised when a drag begins, after the view has taken it.</summary>
    public GameEvent DragStarted { get; } = new();

    /// <summary>Raised when a drag ends, after the view has let it go.</summary>
    public GameEvent DragFinished { get; } = new();

    public void DragBegan(PointerDrag drag)
    {
        if (Content is null)
        {
            return;
        }

        dragging = true;
        dragStartContent = Content.AnchoredPosition.X;
        // Measured from where the press went down, so the content stays under the finger.
        dragStartPointer = drag.CanvasPosition.X - drag.CanvasTravel.X;
        DragStarted.Invoke();
    }

    public void Dragged(PointerDrag drag)
    {
        if (!dragging || Content is not { } content)
        {
            return;
        }

        var x = dragStartContent + ((drag.CanvasPosition.X - dragStartPointer) / CanvasScale());
        var offset = Overshoot(x - content.AnchoredPosition.X);
        if (offset != 0f)
        {
            x += offset - Rubber(offset, ViewWidth());
        }

        content.AnchoredPosition = new System.Numerics.Vector2(x, content.AnchoredPosition.Y);
    }

    public void DragEnded(PointerDrag drag)
    {
        if (!dragging)
        {
            return;
        }

        dragging = false;
        DragFinished.Invoke();
    }

    /// <summary>How far the content would have to move to cover the viewport again, were it moved by <paramref name="delta"/>; 0 inside the ends.</summary>
    public float Overshoot(float delta = 0f)
    {
        if (Content is not { } content)
        {
            return 0f;
        }

        var view = (Viewport ?? Object.GetComponent<Rect>())?.Placement;
        if (view is not { } v)
        {
            return 0f;
        }

        var scale = CanvasScale();
        var placement = content.Placement;
        var min = placement.Min.X + (delta * scale);
        var max = placement.Max.X + (delta * scale);
        var viewMin = v.Min.X;
        var viewMax = v.Max.X;

        // Content narrower than the view rests where its pivot puts it.
        var spare = (viewMax - viewMin) - (max - min);
        if (spare > 0f)
        {
            min -= spare * content.Pivot.X;
            max += spare * (1f - content.Pivot.X);
        }

        var offset = min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0f;
        return scale > 0f ? offset / scale : 0f;
    }

    protected override void OnFrame()
    {
        if (Content is not { } content)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var x = content.AnchoredPosition.X;
        var speed = Velocity.X;
        if (!dragging && dt > 0f)
        {
            var offset = Overshoot();
            if (offset != 0f)
            {
                x = MathX.SmoothDamp(x, x + offset, ref speed, Elasticity, dt);
                if (MathF.Abs(speed) < RestSpeed)
                {
                    speed = 0f;
                }
            }
            else if (Inertia && speed != 0f)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < RestSpeed)
                {
                    speed = 0f;
                }

                x += speed * dt;
            }
            else if (!Inertia)
            {
                speed = 0f;
            }

            content.AnchoredPosition = new System.Numerics.Vector2(x, content.AnchoredPosition.Y);
        }

        if (dragging && Inertia && dt > 0f)
        {
            speed = MathX.Lerp(speed, (x - previousX) / dt, MathX.Clamp01(dt * 10f));
        }

        Velocity = new System.Numerics.Vector2(speed, 0f);
        previousX = x;
    }

    protected override void OnStart()
    {
        if (Content is not null)
        {
            previousX = Content.AnchoredPosition.X;
        }
    }

    /// <summary>The rubber band: the further past the end, the less the content follows.</summary>
    private static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);

    private float ViewWidth() => ((Viewport ?? Object.GetComponent<Rect>())?.Placement.LocalSize.X) ?? 0f;

    /// <summary>Canvas units per content unit: the scale of the content's parent chain.</summary>
    private float CanvasScale()
    {
        var parent = Content?.Object.Parent?.GetComponent<Rect>();
        return parent?.Placement.Scale.X ?? 1f;
    }
}
