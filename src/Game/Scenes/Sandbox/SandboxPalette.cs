/*
 * Names the sandbox's shared colours, so that builders passing them to SandboxParts.Part get
 * matching materials and a change here recolours all users of that field.
 */
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>The sandbox's bright, flat colours.</summary>
public static class SandboxPalette
{
    public static readonly Color Grass = new(0.47f, 0.74f, 0.36f);
    /// <summary>
    /// Used for the lane floor, whose material is then replaced by a checker; the large plane named
    /// "Meadow" takes Grass instead.
    /// </summary>
    public static readonly Color Meadow = new(0.58f, 0.8f, 0.4f);
    public static readonly Color Sand = new(0.93f, 0.82f, 0.58f);
    public static readonly Color Stone = new(0.64f, 0.65f, 0.7f);
    /// <summary>
    /// Mixed with Stone among the scattered rocks, one in three.
    /// </summary>
    public static readonly Color DarkStone = new(0.46f, 0.47f, 0.53f);
    public static readonly Color Trunk = new(0.55f, 0.37f, 0.22f);
    public static readonly Color Leaves = new(0.22f, 0.58f, 0.3f);
    public static readonly Color LightLeaves = new(0.4f, 0.7f, 0.3f);
    public static readonly Color Crate = new(0.85f, 0.58f, 0.3f);
    public static readonly Color Fence = new(0.95f, 0.9f, 0.8f);
    public static readonly Color Roof = new(0.85f, 0.3f, 0.25f);
    public static readonly Color Flower = new(0.98f, 0.85f, 0.3f);
    public static readonly Color SkyTop = new(0.3f, 0.55f, 0.93f);
    public static readonly Color SkyHorizon = new(0.82f, 0.9f, 0.98f);
}
