using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Plays a sprite sheet (equal tiles, row by row from the top left) at a fixed frame rate and reports its progress in percent.</summary>
public sealed class UIAnimation
{
    private static readonly Style s_fixedSize = new() { StretchWidth = false, StretchHeight = false };

    private readonly int TileX;
    private readonly int TileY;

    /// <summary>Frames per second.</summary>
    public float FPS = 30f;

    private readonly Texture? texture;
    private Vector2 TexOffset;
    private Vector2 TexSize;

    /// <summary>Progress through the sheet, 0 to 100, refreshed every <see cref="PercentageUpdatePeriod"/> seconds.</summary>
    public float Percentage;

    private float PUT = 0.1f;
    private float NPUT;

    public UIAnimation(Texture? texture, int TilesX, int TilesY)
    {
        if (TilesX <= 0 || TilesY <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(TilesX), $"A sprite sheet needs at least one tile each way, got {TilesX} x {TilesY}.");
        }

        this.texture = texture;
        TileX = TilesX;
        TileY = TilesY;
    }

    /// <summary>Seconds between percentage updates.</summary>
    public float PercentageUpdatePeriod
    {
        get => PUT;
        set => PUT = value;
    }

    /// <summary>Texture coordinates (v = 0 at the bottom) of the current tile's lower-left corner.</summary>
    public Vector2 TextureOffset => TexOffset;

    public Vector2 TextureSize => TexSize;

    /// <summary>Moves to the tile of the game time of <paramref name="clock"/>; the host calls it once per frame.</summary>
    public void Update(GameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        float now = (float)clock.GameTime;
        int n = TileX * TileY;
        int f = Mathf.RoundToInt(now * FPS) % n;
        f = f < 0 ? f + n : f;
        int row = f / TileX;
        int column = f - TileX * row;
        TexOffset = new Vector2((float)column / TileX, 1f - 1f / TileY - (float)row / TileY);
        TexSize = new Vector2(1f / TileX, 1f / TileY);
        if (now >= NPUT)
        {
            Percentage = Mathf.RoundToInt((float)f / n * 100f);
            NPUT += PUT;
        }
    }

    /// <summary>Reserves a layout rectangle the size of one tile and draws the current tile into it.</summary>
    public Rect Draw()
    {
        if (texture is null)
        {
            return new Rect(0f, 0f, 0f, 0f);
        }

        Rect rect = Layout.GetRect(texture.Width / TileX, texture.Height / TileY, s_fixedSize);
        DrawTile(rect, texture);
        return rect;
    }

    public void Draw(Rect rect)
    {
        if (texture is not null)
        {
            DrawTile(rect, texture);
        }
    }

    private void DrawTile(Rect rect, Texture sheet) =>
        Gui.DrawTextureWithTexCoords(rect, sheet, new Rect(TexOffset.X, TexOffset.Y, TexSize.X, TexSize.Y), true);
}
