/*
 * Spoils copies of the shipped JSON files and checks that loading stops with a message naming
 * file, entry and field. The constructor copies the files to a temporary folder, a test changes
 * them there, and CleanUp deletes the folder. Break carries out the breakages that BrokenFiles
 * lists by name, so a row and its switch case must be changed together. GameContent.Load judges
 * the fighters and stages, while ContentReferences.Check compares them with the move library in a
 * separate step.
 */
using System.Text.Json.Nodes;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Fighting.Tests;

public sealed class ContentLoadingTests : FreshState
{
    /// <summary>
    /// The unique part is the parent folder, and xUnit makes a new instance for each case, so tests
    /// cannot spoil each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-content-" + Guid.NewGuid().ToString("N"), "content");

    public ContentLoadingTests()
    {
        Directory.CreateDirectory(_folder);
        foreach (string file in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }
    }

    [Fact]
    public void ShippedContentLoads()
    {
        GameContent content = GameContent.Load(_folder);
        Assert.Equal(6, content.Fighters.Count);
        Assert.Equal(4, content.Stages.Count);
        // Prices are compared in entry order, and the first has to be 0 for the load to succeed at
        // all.
        Assert.Equal(new[] { 0, 800, 1500, 2500, 4000, 6000 }, content.Fighters.Select(f => f.Price));
    }

