/*
 * Exercises DrawQueue and DynamicBatch directly on hand-made materials and a single triangle, so
 * no window or game process is needed. The queue is filled, sorted and then read back through its
 * two separate lists. The batch is checked in two stages: first which materials and sizes Accepts
 * lets in, then what Add writes into the positions and colours.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using EngineMaterial = ArenaSaga.Engine.Rendering.Material;

namespace ArenaSaga.Desktop.Tests;

/// <summary>What the scene renderer draws and in which order, without a window: the sorted queue and the batch of small parts.</summary>
public sealed class DrawOrderTests
{
    private static readonly EngineMaterial s_red = new("Red", new Color(1f, 0f, 0f));

    [Fact]
    public void OpaqueDrawsComeNearestFirstAndSeeThroughOnesFarthestFirst()
    {
        var queue = new DrawQueue();
        float[] distances = { 5f, 1f, 9f, 3f };
        foreach (float distance in distances)
        {
            // The distance goes into the material's name, because the assertions read the order
            // back from names. Adding an opaque and a see-through draw at the same distances shows
            // that the two lists sort in opposite directions.
            queue.Add(new QueuedDraw { Material = new EngineMaterial("at " + distance, Color.White) }, distance, transparent: false);
            queue.Add(new QueuedDraw { Material = new EngineMaterial("at " + distance, new Color(1f, 1f, 1f, 0.5f)) }, distance, transparent: true);
        }

        queue.Sort();

        Assert.Equal(new[] { "at 1", "at 3", "at 5", "at 9" }, Enumerable.Range(0, queue.OpaqueCount).Select(i => queue.Opaque(i).Material.Name));
        Assert.Equal(new[] { "at 9", "at 5", "at 3", "at 1" }, Enumerable.Range(0, queue.TransparentCount).Select(i => queue.Transparent(i).Material.Name));
        queue.Clear();
        Assert.Equal(0, queue.OpaqueCount + queue.TransparentCount);
    }

    /// <summary>
    /// The first row is the accepted baseline; the others change one property of it, so a wrong
    /// answer points at that property.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 0f, true)]
    [InlineData(true, false, 1f, 0f, false)]
    [InlineData(false, true, 1f, 0f, false)]
    [InlineData(false, false, 0.5f, 0f, false)]
    [InlineData(false, false, 1f, 0.3f, false)]
    public void OnlySmallPartsWithPlainOpaqueLitMaterialsJoinTheBatch(bool textured, bool unlit, float alpha, float glow, bool joins)
    {
        var material = new EngineMaterial("Part", new Color(0.2f, 0.4f, 0.6f, alpha))
        {
            Texture = textured ? new Texture(2, 2) : null,
            Unlit = unlit,
            Emission = new Color(glow, glow, glow),
        };

        Assert.Equal(joins, DynamicBatch.Accepts(material, 36, 0.5f));
        // One triangle more than MaxCorners is refused, and so is a third argument of 40 where 0.5
        // passes. These two limits are really tested by the baseline row, since the other
        // materials are refused anyway.
        Assert.False(DynamicBatch.Accepts(material, DynamicBatch.MaxCorners + 3, 0.5f));
        Assert.False(DynamicBatch.Accepts(material, 6, 40f));
    }

    [Fact]
    public void BatchedPartsArePlacedInTheWorldWithTheirColourBakedAndMirrorsKeepTheirWinding()
    {
        Mesh triangle = new("Triangle", new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0f, 1f, 0f) }, new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ }, new Vector2[3], new[] { 0, 1, 2 });
        using var batch = new DynamicBatch();
        batch.Add(triangle, triangle.GetSubMesh(0), s_red, Matrix4x4.CreateTranslation(10f, 0f, 0f), mirrored: false);
        // Scaling x by -1 turns (1, 0, 0) into (-1, 0, 0) and reverses the winding; the caller
        // reports that through the mirrored flag passed beside the matrix.
        Matrix4x4 mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        batch.Add(triangle, triangle.GetSubMesh(0), s_red, mirror, mirrored: true);

        Assert.Equal(new[] { new Vector3(10f, 0f, 0f), new Vector3(11f, 0f, 0f), new Vector3(10f, 1f, 0f) }, batch.Positions[..3].ToArray());

        // Mirrored, the corners come 0, 2, 1: the triangle still winds the way it faces.
        Assert.Equal(new[] { Vector3.Zero, new Vector3(0f, 1f, 0f), -Vector3.UnitX }, batch.Positions[3..].ToArray());
        // The batch holds a colour per corner, so the material's red has to arrive there as bytes:
        // 1, 0, 0 becomes 255, 0, 0.
        Assert.All(batch.Colours.ToArray(), colour => Assert.Equal(new Color32(255, 0, 0), colour));
        batch.Clear();
        Assert.Equal(0, batch.Count);
    }
}
