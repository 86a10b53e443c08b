/*
 * Converts the fighter list into FighterDefinition objects and enforces the rules that span
 * entries. Read hands ReadFighter to ContentFile.ReadList, which calls it once per entry; ReadLook
 * fills in the appearance from the nested "colors" and "body" objects. The list size and name
 * uniqueness are checked after that, when all entries are known. Because each id must equal its
 * index, a fighter's list position is its id, and ContentReferences relies on this when it
 * registers the fighters by count alone.
 */
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Reads and checks content/fighters.json: the fighters in id order, fighter 0 free, names unique, stats from 0 to 100.</summary>
internal static class FighterContent
{
    public const string FileName = "fighters.json";

    /// <summary>
    /// OnlyFields rejects names absent from these arrays, so a new field must be added here as well
    /// as to the code that reads it.
    /// </summary>
    private static readonly string[] s_fields = { "id", "name", "profile", "price", "health", "stamina", "power", "colors", "hair", "body", "moveSet" };
    private static readonly string[] s_colours = { "skin", "primary", "secondary", "accent", "hair" };
    private static readonly string[] s_body = { "height", "build", "head", "arms" };

    public static List<FighterDefinition> Read(string path, string shownName)
    {
        List<FighterDefinition> fighters = ContentFile.ReadList(path, shownName, "fighters", ReadFighter);
        if (fighters.Count < 2)
        {
            throw new ContentException(shownName, null, "fighters", "the list needs at least two fighters");
        }

        CheckUniqueNames(fighters, shownName);
        return fighters;
    }

    private static FighterDefinition ReadFighter(ContentEntry entry, int index)
    {
        entry.OnlyFields(s_fields);
        int id = entry.Int("id", 0, 999);
        // The third entry has index 2 and must carry id 2; a gap, a duplicate or a swapped pair
        // faults at the first entry out of place.
        if (id != index)
        {
            throw entry.Fault("id", $"must be {index}: fighters are listed in id order from 0");
        }

        string name = entry.Text("name", 16);
        int price = entry.Int("price", 0, 1_000_000);
        if (id == 0 && price != 0)
        {
            throw entry.Fault("price", "must be 0: fighter 0 is owned from the start");
        }

        // A missing or null "moveSet" becomes null, and ContentReferences then checks the set that
        // belongs to the fighter's build. A given name is checked here as text; whether such a set
        // exists is tested there.
        return new FighterDefinition(id, name, entry.Text("profile", 24), price,
            entry.Int("health", 0, 100), entry.Int("stamina", 0, 100), entry.Int("power", 0, 100), ReadLook(entry))
        {
            MoveSet = entry.Has("moveSet") ? entry.Text("moveSet", 24) : null,
        };
    }

    /// <summary>
    /// "hair" occurs twice with different meanings: inside "colors" it is a colour, while at the
    /// top level of the entry it names a HairStyle.
    /// </summary>
    private static FighterAppearance ReadLook(ContentEntry entry)
    {
        ContentEntry colours = entry.Object("colors");
        colours.OnlyFields(s_colours);
        ContentEntry body = entry.Object("body");
        body.OnlyFields(s_body);
        return new FighterAppearance
        {
            Skin = colours.Colour("skin"),
            Primary = colours.Colour("primary"),
            Secondary = colours.Colour("secondary"),
            Accent = colours.Colour("accent"),
            Hair = colours.Colour("hair"),
            HairStyle = entry.Choice<HairStyle>("hair"),
            Height = body.Float("height", 0.8f, 1.25f),
            Build = body.Float("build", 0.7f, 1.4f),
            Head = body.Float("head", 0.8f, 1.25f),
            Arms = body.Float("arms", 0.8f, 1.25f),
        };
    }

    private static void CheckUniqueNames(List<FighterDefinition> fighters, string shownName)
    {
        // Case is ignored, so "Zara" and "ZARA" clash. The later of the two entries is the one
        // reported.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (FighterDefinition fighter in fighters)
        {
            if (!seen.Add(fighter.Name))
            {
                throw new ContentException(shownName, $"entry {fighter.Id} (\"{fighter.Name}\")", "name", "is already the name of another fighter");
            }
        }
    }
}
