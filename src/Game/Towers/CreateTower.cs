using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Towers;

/// <summary>Builds a tower of segment rings with its coin, and moves towers and walls up and down in their block.</summary>
public sealed class CreateTower : Component
{
    public Template? sigment4Prefab;
    public Template? sigment6Prefab;
    public Template? sigment8Prefab;
    public Template? bonus;
    public float speed = 5f;
    private bool isAppearance;
    private bool isNextLevel;
    private float targetOffset;

    public enum EnCountSigments
    {
        SIG4 = 0,
        SIG6 = 1,
        SIG8 = 2,
    }

    internal bool IsMoving => isAppearance || isNextLevel;

    /// <summary>A rise to the resting height is under way: the tower is not yet standing.</summary>
    internal bool IsRising => isAppearance;

    public void Generate(int _numSigments, EnCountSigments _countSigments)
    {
        var p = new Vector3(0f, 0.3f, 0f);
        for (var i = 0; i < _numSigments; i++)
        {
            var template = GetObjectSigment(_countSigments) ?? throw new InvalidOperationException($"{Object.Path}: no ring template for {_countSigments}.");
            var yaw = Random.Range(0, 360);
            Place(template, p, yaw);
            p += new Vector3(0f, 0.6f, 0f);
        }

        var coinYaw = Random.Range(0, 360);
        Place(bonus ?? throw new InvalidOperationException($"{Object.Path}: no coin template."), p - new Vector3(0f, 0.3f, 0f), coinYaw);

        var k = Random.Range(0, 5);
        for (var i = 0; i < Object.ChildCount; i++)
        {
            Object.GetChild(i).GetComponent<SelectCore>()?.SetMesh(k);
        }

        Object.LocalPosition -= p;
        isAppearance = true;
    }

    public void Appearance() => isAppearance = true;

    public void NextLevel(bool _isLastLevel = false)
    {
        isNextLevel = true;

        // During a rise the sink counts from the resting height the rise is heading for, so the rings stay in step.
        var from = isAppearance ? 0f : Object.LocalPosition.Y;
        targetOffset = from - (_isLastLevel ? 0.3f : 0.6f);
    }

    protected override void OnFrame()
    {
        if (isAppearance && !Move(0f))
        {
            isAppearance = false;
        }

        // A rise and a sink at once would cancel out every frame and hold the tower for good: the rise gives way.
        if (isAppearance && isNextLevel)
        {
            isAppearance = false;
        }

        if (isNextLevel && !Move(targetOffset))
        {
            isNextLevel = false;
        }
    }

    internal Template? GetObjectSigment(EnCountSigments _countSigments) => _countSigments switch
    {
        EnCountSigments.SIG6 => sigment6Prefab,
        EnCountSigments.SIG4 => sigment4Prefab,
        _ => sigment8Prefab,
    };

    internal bool Move(float _targetPosition)
    {
        var local = Object.LocalPosition;
        if (local.Y == _targetPosition)
        {
            return false;
        }

        local.Y = MathX.MoveTowards(local.Y, _targetPosition, speed * Time.DeltaTime);
        Object.LocalPosition = local;
        return true;
    }

    private void Place(Template template, Vector3 localPosition, int yaw)
    {
        var clone = World.Clone(template, Object.TransformPoint(localPosition), MathX.Yaw(yaw), Object);
        clone.LocalPosition = localPosition;
    }
}
