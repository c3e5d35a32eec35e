using System.Numerics;
using RingShot.Engine.Mathematics;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// What a frame's picture is made of, as a row of plain values (numbers by their bits, objects by identity, texts by
/// their characters), so that two frames can be told alike without drawing them. Kept in pairs: the frame being taken
/// and the last one drawn. Grows to the largest frame seen and then allocates nothing.
/// </summary>
internal sealed class PictureRecord
{
    private int[] numbers = new int[1024];
    private object?[] things = new object?[256];
    private int numberCount;
    private int thingCount;

    public void Clear()
    {
        numberCount = 0;
        Array.Clear(things, 0, thingCount);
        thingCount = 0;
    }

    public void Add(float value)
    {
        if (numberCount == numbers.Length)
        {
            Array.Resize(ref numbers, numbers.Length * 2);
        }

        numbers[numberCount++] = BitConverter.SingleToInt32Bits(value);
    }

    /// <summary>An object by identity, a string by its text.</summary>
    public void Add(object? thing)
    {
        if (thingCount == things.Length)
        {
            Array.Resize(ref things, things.Length * 2);
        }

        things[thingCount++] = thing;
    }

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(ColorF c)
    {
        Add(c.R);
        Add(c.G);
        Add(c.B);
        Add(c.A);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M13);
        Add(m.M21);
        Add(m.M22);
        Add(m.M23);
        Add(m.M31);
        Add(m.M32);
        Add(m.M33);
        Add(m.M41);
        Add(m.M42);
        Add(m.M43);
    }

    public bool SameAs(PictureRecord other)
    {
        if (numberCount != other.numberCount || thingCount != other.thingCount
            || !numbers.AsSpan(0, numberCount).SequenceEqual(other.numbers.AsSpan(0, numberCount)))
        {
            return false;
        }

        for (var i = 0; i < thingCount; i++)
        {
            if (!ReferenceEquals(things[i], other.things[i])
                && !(things[i] is string a && other.things[i] is string b && string.Equals(a, b, StringComparison.Ordinal)))
            {
                return false;
            }
        }

        return true;
    }
}
