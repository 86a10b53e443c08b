using System.Text.Json;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The values of a preference file as it is on disk, which is what a restart of the game would read.</summary>
internal static class SavedPrefs
{
    public static Dictionary<string, int> Read(string path)
    {
        var values = new Dictionary<string, int>();
        if (!File.Exists(path))
        {
            return values;
        }

        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        JsonElement root = document.RootElement;
        JsonElement table = root.TryGetProperty("values", out JsonElement nested) ? nested : root;
        foreach (JsonProperty property in table.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Number)
            {
                values[property.Name] = property.Value.GetInt32();
            }
        }

        return values;
    }
}
