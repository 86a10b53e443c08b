using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>The colours opened by nested colour tags, kept inline so layout allocates nothing.</summary>
internal struct ColorStack
{
    private const int Depth = 8;

    private readonly Color _baseColor;
    private Colors _open;
    private int _count;

    public ColorStack(Color baseColor)
    {
        _baseColor = baseColor;
    }

    public readonly Color Current => _count == 0 ? _baseColor : _open[_count - 1];

    /// <summary>An opening tag pushes (past the depth it replaces the innermost); a closing tag pops.</summary>
    public void Apply(bool closes, Color color)
    {
        if (closes)
        {
            _count = System.Math.Max(0, _count - 1);
            return;
        }

        if (_count == Depth)
        {
            _count--;
        }

        _open[_count++] = color;
    }

    [InlineArray(Depth)]
    private struct Colors
    {
        private Color _element;
    }
}
