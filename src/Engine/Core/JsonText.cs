using System.Text.Json;

namespace ArenaSaga.Engine.Core;

/// <summary>Reads the texts of outside JSON, where a lone escaped surrogate ("\ud800") is refused only when the text is decoded.</summary>
public static class JsonText
{
    /// <summary>The element's text; null when it is not a string or holds no valid text.</summary>
    public static string? Of(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
