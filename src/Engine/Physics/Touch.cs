using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>A touch found in a physics step, waiting to be reported: a body's collider met another at time t of the step.</summary>
internal readonly record struct Touch(Collider Mover, Collider Other, float Time, Vector3 Point, Vector3 Normal)
{
    public bool IsTriggerEntry => Mover.IsTrigger || Other.IsTrigger;

    /// <summary>Earlier first; at the same moment, the collider enabled first.</summary>
    public static int InPathOrder(Touch a, Touch b)
    {
        var byTime = a.Time.CompareTo(b.Time);
        return byTime != 0 ? byTime : a.Other.Id.CompareTo(b.Other.Id);
    }
}
