using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Tests.Text;

/// <summary>The fonts the text tests run on, loaded once: the built-in pixel font always, DejaVu Sans when installed.</summary>
public static class TestFonts
{
    public const string DejaVuPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly Lazy<Font?> s_dejaVu = new(() => File.Exists(DejaVuPath) ? Font.Load(DejaVuPath) : null);

    public static Font? DejaVu => s_dejaVu.Value;

    /// <summary>Theory data: the name of every available font.</summary>
    public static TheoryData<string> Available()
    {
        var names = new TheoryData<string> { "built-in" };
        if (File.Exists(DejaVuPath))
        {
            names.Add("DejaVu Sans");
        }

        return names;
    }

    public static Font Named(string name) => name == "built-in" ? Font.BuiltIn : DejaVu!;
}
