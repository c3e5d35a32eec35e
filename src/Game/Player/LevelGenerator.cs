/*
 * Chains road blocks end to end, cloning each at the previous block's NextPoint and turning them
 * to alternating sides. Generate(int) lays the opening road and raises CompleteGenerate; the
 * parameterless Generate adds one block and needs the other to have run first. Both share tempObj,
 * the running angle and direction, and the points list, which MovePlayer walks by index.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Player;

/// <summary>
/// Builds the zigzag road from copies of one block. Every block gives a stop point ("Playground") and a pass
/// point ("Line"); only the newest two blocks stay active.
/// </summary>
public sealed class LevelGenerator : Singleton<LevelGenerator>
{
    public Template? blockPrefab;
    public List<SceneObject> points = [];
    private SceneObject? tempObj;
    private int direction = 1;
    private int angle;

    public GameEvent CompleteGenerate { get; set; } = new();

    internal int Angle => angle;

    public void Generate(int _numBlocks)
    {
        var p = Vector3.Zero;
        tempObj = CreateBlock(ref angle, ref direction, p);
        for (var i = 0; i < _numBlocks - 1; i++)
        {
            p = tempObj.RequireChild("NextPoint").Position;
            tempObj = CreateBlock(ref angle, ref direction, p);
        }

        points[^1].SetActive(false);
        DeleteBlocks();
        // Raised last, because MovePlayer's listener may call Generate() at once, which needs
        // tempObj and the filled list.
        CompleteGenerate.Invoke();
    }

    public void Generate()
    {
        // DeleteBlocks skips inactive points, so a pass point left hidden here would later keep
        // its block active.
        points[^1].SetActive(true);
        var p = tempObj!.RequireChild("NextPoint").Position;
        tempObj = CreateBlock(ref angle, ref direction, p);
        points[^1].SetActive(false);
        DeleteBlocks();
    }

    private SceneObject CreateBlock(ref int _angle, ref int _direction, Vector3 _position)
    {
        // The sign flips while the angle adds up: draws of 30, then -50, give yaws of 30 and -20.
        var r = Random.Range(_direction * 20, _direction * 70);
        _angle += r;
        _direction = -_direction;
        var template = blockPrefab ?? throw new InvalidOperationException($"{Object.Path}: no block template.");
        var block = World.Clone(template, _position, MathX.Yaw(_angle), Object);
        var world = block.Position;
        block.LocalPosition = new Vector3(world.X, 0f, world.Z);
        points.Add(block.RequireChild("Playground"));
        points.Add(block.RequireChild("Line"));
        return block;
    }

    private void DeleteBlocks()
    {
        if (points.Count < 5)
        {
            return;
        }

        // With 6 points only 0 and 1 are switched off; they stay listed, so later indexes hold.
        for (var i = 0; i < points.Count - 4; i++)
        {
            var point = points[i];
            if (!point.ActiveInHierarchy)
            {
                continue;
            }

            point.SetActive(false);
            if (i % 2 == 1)
            {
                point.Parent!.SetActive(false);
            }
        }
    }
}
