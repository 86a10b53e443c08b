/*
 * Looks up the toolkit's named styles in the GUI skin and keeps the results in one cached object
 * that widgets read on each pass. Reading Current compares the cached object's skin and version
 * with those of Gui.Skin, and on a mismatch runs the private constructor, which performs the
 * lookups in one go. FrameTextures and ButtonStyles build groups of related names from a common
 * prefix. Frame and header pieces are reduced to bare textures, while the rest stay whole styles.
 * The properties have no setters, so a changed skin leads to a new object rather than an update of
 * the old one.
 */
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>The toolkit's named styles resolved once per skin, so widgets never look names up pass after pass.</summary>
internal sealed class ToolkitStyles
{
    /// <summary>
    /// Holds a single entry, the last skin resolved, and is null until Current is first read.
    /// Switching back and forth between two skins therefore repeats the lookups at each switch.
    /// </summary>
    private static ToolkitStyles? s_current;

    private ToolkitStyles(Skin skin)
    {
        Skin = skin;
        // Together with Skin this is the cache key: it records the version these lookups belong
        // to, for Current to compare later.
        Version = skin.Version;
        Window = skin.GetStyle("window");
        WindowTitle = skin.GetStyle("WindowTitle");
        TitleBackground = skin.GetStyle("WindowTitleBackground");
        TitleOverlay = skin.GetStyle("WindowTitleOverlay");
        // Both sets take the same six suffixes, so only the prefix differs: "WindowBackground"
        // leads to "WindowBackgroundBodyTopLeft", "WindowBackground2" to
        // "WindowBackground2BodyTopLeft".
        FrameWithHeader = new FrameTextures(skin, "WindowBackground");
        FrameWithoutHeader = new FrameTextures(skin, "WindowBackground2");
        // The middle and header pieces have no second variant under the other prefix, so they are
        // resolved here and not inside FrameTextures.
        Middle = Texture(skin, "WindowBackgroundMiddleRepeat");
        HeaderLeft = Texture(skin, "WindowBackgroundHeaderLeft");
        HeaderRight = Texture(skin, "WindowBackgroundHeaderRight");
        HeaderRepeat = Texture(skin, "WindowBackgroundHeaderRepeat");
        TextStyle1 = skin.GetStyle("TextStyle1");
        TextStyle2 = skin.GetStyle("TextStyle2");
        ImageBoxBackground = skin.GetStyle("ImageBoxBackground");
        ImageBoxOverlay = skin.GetStyle("ImageBoxOverlay");
        Separator = skin.GetStyle("Separator");
        // The argument is both a style name and a prefix: "button" yields "button", "buttonText"
        // and "buttonTextOverlay".
        Button = new ButtonStyles(skin, "button");
        SmallButton = new ButtonStyles(skin, "smallButton");
        TinyButton = skin.GetStyle("tinyButton");
        // The order follows the numeric values of the TinyButtons enum, so Mail = 3 matches the
        // fourth entry; reorder both together.
        TinyIcons = new[] { skin.GetStyle("tinyButtonAccept"), skin.GetStyle("tinyButtonDecline"), skin.GetStyle("tinyButtonSocial"), skin.GetStyle("tinyButtonMail") };
        // Same order as the IconButtons enum: Heart 0, Plus 1, Decline 2, Star 3.
        IconButtons = new[] { skin.GetStyle("HeartButton"), skin.GetStyle("PlusButton"), skin.GetStyle("DeclineButton"), skin.GetStyle("StarButton") };
        // Same order as the ArrowButtons enum: Left 0, Middle 1, Right 2.
        ArrowButtons = new[] { skin.GetStyle("arrowButtonLeft"), skin.GetStyle("arrowButtonMiddle"), skin.GetStyle("arrowButtonRight") };
        TextArea = skin.GetStyle("textArea");
        TextContainerTitle = skin.GetStyle("textContainerTitle");
        TextContainerText = skin.GetStyle("textContainerText");
        Label = skin.GetStyle("label");
        InputLabelBackground = skin.GetStyle("InputLabelBackground");
        Toggle = skin.GetStyle("Toggle");
        ToggleText = skin.GetStyle("toggleText");
        RadioToggle = skin.GetStyle("radioToggle");
        ScrollView = skin.GetStyle("scrollview");
        TooltipBox = skin.GetStyle("tooltipBox");
        TooltipBoxText = skin.GetStyle("tooltipBoxText");
        TooltipAnchor = skin.GetStyle("tooltipAnchor");
        LoadingBarBackground = skin.GetStyle("LoadingBarBackground");
        LoadingBarFill = skin.GetStyle("LoadingBarFill");
        LoadingBarText = skin.GetStyle("LoadingBarText");
        Table = skin.GetStyle("table");
        TableHeader = skin.GetStyle("tableHeader");
        TableScrollView = skin.GetStyle("tableScrollView");
        TableRow = skin.GetStyle("tableRow");
        TableHeaderText = skin.GetStyle("tableHeaderText");
        TableText = skin.GetStyle("tableText");
        TableHeaderSeparator = skin.GetStyle("tableHeaderSeparator");
        TableSeparator = skin.GetStyle("tableSeparator");
        TableColumn = skin.GetStyle("tableColumn");
    }

