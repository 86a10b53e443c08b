using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>One control or group of the layout tree: its size limits from the layout pass and its solved rectangle.</summary>
internal struct LayoutEntry
{
    public LayoutKind Kind;        // item, group, scroll view or root
    public int Parent;             // index of the enclosing group, -1 for a root
    public int FirstChild;         // -1 when empty
    public int LastChild;          // -1 when empty
    public int NextSibling;        // -1 for the last child
    public float MinWidth;         // narrowest it can be
    public float MaxWidth;         // widest it wants to be without stretching
    public float MinHeight;
    public float MaxHeight;
    public bool StretchWidth;      // takes a share of spare width
    public bool StretchHeight;     // takes a share of spare height
    public Edges Margin;           // kept clear around it (adjacent margins overlap)
    public Edges Padding;          // groups: kept clear inside
    public Rect Rect;              // solved rectangle in the root's coordinates (content coordinates inside a scroll view)
    public Constraints Options;    // the caller's constraints, applied after the natural size
    public string? WrapText;       // items whose height follows their width
    public float WrapFontSize;
    public float WrapImageWidth;
    public float WrapImageHeight;
    public float ScrollBarWidth;   // scroll views: width kept for the vertical bar

    /// <summary>Constraints from layout options; NaN means not given.</summary>
    public struct Constraints
    {
        public float Width;
        public float Height;
        public float MinWidth;
        public float MaxWidth;
        public float MinHeight;
        public float MaxHeight;
        public sbyte ExpandWidth;  // -1 not given, 0 no, 1 yes
        public sbyte ExpandHeight;

        public static Constraints From(ReadOnlySpan<LayoutOption> options)
        {
            Constraints result = default;
            result.Width = result.Height = float.NaN;
            result.MinWidth = result.MaxWidth = result.MinHeight = result.MaxHeight = float.NaN;
            result.ExpandWidth = result.ExpandHeight = -1;
            for (int i = 0; i < options.Length; i++)
            {
                result.Apply(options[i]);
            }

            return result;
        }

        private void Apply(LayoutOption option)
        {
            switch (option.Kind)
            {
                case LayoutOptionKind.Width: Width = option.Value; break;
                case LayoutOptionKind.Height: Height = option.Value; break;
                case LayoutOptionKind.MinWidth: MinWidth = option.Value; break;
                case LayoutOptionKind.MaxWidth: MaxWidth = option.Value; break;
                case LayoutOptionKind.MinHeight: MinHeight = option.Value; break;
                case LayoutOptionKind.MaxHeight: MaxHeight = option.Value; break;
                case LayoutOptionKind.ExpandWidth: ExpandWidth = option.Value != 0f ? (sbyte)1 : (sbyte)0; break;
                case LayoutOptionKind.ExpandHeight: ExpandHeight = option.Value != 0f ? (sbyte)1 : (sbyte)0; break;
            }
        }
    }
}
