using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>A shape whose overlap with another non-ball shape is judged on points spread over it.</summary>
internal interface ISampledShape
{
    void AddSamples(in ShapePose pose, List<Vector3> points);
}
