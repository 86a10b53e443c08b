/*
 * Names the colours that the village's parts and main camera use, so that changing a value here
 * recolours each place that refers to it. `VillageParts` turns a colour into vertex paint and
 * keeps one painted mesh per shape and colour, so a new shade costs extra meshes rather than an
 * extra material. The sky horizon and underwater shades go to the camera and its orbit component
 * instead.
 */
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The village's bright, flat colours.</summary>
public static class VillagePalette
{
    public static readonly Color Grass = new(0.5f, 0.76f, 0.36f);
    public static readonly Color Hill = new(0.45f, 0.7f, 0.33f);
    public static readonly Color Path = new(0.86f, 0.76f, 0.55f);
    public static readonly Color Sand = new(0.93f, 0.84f, 0.6f);
    public static readonly Color Bank = new(0.55f, 0.5f, 0.42f);
    /// <summary>
    /// The fourth component is alpha: at 0.82 the colour is slightly see-through, given a material
    /// that blends.
    /// </summary>
    public static readonly Color Water = new(0.18f, 0.45f, 0.72f, 0.82f);
    public static readonly Color Stone = new(0.66f, 0.66f, 0.7f);
    public static readonly Color DarkStone = new(0.44f, 0.45f, 0.5f);
    public static readonly Color Plaster = new(0.96f, 0.92f, 0.82f);
    public static readonly Color Timber = new(0.5f, 0.32f, 0.18f);
    public static readonly Color Roof = new(0.82f, 0.3f, 0.24f);
    public static readonly Color BlueRoof = new(0.3f, 0.45f, 0.75f);
    public static readonly Color Floor = new(0.62f, 0.45f, 0.28f);
    public static readonly Color Cloth = new(0.85f, 0.75f, 0.4f);
    public static readonly Color Hay = new(0.93f, 0.8f, 0.35f);
    public static readonly Color Fence = new(0.92f, 0.88f, 0.78f);
    public static readonly Color Trunk = new(0.55f, 0.37f, 0.22f);
    public static readonly Color Leaves = new(0.22f, 0.58f, 0.3f);
    public static readonly Color LightLeaves = new(0.4f, 0.7f, 0.3f);
    public static readonly Color Banner = new(0.95f, 0.2f, 0.2f);
    public static readonly Color Iron = new(0.3f, 0.3f, 0.34f);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f);
    public static readonly Color Diamond = new(0.6f, 0.95f, 1f);
    public static readonly Color SkyTop = new(0.32f, 0.56f, 0.92f);
    /// <summary>
    /// `VillagePlayer.AddCamera` uses this for the background, `aboveWater` and the starting
    /// `CurrentColor`, so the three agree from the start.
    /// </summary>
    public static readonly Color SkyHorizon = new(0.8f, 0.88f, 0.97f);
    public static readonly Color UnderWater = new(0.08f, 0.28f, 0.38f);
}
