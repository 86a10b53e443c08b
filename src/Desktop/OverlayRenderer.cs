/*
 * Walks a 2D draw list in order and sends each command to raylib, so later commands cover earlier
 * ones. Clip commands maintain a stack whose top entry sets raylib's scissor rectangle for the
 * quads and text that follow. RenderInto draws chosen quads into a scaled picture instead, and
 * Render is then given the same indices so that they are not drawn twice. Quads and text share one
 * texture cache.
 */
using System.Numerics;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineRect = ArenaSaga.Engine.Math.Rect;

namespace ArenaSaga.Desktop;

/// <summary>Draws the frame's 2D draw list over the scene: textured quads, text and nested clip rectangles.</summary>
internal sealed class OverlayRenderer
{
    private readonly GpuTextureCache _textures;
    private readonly TextRenderer _text;
    /// <summary>
    /// Each entry is already cut to the one outside it, so the top entry alone is the whole clip in
    /// force.
    /// </summary>
    private readonly EngineRect[] _clips = new EngineRect[32];
    private int _clipDepth;

    public OverlayRenderer(GpuTextureCache textures)
    {
        _textures = textures;
        _text = new TextRenderer(textures);
    }

    /// <summary>Draws the list but the commands at <paramref name="drawnAlready"/> (ascending indices), which went into the 3D picture.</summary>
    public void Render(DrawList2D list, Engine.Text.Font font, ReadOnlySpan<int> drawnAlready)
    {
        // Starting from zero keeps a clip left open by the previous list from cutting this one.
        _clipDepth = 0;
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        int skip = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            // One cursor suffices because the indices ascend: with 2 and 5 it waits at 2, then at
            // 5. Given 5 before 2, command 2 would be drawn again, as the cursor would still be
            // waiting for 5.
            if (skip < drawnAlready.Length && drawnAlready[skip] == i)
            {
                skip++;
                continue;
            }

            ref readonly DrawCommand command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(command);
                    break;
                case DrawCommandKind.Text:
                    _text.Draw(command, font);
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(command.Rect);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
            }
        }

        // A list that ends with a clip still open must not leave the scissor on for later drawing.
        if (_clipDepth > 0)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Draws the quads at <paramref name="indices"/> into a picture <paramref name="scale"/> times the window's size.</summary>
    public void RenderInto(DrawList2D list, ReadOnlySpan<int> indices, Vector2 scale)
    {
        // Clip commands are not consulted here, and each index must name a quad, since the kind is
        // not checked.
        for (int i = 0; i < indices.Length; i++)
        {
            DrawCommand scaled = list[indices[i]];
            scaled.Rect = new EngineRect(scaled.Rect.X * scale.X, scaled.Rect.Y * scale.Y, scaled.Rect.Width * scale.X, scaled.Rect.Height * scale.Y);
            DrawQuad(scaled);
        }
    }

    private void DrawQuad(in DrawCommand command)
    {
        // A quad without a texture samples plain white, so its colour alone shows.
        Texture engineTexture = command.Texture ?? Texture.White;
        Texture2D texture = _textures.Get(engineTexture);
        Rectangle source = RaylibConvert.ToRay(command.Source);
        // For a target 100 high, a source at y 10 with height 30 becomes y 60 with height -30;
        // raylib takes the negative height as a vertical flip.
        if (engineTexture.IsRenderTarget)
        {
            // A camera's picture is stored bottom-up: take the same rows counted from the other end, flipped.
            source = new Rectangle(source.X, engineTexture.Height - source.Y - source.Height, source.Width, -source.Height);
        }

        Raylib.DrawTexturePro(texture, source, RaylibConvert.ToRay(command.Rect), Vector2.Zero, 0f, RaylibConvert.ToRay(command.Color));
    }

    private void PushClip(EngineRect rect)
    {
        if (_clipDepth > 0)
        {
            rect = Intersect(rect, _clips[_clipDepth - 1]);
        }

        if (_clipDepth < _clips.Length)
        {
            _clips[_clipDepth] = rect;
        }

        _clipDepth++;
        ApplyClip();
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clipDepth == 0)
        {
            return;
        }

        _clipDepth--;
        if (_clipDepth == 0)
        {
            Raylib.EndScissorMode();
            return;
        }

        // Raylib keeps no scissor stack, so the outer rectangle has to be set again.
        ApplyClip();
    }

    private void ApplyClip()
    {
        EngineRect rect = _clips[System.Math.Min(_clipDepth, _clips.Length) - 1];
        Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
    }

    private static EngineRect Intersect(EngineRect a, EngineRect b)
    {
        float x = MathF.Max(a.X, b.X);
        float y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax);
        float yMax = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not meet give zero size, not a negative one: spans 0 to 10 and 20 to
        // 30 give x 20 and xMax 10, which is raised to 20.
        return EngineRect.MinMax(x, y, MathF.Max(x, xMax), MathF.Max(y, yMax));
    }
}
