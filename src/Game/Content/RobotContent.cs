/*
 * Converts the robot list into RobotDefinition objects, each with its price and look. Read passes
 * ReadRobot to ContentFile.ReadList for the checks within an entry, then tests the finished list
 * for emptiness and repeated names. Ids must equal list positions, so a robot can be found by
 * using its id as an index.
 */
using ArenaSaga.Game.Robots;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Reads and checks content/robots.json: the carousel's robots in index order, robot 0 free, names unique.</summary>
internal static class RobotContent
{
    public const string FileName = "robots.json";

    /// <summary>
    /// These arrays must stay in step with the fields ReadRobot reads, since OnlyFields faults on
    /// any name they lack. "body" is an object of proportions at the top level but a colour inside
    /// "colors".
    /// </summary>
    private static readonly string[] s_fields = { "id", "name", "price", "headgear", "colors", "body" };
    private static readonly string[] s_colours = { "body", "trim", "joint", "visor" };
    private static readonly string[] s_body = { "height", "build", "head", "arms" };

    public static List<RobotDefinition> Read(string path, string shownName)
    {
        List<RobotDefinition> robots = ContentFile.ReadList(path, shownName, "robots", ReadRobot);
        // One robot is enough, and as entry 0 must have price 0, a list that loads always contains
        // a free one.
        if (robots.Count == 0)
        {
            throw new ContentException(shownName, null, "robots", "the list needs at least one robot");
        }

        // The comparison ignores case and runs over the complete list, because ReadRobot sees a
        // single entry at a time and cannot notice a repeat.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (RobotDefinition robot in robots)
        {
            if (!seen.Add(robot.Name))
            {
                throw new ContentException(shownName, $"entry {robot.Id} (\"{robot.Name}\")", "name", "is already the name of another robot");
            }
        }

        return robots;
    }

    private static RobotDefinition ReadRobot(ContentEntry entry, int index)
    {
        entry.OnlyFields(s_fields);
        // Together with the index test below, the limit of 99 caps the list at 100 robots: an
        // entry at index 100 would need id 100, which Int refuses.
        int id = entry.Int("id", 0, 99);
        if (id != index)
        {
            throw entry.Fault("id", $"must be {index}: robots are listed in carousel order from 0");
        }

        string name = entry.Text("name", 16);
        int price = entry.Int("price", 0, 1_000_000);
        if (id == 0 && price != 0)
        {
            throw entry.Fault("price", "must be 0: robot 0 is owned from the start");
        }

        // Each nested object gets its own OnlyFields call, since the check on the entry does not
        // look inside "colors" or "body". Both run before any look value is read, so a misspelt
        // name is reported as unknown and not as a missing field.
        ContentEntry colours = entry.Object("colors");
        colours.OnlyFields(s_colours);
        ContentEntry body = entry.Object("body");
        body.OnlyFields(s_body);
        var look = new RobotAppearance
        {
            Body = colours.Colour("body"),
            Trim = colours.Colour("trim"),
            Joint = colours.Colour("joint"),
            Visor = colours.Colour("visor"),
            Headgear = entry.Choice<RobotHeadgear>("headgear"),
            Height = body.Float("height", 0.8f, 1.25f),
            Build = body.Float("build", 0.7f, 1.4f),
            Head = body.Float("head", 0.8f, 1.25f),
            Arms = body.Float("arms", 0.8f, 1.25f),
        };
        return new RobotDefinition(id, name, price, look);
    }
}
