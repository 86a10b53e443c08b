using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>The recorded 2D drawing of a frame; recycled every frame, so recording allocates nothing in steady state.</summary>
public sealed class DrawList2D
{
    private DrawCommand[] _commands = new DrawCommand[1024];
    private int _clipDepth;

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref _commands[index];

    /// <summary>
    /// A view of the live array, not a copy: take it after recording ends, since a later add may
    /// move the list to a bigger array and Clear blanks the slots it shows.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Clear()
    {
        // Blanking the used slots drops their texture and string references, and lets the add
        // methods leave fields unset without inheriting values from an earlier frame.
        Array.Clear(_commands, 0, Count);
        Count = 0;
        _clipDepth = 0;
    }

    public void AddQuad(Rect rect, Color color) => AddQuad(rect, Texture.White, new Rect(0f, 0f, 1f, 1f), color);

    /// <param name="soft">True for a shade with no sharp edges, which a renderer may draw at a lower resolution.</param>
    public void AddQuad(Rect rect, Texture texture, Rect source, Color color, bool soft = false)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        ref DrawCommand command = ref Next();
        command.Kind = DrawCommandKind.Quad;
        command.Rect = rect;
        command.Texture = texture;
        command.Source = source;
        command.Color = color;
        command.Soft = soft;
    }

    public void AddText(Rect rect, string text, float fontSize, Color color, TextAnchor anchor = TextAnchor.UpperLeft, bool wordWrap = false)
    {
        if (color.A <= 0f || text.Length == 0)
        {
            return;
        }

        ref DrawCommand command = ref Next();
        command.Kind = DrawCommandKind.Text;
        command.Rect = rect;
        command.Text = text;
        command.FontSize = fontSize;
        command.Color = color;
        command.Anchor = anchor;
        command.WordWrap = wordWrap;
    }

    /// <summary>Clips what follows to <paramref name="rect"/> (within any enclosing clip) until the matching pop.</summary>
    public void PushClip(Rect rect)
    {
        ref DrawCommand command = ref Next();
        command.Kind = DrawCommandKind.PushClip;
        command.Rect = rect;
        _clipDepth++;
    }

    public void PopClip()
    {
        // Checked before a slot is claimed, so an unmatched pop throws with the list unchanged.
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        _clipDepth--;
        ref DrawCommand command = ref Next();
        command.Kind = DrawCommandKind.PopClip;
    }

    /// <summary>True when some text command of this frame shows exactly <paramref name="text"/> (for tests and tools).</summary>
    public bool ContainsText(string text)
    {
        for (int i = 0; i < Count; i++)
        {
            if (_commands[i].Kind == DrawCommandKind.Text && _commands[i].Text == text)
            {
                return true;
            }
        }

        return false;
    }

    private ref DrawCommand Next()
    {
        if (Count == _commands.Length)
        {
            // The 1025th command doubles 1024 slots to 2048. Resizing replaces the array, so a ref
            // from an earlier call would then write to the old one; fill each slot before claiming
            // another.
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        return ref _commands[Count++];
    }
}
