/*
 * Reads the flat list of villager lines and groups it by role. ContentFile.ReadList parses the
 * entries through ReadLine, Read sorts them into one list per VillagerRole, and a role left
 * without a line is refused before VillagerLines is built.
 */
using ArenaSaga.Game.Exploration.Villagers;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Reads and checks content/villagers.json: the lines each villager says when the player talks to it.</summary>
internal static class VillagerContent
{
    public const string FileName = "villagers.json";
    public const int MaxLineLength = 120;

    private static readonly string[] s_fields = { "name", "line" };

    public static VillagerLines Read(string path, string shownName)
    {
        List<(VillagerRole Role, string Line)> entries = ContentFile.ReadList(path, shownName, "lines", ReadLine);
        // The role's numeric value is the array index, so VillagerRole's values must run from 0
        // without gaps; a larger value would fall outside the array.
        var byRole = new List<string>[Enum.GetValues<VillagerRole>().Length];
        for (int i = 0; i < byRole.Length; i++)
        {
            byRole[i] = new List<string>();
        }

        foreach ((VillagerRole role, string line) in entries)
        {
            // Appending keeps a role's lines in content order, even where the entries of several
            // roles are mixed.
            byRole[(int)role].Add(line);
        }

        foreach (VillagerRole role in Enum.GetValues<VillagerRole>())
        {
            if (byRole[(int)role].Count == 0)
            {
                throw new ContentException(shownName, null, "lines", $"the {role.ToString().ToLowerInvariant()} has no line; give every villager at least one");
            }
        }

        return new VillagerLines(byRole);
    }

    private static (VillagerRole, string) ReadLine(ContentEntry entry, int index)
    {
        entry.OnlyFields(s_fields);
        return (entry.Choice<VillagerRole>("name"), entry.Text("line", MaxLineLength));
    }
}