    /// <summary>
    /// Each row holds the breakage for Break, the start of the message and a part of the reason.
    /// Entries count from 0, and the name in brackets is the one in the spoilt file: the twin names
    /// row shows entry 2 as Kai, because Zara has been renamed by then.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "fighters power missing", "content/fighters.json, entry 2 (\"Zara\"), field \"power\"", "is missing" },
        { "fighters price text", "content/fighters.json, entry 1 (\"Brick\"), field \"price\"", "whole number" },
        { "fighters health too high", "content/fighters.json, entry 3 (\"Rook\"), field \"health\"", "from 0 to 100, found 120" },
        { "fighters bad colour", "content/fighters.json, entry 4 (\"Nova\"), field \"colors.primary\"", "#RRGGBB" },
        { "fighters misspelt field", "content/fighters.json, entry 0 (\"Kai\"), field \"prise\"", "not a known field" },
        { "fighters out of order", "content/fighters.json, entry 5 (\"Titan\"), field \"id\"", "must be 5" },
        { "fighters first not free", "content/fighters.json, entry 0 (\"Kai\"), field \"price\"", "must be 0" },
        { "fighters twin names", "content/fighters.json, entry 2 (\"Kai\"), field \"name\"", "already the name" },
        { "fighters unknown hair", "content/fighters.json, entry 1 (\"Brick\"), field \"hair\"", "one of short, spiky" },
        { "fighters not json", "content/fighters.json", "not valid JSON at line" },
        { "stages sky missing", "content/stages.json, entry 1 (\"Harbor Docks\"), field \"colors.skyTop\"", "is missing" },
        { "stages none", "content/stages.json, field \"stages\"", "at least one stage" },
        { "stages unknown music", "content/stages.json, entry 2 (\"Temple of Dawn\"), field \"music\"", "music piece of the sound library" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFileStopsTheLoadNamingFileEntryAndField(string breakage, string where, string problem)
    {
        string path = Break(breakage);
        // Read after the breakage, so the last comparison proves that a refused load leaves the
        // player's file as it was.
        string before = File.ReadAllText(path);

        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        // The added colon makes the place end exactly there, so a message naming a longer field
        // path would not pass.
        Assert.StartsWith(where + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(path));
    }

    /// <summary>A syntax error on the third line, at its third character: the place a player opening the file in an editor looks at.</summary>
    private const string BrokenOnLineThree = "{\n  \"first\": 1,\n  ]\n}\n";

    [Fact]
    public void ASyntaxErrorIsPlacedByTheLineAndPositionAnEditorShows()
    {
        File.WriteAllText(Path.Combine(_folder, "fighters.json"), BrokenOnLineThree);
        ContentException content = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        MoveDataException moves = Assert.Throws<MoveDataException>(() => MoveLibrary.Parse(BrokenOnLineThree, "content/moves.json"));

        Assert.EndsWith("not valid JSON at line 3, position 3", content.Message, StringComparison.Ordinal);
        Assert.EndsWith("is not valid JSON at line 3, position 3", moves.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMoveSetAFighterReliesOnCannotBeRenamed()
    {
        string moves = Path.Combine(_folder, "moves.json");
        // Matches the exact spacing in the shipped file. If that changed, nothing would be renamed
        // and the test would fail for want of an exception.
        File.WriteAllText(moves, File.ReadAllText(moves).Replace("\"name\": \"heavy\"", "\"name\": \"hefty\"", StringComparison.Ordinal));
        // The load itself still succeeds, because a name that points into another file is checked
        // only by ContentReferences.Check.
        GameContent content = GameContent.Load(_folder);

        ContentException error = Assert.Throws<ContentException>(() => ContentReferences.Check(content, MoveLibrary.Load(moves)));

        Assert.StartsWith("content/fighters.json, entry 1 (\"Brick\"), field \"moveSet\": it names the move set \"heavy\"", error.Message, StringComparison.Ordinal);
        Assert.Contains("content/moves.json does not have (it has balanced, rook, hefty, titan, fast, long", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Passes by not throwing, and so guards the shipped files against a fighter naming a move set
    /// that does not exist.
    /// </summary>
    [Fact]
    public void ShippedContentHoldsNoBrokenReference() =>
        ContentReferences.Check(GameContent.Load(_folder), MoveLibrary.Load(Path.Combine(_folder, "moves.json")));

    [Theory]
    [InlineData("huge name")]
    [InlineData("control characters")]
    public void OutsideTextInMessagesIsCutAndEscaped(string breakage)
    {
        string path = Path.Combine(_folder, "fighters.json");
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        // The two names break the same rule in different ways. Ten million letters are too long,
        // and the message must not repeat them all; the other name has only 9 characters, within
        // the limit of 16, but one is an escape character that must not reach the message raw.
        root["fighters"]![1]!["name"] = breakage == "huge name" ? new string('B', 10_000_000) : "Br\u001b[2Jick";
        File.WriteAllText(path, root.ToJsonString());

        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));

        Assert.True(error.Message.Length < 400, $"{error.Message.Length} characters");
        Assert.DoesNotContain('\u001b', error.Message);
        Assert.Contains("field \"name\": must be a text of 1 to 16 characters", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void InvalidUtf8IsRefused()
    {
        string path = Path.Combine(_folder, "stages.json");
        byte[] bytes = File.ReadAllBytes(path);
        // The first capital S is overwritten in place. If the file held none, the index of -1
        // would throw on the next line instead of letting the test run on an intact file.
        int at = Array.IndexOf(bytes, (byte)'S');
        bytes[at] = 0xC3; // starts a two-byte sequence that the next byte does not continue
        File.WriteAllBytes(path, bytes);

        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));

        Assert.StartsWith("content/stages.json: cannot be used: it is not valid UTF-8 text", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("fighters.json")]
    [InlineData("stages.json")]
    public void AContentFileThatIsNotARegularFileIsNamed(string file)
    {
        string path = Path.Combine(_folder, file);
        File.Delete(path);
        // A folder takes the file's name, so the path exists but cannot be read as a file. This
        // has to be told apart from a missing file, which has its own message.
        Directory.CreateDirectory(path);

        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));

        Assert.StartsWith("content/" + file + ": cannot be used: it is not a regular file", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingFileIsNamed()
    {
        File.Delete(Path.Combine(_folder, "stages.json"));
        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        Assert.StartsWith("content/stages.json: the file is missing", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Deletes the parent, because the unique folder sits one level above _folder and would
    /// otherwise be left behind.
    /// </summary>
    protected override void CleanUp() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    /// <summary>
    /// Applies one named breakage to the copied file and returns its path. The start of the name
    /// picks the file. An unknown name matches no case and writes the content back unspoilt, so the
    /// calling test fails because nothing is thrown.
    /// </summary>
    private string Break(string breakage)
    {
        string file = breakage.StartsWith("fighters", StringComparison.Ordinal) ? "fighters.json" : "stages.json";
        string path = Path.Combine(_folder, file);
        if (breakage == "fighters not json")
        {
            // Written as raw text, since a JsonNode tree cannot produce invalid JSON.
            File.WriteAllText(path, "{ \"fighters\": [ { \"id\": 0, } ");
            return path;
        }

        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        // The loaded file holds one of the two arrays; the other becomes an empty one, so both
        // variables can be declared ahead of the switch.
        JsonArray fighters = root["fighters"]?.AsArray() ?? new JsonArray();
        JsonArray stages = root["stages"]?.AsArray() ?? new JsonArray();
        switch (breakage)
        {
            case "fighters power missing": fighters[2]!.AsObject().Remove("power"); break;
            case "fighters price text": fighters[1]!["price"] = "lots"; break;
            case "fighters health too high": fighters[3]!["health"] = 120; break;
            case "fighters bad colour": fighters[4]!["colors"]!["primary"] = "#12"; break;
            // The correct price field stays beside the misspelt one, so the error must come from
            // the unknown name and not from a missing price.
            case "fighters misspelt field": fighters[0]!["prise"] = 5; break;
            // An id has to equal the entry's position, so 7 at entry 5 is refused.
            case "fighters out of order": fighters[5]!["id"] = 7; break;
            case "fighters first not free": fighters[0]!["price"] = 10; break;
            case "fighters twin names": fighters[2]!["name"] = "Kai"; break;
            case "fighters unknown hair": fighters[1]!["hair"] = "mullet"; break;
            case "stages sky missing": stages[1]!["colors"]!.AsObject().Remove("skyTop"); break;
            case "stages none": stages.Clear(); break;
            case "stages unknown music": stages[2]!["music"] = "click"; break;
        }

        File.WriteAllText(path, root.ToJsonString());
        return path;
    }
}