    /// <summary>The styles of the current GUI skin, resolved again only when the skin changes.</summary>
    public static ToolkitStyles Current
    {
        get
        {
            Skin skin = Gui.Skin;
            ToolkitStyles? current = s_current;
            // The null test must come first, since the other two read the cached object. The
            // version test catches a change within the same skin object, which comparing skins
            // alone would miss: resolved at version 4, a skin now at 5 is resolved again.
            if (current is null || current.Skin != skin || current.Version != skin.Version)
            {
                current = new ToolkitStyles(skin);
                // Stored only once the constructor has finished, so if a lookup throws, the
                // previous entry stays and the next read tries again.
                s_current = current;
            }

            return current;
        }
    }

    public Skin Skin { get; }
    public int Version { get; }
    public Style Window { get; }
    public Style WindowTitle { get; }
    public Style TitleBackground { get; }
    public Style TitleOverlay { get; }
    public FrameTextures FrameWithHeader { get; }
    public FrameTextures FrameWithoutHeader { get; }
    /// <summary>
    /// Null when the style has no normal-state background, as for the other texture properties.
    /// </summary>
    public Texture? Middle { get; }
    public Texture? HeaderLeft { get; }
    public Texture? HeaderRight { get; }
    public Texture? HeaderRepeat { get; }
    public Style TextStyle1 { get; }
    public Style TextStyle2 { get; }
    public Style ImageBoxBackground { get; }
    public Style ImageBoxOverlay { get; }
    public Style Separator { get; }
    public ButtonStyles Button { get; }
    public ButtonStyles SmallButton { get; }
    public Style TinyButton { get; }
    public Style[] TinyIcons { get; }
    public Style[] IconButtons { get; }
    public Style[] ArrowButtons { get; }
    public Style TextArea { get; }
    public Style TextContainerTitle { get; }
    public Style TextContainerText { get; }
    public Style Label { get; }
    public Style InputLabelBackground { get; }
    public Style Toggle { get; }
    public Style ToggleText { get; }
    public Style RadioToggle { get; }
    public Style ScrollView { get; }
    public Style TooltipBox { get; }
    public Style TooltipBoxText { get; }
    public Style TooltipAnchor { get; }
    public Style LoadingBarBackground { get; }
    public Style LoadingBarFill { get; }
    public Style LoadingBarText { get; }
    public Style Table { get; }
    public Style TableHeader { get; }
    public Style TableScrollView { get; }
    public Style TableRow { get; }
    public Style TableHeaderText { get; }
    public Style TableText { get; }
    public Style TableHeaderSeparator { get; }
    public Style TableSeparator { get; }
    public Style TableColumn { get; }

    /// <summary>
    /// Reads the picture once, at resolve time; a background assigned to the style afterwards shows
    /// up here only after the next rebuild. The nested FrameTextures class can call this private
    /// method because it sits inside the same type.
    /// </summary>
    private static Texture? Texture(Skin skin, string name) => skin.GetStyle(name).Normal.Background;

    /// <summary>The six body pieces of one frame set (with or without header).</summary>
    public sealed class FrameTextures
    {
        public FrameTextures(Skin skin, string prefix)
        {
            TopLeft = Texture(skin, prefix + "BodyTopLeft");
            TopRight = Texture(skin, prefix + "BodyTopRight");
            BottomLeft = Texture(skin, prefix + "BodyBottomLeft");
            BottomRight = Texture(skin, prefix + "BodyBottomRight");
            HorizontalRepeat = Texture(skin, prefix + "HorizontalRepeat");
            VerticalRepeat = Texture(skin, prefix + "VerticalRepeat");
        }

        public Texture? TopLeft { get; }
        public Texture? TopRight { get; }
        public Texture? BottomLeft { get; }
        public Texture? BottomRight { get; }
        public Texture? HorizontalRepeat { get; }
        public Texture? VerticalRepeat { get; }
    }

    /// <summary>Frame, text and overlay styles of one text-button size.</summary>
    public sealed class ButtonStyles
    {
        public ButtonStyles(Skin skin, string frame)
        {
            Frame = skin.GetStyle(frame);
            Text = skin.GetStyle(frame + "Text");
            Overlay = skin.GetStyle(frame + "TextOverlay");
        }

        public Style Frame { get; }
        public Style Text { get; }
        public Style Overlay { get; }
    }
}
