/*
 * Spawns numbered copies of a template in a row, carrying the position and count from one Spawn
 * call to the next until a reset.
 */
using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>A tool that lays copies of a template in a row under itself: "Object 1", "Object 2", … one offset apart.</summary>
public sealed class TestSpawner : Component
{
    public SceneObject? SpawnObj;
    public Vector3 StartPos;
    public Vector3 Offset;
    private Vector3 pos;
    private int count;

    public SceneObject? Spawn()
    {
        if (SpawnObj is null)
        {
            return null;
        }

        if (count == 0)
        {
            pos = StartPos;
        }

        // Moves before placing, so with StartPos at 0 and an offset of 2 the copies land at 2, 4
        // and 6.
        pos += Offset;
        SceneObject copy = World.Instantiate(SpawnObj, pos, Quaternion.Identity);
        count++;
        copy.Name = "Object " + count.ToString(CultureInfo.InvariantCulture);
        copy.Transform.SetParent(Transform);
        return copy;
    }

    public void Reset()
    {
        pos = Vector3.Zero;
        count = 0;
    }

    public void FullReset()
    {
        Reset();
        // Runs backwards because removing a child shifts the later indices down.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            World.DestroyImmediate(Transform.GetChild(i).SceneObject);
        }
    }
}
