using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>
/// What the layout pass records for one control or group: everything the solver reads. A pass that records the same
/// as the last one (the usual case: the same controls, texts and options) reuses the last solve.
/// </summary>
internal struct LayoutRecord
{
    public LayoutKind Kind;        // item, group, scroll view or root
    public bool StretchWidth;      // takes a share of spare width
    public bool StretchHeight;     // takes a share of spare height
    public int Parent;             // index of the enclosing group, -1 for a root
    public float MinWidth;         // natural size limits, before the options
    public float MaxWidth;
    public float MinHeight;
    public float MaxHeight;
    public Edges Margin;           // kept clear around it (adjacent margins overlap)
    public Edges Padding;          // groups: kept clear inside
    public Rect RootRect;          // roots: the fixed rectangle they fill
    public Constraints Options;    // the caller's constraints, applied after the natural size
    public float WrapFontSize;     // items whose height follows their width
    public float WrapImageWidth;
    public float WrapImageHeight;
    public float ScrollBarWidth;   // scroll views: width kept for the vertical bar

    /// <summary>The same record, field by field (options compared bit for bit, so unset NaN options match).</summary>
    public static bool Same(in LayoutRecord a, in LayoutRecord b) =>
        a.Kind == b.Kind && a.Parent == b.Parent && a.StretchWidth == b.StretchWidth && a.StretchHeight == b.StretchHeight
        && a.MinWidth == b.MinWidth && a.MaxWidth == b.MaxWidth && a.MinHeight == b.MinHeight && a.MaxHeight == b.MaxHeight
        && a.Margin == b.Margin && a.Padding == b.Padding && a.RootRect == b.RootRect && Constraints.Same(a.Options, b.Options)
        && a.WrapFontSize == b.WrapFontSize && a.WrapImageWidth == b.WrapImageWidth && a.WrapImageHeight == b.WrapImageHeight
        && a.ScrollBarWidth == b.ScrollBarWidth;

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

        /// <summary>No constraint given.</summary>
        public static Constraints None
        {
            get
            {
                Constraints result;
                result.Width = result.Height = float.NaN;
                result.MinWidth = result.MaxWidth = result.MinHeight = result.MaxHeight = float.NaN;
                result.ExpandWidth = result.ExpandHeight = -1;
                return result;
            }
        }

        public static Constraints From(ReadOnlySpan<LayoutOption> options)
        {
            Constraints result = None;
            for (int i = 0; i < options.Length; i++)
            {
                result.Apply(options[i]);
            }

            return result;
        }

        public static bool Same(in Constraints a, in Constraints b) =>
            Bits(a.Width) == Bits(b.Width) && Bits(a.Height) == Bits(b.Height) && Bits(a.MinWidth) == Bits(b.MinWidth)
            && Bits(a.MaxWidth) == Bits(b.MaxWidth) && Bits(a.MinHeight) == Bits(b.MinHeight) && Bits(a.MaxHeight) == Bits(b.MaxHeight)
            && a.ExpandWidth == b.ExpandWidth && a.ExpandHeight == b.ExpandHeight;

        private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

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
