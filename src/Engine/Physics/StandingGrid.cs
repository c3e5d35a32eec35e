using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>
/// Where the enabled colliders are, for sweeps to look only at those near a body's path. A collider that stood
/// still through a whole physics step is filed in the cells of a uniform grid that its bounding sphere's box
/// covers; one that moved (or just joined) is kept in a short list that every sweep looks through, so a sweep
/// costs with the moving colliders and the few standing near it, not with everything the scene holds. A very
/// large collider stays in that list too.
/// </summary>
internal sealed class StandingGrid
{
    private const float CellSize = 4f;
    private const int MostCellsFiled = 64;
    private const int MostCellsSearched = 512;
    private readonly Dictionary<(int X, int Y, int Z), List<Collider>> cells = [];
    private readonly List<Collider> roaming = [];
    private readonly List<Collider> found = [];
    private int stamp;

    /// <summary>A collider joined, or its pose was taken again: it roams until it stands still for a step.</summary>
    public void Moved(Collider c, int step)
    {
        c.MovedInStep = step;
        if (c.Cells is { } box)
        {
            Unfile(c, box);
        }

        if (c.RoamingSlot < 0)
        {
            c.RoamingSlot = roaming.Count;
            roaming.Add(c);
        }
    }

    public void Remove(Collider c)
    {
        if (c.Cells is { } box)
        {
            Unfile(c, box);
        }

        if (c.RoamingSlot >= 0)
        {
            var last = roaming.Count - 1;
            var moved = roaming[last];
            roaming[c.RoamingSlot] = moved;
            moved.RoamingSlot = c.RoamingSlot;
            roaming.RemoveAt(last);
            c.RoamingSlot = -1;
        }
    }

    /// <summary>Files every roaming collider that did not move in <paramref name="step"/> in the grid.</summary>
    public void FileStill(int step)
    {
        for (var i = roaming.Count - 1; i >= 0; i--)
        {
            var c = roaming[i];
            if (c.MovedInStep == step)
            {
                continue;
            }

            if (c.PoseDeferred)
            {
                c.TakePose();
            }

            if ( CellsOf(c.BoundCentre, c.BoundRadius) is not { } box || Count(box) > MostCellsFiled)
            {
                continue;
            }

            Remove(c);
            File(c, box);
        }
    }

    /// <summary>
    /// The colliders whose bounding spheres may come within <paramref name="reach"/> of the segment from
    /// <paramref name="from"/> to <paramref name="to"/>, each once, in no particular order; null when the
    /// region is too large to search by cells (then every collider must be looked at).
    /// </summary>
    public List<Collider>? Near(Vector3 from, Vector3 to, float reach)
    {
        var low = Vector3.Min(from, to) - new Vector3(reach);
        var high = Vector3.Max(from, to) + new Vector3(reach);
        if (Box(low, high) is not { } box || Count(box) > MostCellsSearched)
        {
            return null;
        }

        found.Clear();
        found.AddRange(roaming);
        stamp++;
        for (var x = box.Low.X; x <= box.High.X; x++)
        {
            for (var y = box.Low.Y; y <= box.High.Y; y++)
            {
                for (var z = box.Low.Z; z <= box.High.Z; z++)
                {
                    if (!cells.TryGetValue((x, y, z), out var cell))
                    {
                        continue;
                    }

                    foreach (var c in cell)
                    {
                        if (c.SearchStamp != stamp)
                        {
                            c.SearchStamp = stamp;
                            found.Add(c);
                        }
                    }
                }
            }
        }

        return found;
    }

    private static CellBox? CellsOf(Vector3 centre, float radius) => Box(centre - new Vector3(radius), centre + new Vector3(radius));

    private static CellBox? Box(Vector3 low, Vector3 high)
    {
        if (!float.IsFinite(low.X + low.Y + low.Z + high.X + high.Y + high.Z))
        {
            return null;
        }

        var a = low / CellSize;
        var b = high / CellSize;
        const float Far = 1e6f;
        if (MathF.Max(MathF.Max(MathF.Abs(a.X), MathF.Abs(a.Y)), MathF.Abs(a.Z)) > Far || MathF.Max(MathF.Max(MathF.Abs(b.X), MathF.Abs(b.Y)), MathF.Abs(b.Z)) > Far)
        {
            return null;
        }

        return new CellBox(
            ((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Floor(a.Z)),
            ((int)MathF.Floor(b.X), (int)MathF.Floor(b.Y), (int)MathF.Floor(b.Z)));
    }

    private static long Count(CellBox box) =>
        (long)(box.High.X - box.Low.X + 1) * (box.High.Y - box.Low.Y + 1) * (box.High.Z - box.Low.Z + 1);

    private void File(Collider c, CellBox box)
    {
        c.Cells = box;
        for (var x = box.Low.X; x <= box.High.X; x++)
        {
            for (var y = box.Low.Y; y <= box.High.Y; y++)
            {
                for (var z = box.Low.Z; z <= box.High.Z; z++)
                {
                    if (!cells.TryGetValue((x, y, z), out var cell))
                    {
                        cell = [];
                        cells.Add((x, y, z), cell);
                    }

                    cell.Add(c);
                }
            }
        }
    }

    private void Unfile(Collider c, CellBox box)
    {
        c.Cells = null;
        for (var x = box.Low.X; x <= box.High.X; x++)
        {
            for (var y = box.Low.Y; y <= box.High.Y; y++)
            {
                for (var z = box.Low.Z; z <= box.High.Z; z++)
                {
                    cells[(x, y, z)].Remove(c);
                }
            }
        }
    }
}
