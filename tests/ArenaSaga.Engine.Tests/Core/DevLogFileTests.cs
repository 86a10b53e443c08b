/*
 * Opens, writes and closes a real log file in a temporary folder to check what OpenFile accepts.
 * One test runs two sessions on the same path and expects both to survive; the other puts
 * something that is not a log at the path and expects an IOException.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Tests.Prefs;

namespace ArenaSaga.Engine.Tests.Core;

/// <summary>The log file (--log) is written only where nothing of value can be lost: a new file, an empty one, or an earlier log.</summary>
public sealed class DevLogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DevLog _log = new();

    public void Dispose()
    {
        // The file is closed first, so that no open handle stands in the way of deleting the
        // folder.
        _log.CloseFile();
        _folder.Dispose();
    }

    [Fact]
    public void A_later_run_appends_to_its_earlier_log()
    {
        string path = _folder.File("game.log");
        _log.OpenFile(path, "Test Game");
        _log.Write("first run");
        _log.CloseFile();

        _log.OpenFile(path, "Test Game");
        _log.Write("second run");
        _log.CloseFile();

        string[] lines = File.ReadAllLines(path);
        // Each opening adds its own header line, so two runs leave two headers, and the first is
        // not overwritten.
        Assert.Equal(2, lines.Count(line => line.StartsWith(DevLog.Header, StringComparison.Ordinal)));
        Assert.Equal(["first run", "second run"], lines.Where(line => line.EndsWith(" run", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("save", "{\"coins\": 90000}")]
    [InlineData("notes", "developer notes")]
    [InlineData("fifo", null)]
    [InlineData("folder", null)]
    public void A_file_that_is_not_a_log_is_refused_untouched(string kind, string? content)
    {
        // Null content marks the kinds that are not plain files. Opening a FIFO can block until
        // its other end opens, so the refusal has to come without waiting.
        string path = _folder.File(kind);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }
        else if (kind == "fifo")
        {
            SpecialFiles.MakeFifo(path);
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        IOException error = Assert.Throws<IOException>(() => _log.OpenFile(path, "Test Game"));

        Assert.StartsWith("cannot write the developer log to '" + path + "': it is not a ", error.Message, StringComparison.Ordinal);
        if (content is not null)
        {
            Assert.Equal(content, File.ReadAllText(path));
        }
    }
}
