using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.Shop;

/// <summary>
/// Turns a horizontal scroll view into a carousel: one panel per icon in a row on the view's content (this object),
/// the panels near the resting place enlarged, and, once the player has let go and the view has slowed below
/// <see cref="SnapSpeed"/> canvas units per second, the nearest panel glided into place.
/// </summary>
public sealed class SnapScrolling : Component
{
    /// <summary>Below this speed, in canvas units per second, the nearest panel is glided into place.</summary>
    public const float SnapSpeed = 400f;

    private const float MinScale = 1f;
    private const float MaxScale = 1.5f;
    private const float ScaleLead = 0.1f;
    private const float Pace = 10f;

    public List<Texture>? icons;
    public Template? panPrefab;
    public ScrollView? scrollRect;
    public Vector2 sizePan = Vector2.Zero;
    public float panOffset = 50f;
    public float scaleOffset = 2f;
    private List<SceneObject> instPans = [];
    private List<Vector2> pansPos = [];
    private List<Vector2> pansScale = [];
    private Rect? contentRect;
    private Vector2 contentVector2 = Vector2.Zero;
    private int selectedPanId;
    public GameEvent changePanId = new();
    private bool isScrolling;

    // A carousel set up wrongly says so once, at its start, and then does nothing.
    private string? fault;

    public int SelectedPanId
    {
        get => selectedPanId;
        private set
        {
            selectedPanId = value;
            changePanId.Invoke();
        }
    }

    /// <summary>Whether the carousel found its settings sound at its start and works.</summary>
    internal bool IsWorking => IsStarted && fault is null;

    internal int PanelCount => instPans.Count;

    internal IReadOnlyList<SceneObject> Panels => instPans;

    internal IReadOnlyList<Vector2> PanelPlaces => pansPos;

    public void Scrolling(bool _scroll)
    {
        isScrolling = _scroll;
        if (_scroll && scrollRect is not null)
        {
            scrollRect.Inertia = true;
        }
    }

    /// <summary>What is wrong with the carousel's settings, or null when it can run.</summary>
    internal string? FindFault()
    {
        if (icons is null || icons.Count == 0)
        {
            return "no icons";
        }

        if (panPrefab is null)
        {
            return "no panel template";
        }

        var prototype = panPrefab.Prototype;
        if (prototype.GetComponent<Rect>() is null || prototype.GetComponent<RawImage>() is null)
        {
            return $"panel template '{panPrefab.Name}' lacks a rectangle or a raw image";
        }

        if (scrollRect is null)
        {
            return "no scroll view";
        }

        return Object.GetComponent<Rect>() is null ? "no rectangle on the content" : null;
    }

    protected override void OnStart()
    {
        fault = FindFault();
        if (fault is not null)
        {
            World.Log.Error($"{Object.Path}: carousel not set up ({fault}); the shop stays idle.");
            return;
        }

        contentRect = Object.GetComponent<Rect>();
        instPans = [];
        pansPos = [];
        pansScale = [];
        var template = panPrefab!;
        var width = template.Prototype.RequireComponent<Rect>().LocalSize.X;
        for (var i = 0; i < icons!.Count; i++)
        {
            var pan = World.Clone(template, Object);
            instPans.Add(pan);
            pan.RequireComponent<Rect>().Size = sizePan;
            if (i > 0)
            {
                var before = instPans[i - 1].LocalPosition;
                pan.LocalPosition = new Vector3(before.X + width + panOffset, pan.LocalPosition.Y, 0f);
            }

            pansPos.Add(new Vector2(-pan.LocalPosition.X, -pan.LocalPosition.Y));
            pansScale.Add(new Vector2(pan.LocalScale.X, pan.LocalScale.Y));
            pan.RequireComponent<RawImage>().Texture = icons[i];
        }
    }

    protected override void OnPhysicsStep()
    {
        if (fault is not null || contentRect is null)
        {
            return;
        }

        var view = scrollRect!;
        // The panels are made once; a longer icon list later finds no panel for its extra entries.
        var count = Math.Min(icons!.Count, instPans.Count);
        var step = Time.PhysicsStepLength * Pace;
        var x = contentRect.AnchoredPosition.X;
        if ((x >= pansPos[0].X || x <= pansPos[^1].X) && !isScrolling)
        {
            view.Inertia = false;
        }

        var nearest = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var distance = MathF.Abs(contentRect.AnchoredPosition.X - pansPos[i].X);
            if (distance < nearest)
            {
                SelectedPanId = i;
                nearest = distance;
            }

            var target = scaleOffset * (1f / (distance / panOffset));

            // 0 ÷ 0 (a panel exactly in place with no gap) is the panel in place: full size, not a vanished panel.
            if (float.IsNaN(target))
            {
                target = MaxScale;
            }

            target = MathX.Clamp(target, MinScale, MaxScale);
            var pan = instPans[i];
            var scale = pan.LocalScale;
            var sx = SmoothStep(scale.X, target + ScaleLead, step);
            var sy = SmoothStep(scale.Y, target + ScaleLead, step);
            pansScale[i] = new Vector2(sx, sy);
            pan.LocalScale = new Vector3(sx, sy, 0f);
        }

        var speed = MathF.Abs(view.Velocity.X);
        if (speed < SnapSpeed && !isScrolling)
        {
            view.Inertia = false;
        }

        if (speed > SnapSpeed || isScrolling)
        {
            return;
        }

        contentVector2 = new Vector2(SmoothStep(contentRect.AnchoredPosition.X, pansPos[selectedPanId].X, step), contentRect.AnchoredPosition.Y);
        contentRect.AnchoredPosition = contentVector2;
    }

    private static float SmoothStep(float a, float b, float t)
    {
        t = MathX.Clamp01(t);
        var s = (3f * t * t) - (2f * t * t * t);
        return (b * s) + (a * (1f - s));
    }
}
