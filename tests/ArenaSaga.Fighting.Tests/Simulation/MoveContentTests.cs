/*
 * Tests how move files are loaded, using the shipped file for broad promises about its styles and
 * a small one-style JSON text for conversions and error reports. Build turns the templates into a
 * complete file. Each error test then changes one piece of text and checks which file, entry and
 * field the exception names. The valid-file test shows that the unchanged text parses, so a
 * failure elsewhere comes from the change.
 */
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class MoveContentTests
{
    /// <summary>
    /// Not valid JSON until Build has replaced PUNCH, MOVE and OWN. The tokens are upper case and
    /// matched by case, so keys such as "punch" and "moveSets" are left alone.
    /// </summary>
    private const string Good = """
        {"moveSets": [{"name": "solo",
          "body": {"halfWidth": 0.3, "standHeight": 1.8, "crouchHeight": 1.1},
          "walk": 2.0, "walkBack": 1.6, "dash": {"speed": 6.0, "frames": 16}, "backDash": {"speed": 5.5, "frames": 18},
          "jump": {"up": 6.0, "forward": 2.4, "squatFrames": 4, "landingFrames": 4, "gravity": 16.2},
          "moves": {
            "punch": PUNCH,
            "kick": MOVE, "heavy": MOVE, "crouchAttack": MOVE, "jumpAttack": MOVE, "throw": MOVE, "rage": MOVE,
            "specialOne": OWN, "specialTwo": OWN, "signature": OWN}}]}
        """;

    /// <summary>
    /// Fills all three special slots. Unlike the basic moves, it carries a name, an input motion, a
    /// button and a pose.
    /// </summary>
    private const string Own = """
        {"name": "Palm Burst", "input": "quarterForward", "button": "punch", "pose": "punch",
         "startup": 9, "active": 3, "recovery": 16, "damage": 75, "hitStun": 20, "blockStun": 14, "hitStop": 10,
         "pushBack": 0.5, "height": "mid", "hitbox": {"forward": 0.7, "up": 1.2, "width": 0.6, "height": 0.4},
         "guardDamage": 140}
        """;

    /// <summary>
    /// Also used for the other basic moves. The error cases search for exact pieces of this text,
    /// spaces included; if an edit here stops one from matching, the file stays valid and that case
    /// fails because nothing is thrown.
    /// </summary>
    private const string Punch = """
        {"startup": 3, "active": 2, "recovery": 5, "damage": 30, "hitStun": 14, "blockStun": 9, "hitStop": 6,
         "pushBack": 0.3, "height": "high", "hitbox": {"forward": 0.55, "up": 1.45, "width": 0.5, "height": 0.25},
         "guardDamage": 60, "cancelInto": ["kick"]}
        """;

    [Fact]
    public void The_shipped_move_file_loads_with_distinct_styles_and_a_ten_frame_fastest_move()
    {
        MoveLibrary library = ContentMoves.Library;
        Assert.True(library.Sets.Count >= 4);
        int fastest = int.MaxValue;
        foreach (MoveSet set in library.Sets)
        {
            // Only punches are compared, so the range checked below is that of the quickest punch,
            // not of every move.
            fastest = Math.Min(fastest, set[MoveId.Punch].TotalFrames);
            Assert.True(set[MoveId.Heavy].KnockDown && set[MoveId.Throw].KnockDown && set[MoveId.Rage].KnockDown);
            Assert.Equal(AttackHeight.Low, set[MoveId.CrouchAttack].Height);
        }

        Assert.InRange(fastest, 9, 11);
        Assert.NotEqual(library.Find("fast").WalkSpeed, library.Find("heavy").WalkSpeed);
    }

    [Fact]
    public void A_valid_file_converts_metres_and_seconds_to_units_and_steps()
    {
        MoveSet set = MoveLibrary.Parse(Build(Punch, Punch), "moves.json").Find("solo");
        MoveData punch = set[MoveId.Punch];
        // Startup 3, active 2 and recovery 5 add up to 10.
        Assert.Equal(10, punch.TotalFrames);
        // Reach runs to the far edge of the hitbox: forward 0.55 plus half the width of 0.5 is 0.8
        // metres.
        Assert.Equal(Units.FromMetres(0.8), punch.Reach);
        Assert.True(punch.CanCancelInto(MoveId.Kick));
        // The file's walk speed of 2.0 becomes a whole number of units per step.
        Assert.Equal(333, set.WalkSpeed);
    }

    /// <summary>
    /// Each row gives the text to find, its replacement, the field to be blamed and a part of the
    /// message. The misspelt width shows that an unknown key is reported ahead of the missing one
    /// it leaves behind. The last row adds a launch to a move without knockDown, which is refused
    /// although the launch has both its values.
    /// </summary>
    [Theory]
    [InlineData("\"startup\": 3", "\"startup\": 0", "moves.punch.startup", "from 1 to 60")]
    [InlineData("\"startup\": 3", "\"startup\": \"3\"", "moves.punch.startup", "whole number")]
    [InlineData("\"damage\": 30, ", "", "moves.punch.damage", "missing")]
    [InlineData("\"high\"", "\"overhead\"", "moves.punch.height", "\"overhead\"")]
    [InlineData("\"width\": 0.5", "\"widht\": 0.5", "moves.punch.hitbox.widht", "not a known field")]
    [InlineData("[\"kick\"]", "[\"uppercut\"]", "moves.punch.cancelInto", "uppercut")]
    [InlineData("\"guardDamage\": 60", "\"guardDamage\": 60, \"launch\": {\"up\": 1, \"back\": 1}", "moves.punch.launch", "knockDown")]
    public void A_broken_entry_names_the_file_the_entry_and_the_field(string find, string replace, string field, string problem)
    {
        // Only the punch is broken; the other moves get the intact text, so the reported path has
        // to start with moves.punch.
        string json = Build(Punch.Replace(find, replace, StringComparison.Ordinal), Punch);
        MoveDataException error = Assert.Throws<MoveDataException>(() => MoveLibrary.Parse(json, "content/moves.json"));
        Assert.Equal("content/moves.json", error.File);
        Assert.Equal("moveSets[0] \"solo\"", error.Entry);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("content/moves.json: entry moveSets[0] \"solo\", field \"" + field + "\"", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("\"quarterForward\"", "\"halfCircle\"", "moves.specialOne.input", "halfCircle")]
    [InlineData("\"button\": \"punch\"", "\"button\": \"guard\"", "moves.specialOne.button", "\"guard\"")]
    [InlineData("\"pose\": \"punch\"", "\"pose\": \"throw\"", "moves.specialOne.pose", "grounded strike")]
    [InlineData("\"name\": \"Palm Burst\", ", "", "moves.specialOne.name", "missing")]
    public void A_broken_special_names_its_field(string find, string replace, string field, string problem)
    {
        // The replacement runs over the finished file and so breaks all three specials alike; the
        // error is expected to name specialOne.
        string json = Build(Punch, Punch).Replace(find, replace, StringComparison.Ordinal);
        MoveDataException error = Assert.Throws<MoveDataException>(() => MoveLibrary.Parse(json, "content/moves.json"));
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// These faults lie outside any move set, so the entry is "(root)". Text that is cut off has no
    /// field to name and reports "(syntax)" instead.
    /// </summary>
    [Theory]
    [InlineData("{\"moveSets\": [", "(syntax)")]
    [InlineData("{\"moveSets\": []}", "moveSets")]
    [InlineData("{\"sets\": []}", "sets")]
    public void A_broken_file_is_reported_before_any_entry(string json, string field)
    {
        MoveDataException error = Assert.Throws<MoveDataException>(() => MoveLibrary.Parse(json, "m.json"));
        Assert.Equal(field, error.Field);
        Assert.Equal("(root)", error.Entry);
    }

    [Fact]
    public void A_missing_move_and_a_missing_file_are_reported()
    {
        // Renaming the key makes rage missing and ragee unknown at once; the unknown key is the
        // one reported.
        string json = Build(Punch, Punch).Replace("\"rage\": ", "\"ragee\": ", StringComparison.Ordinal);
        MoveDataException unknown = Assert.Throws<MoveDataException>(() => MoveLibrary.Parse(json, "m.json"));
        Assert.Equal("moves.ragee", unknown.Field);

        MoveDataException missing = Assert.Throws<MoveDataException>(() => MoveLibrary.Load("/nonexistent/moves.json"));
        // File holds the path without its leading slash, while the message gives the full path
        // that was tried.
        Assert.Equal("nonexistent/moves.json", missing.File);
        Assert.Contains("looked for /nonexistent/moves.json", missing.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second text fills the six MOVE slots. Replacements run one after another over the
    /// growing text, so the punch text must not contain MOVE or OWN, nor the second text OWN, or
    /// they would be replaced as well.
    /// </summary>
    private static string Build(string punch, string other) =>
        Good.Replace("PUNCH", punch, StringComparison.Ordinal).Replace("MOVE", other, StringComparison.Ordinal)
            .Replace("OWN", Own, StringComparison.Ordinal);
}
