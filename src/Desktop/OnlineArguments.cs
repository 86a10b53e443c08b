/*
 * Turns the text of online options into checked values, and throws a CommandLineException that
 * quotes the rejected text through ShownText. The number readers share one pattern: TryParse with
 * NumberStyles.None, then a range test, so malformed, overflowing and out-of-range text end in the
 * same error. Endpoint and Conditions leave the parsing to other types and treat null as a
 * refusal. Check judges the options in combination, so it needs them all gathered first.
 */
using System.Globalization;
using System.Net;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Online;
using ArenaSaga.Game.Online;

namespace ArenaSaga.Desktop;

/// <summary>Reads the online options of the command line; any mistake is a <see cref="CommandLineException"/>.</summary>
internal static class OnlineArguments
{
    /// <summary>
    /// NumberStyles.None accepts digits only: "7777" gives 7777, while "+80", " 80", "0" and
    /// "65536" are refused.
    /// </summary>
    public static int Port(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535
            ? port
            : throw new CommandLineException($"{option} needs a port from 1 to 65535, got '{ShownText.Of(text)}'");

    /// <summary>ADDR:PORT with an IPv4 address or "localhost"; no name is looked up.</summary>
    public static IPEndPoint Endpoint(string text) =>
        OnlineAddress.Parse(text)
            ?? throw new CommandLineException($"--join needs ADDR:PORT with an IPv4 address (such as 192.168.1.20:7777) or localhost, got '{ShownText.Of(text)}'");

    /// <summary>
    /// Only the upper bound needs a test, because a minus sign already fails to parse: "0" and
    /// "1000" pass, "-1" and "1001" do not.
    /// </summary>
    public static int Id(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id <= 1000
            ? id
            : throw new CommandLineException($"{option} needs an id from 0 to 1000, got '{ShownText.Of(text)}'");

    public static int InputDelay(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int delay) && delay <= RollbackSession.MaxInputDelay
            ? delay
            : throw new CommandLineException($"--input-delay needs 0 to {RollbackSession.MaxInputDelay}, got '{ShownText.Of(text)}'");

    /// <summary>
    /// Whole seconds only: "60" becomes 60f, while "99.5" fails because the text is parsed as an
    /// int.
    /// </summary>
    public static float RoundSeconds(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int seconds) && seconds is >= 5 and <= 999
            ? seconds
            : throw new CommandLineException($"--round-seconds needs 5 to 999, got '{ShownText.Of(text)}'");

    public static LinkConditions Conditions(string text) =>
        LinkConditions.Parse(text)
            ?? throw new CommandLineException(
                $"--simulate-link needs RTT,JITTER,LOSS (ms up to {LinkConditions.MaxRoundTripMs}, ms, percent up to 90), got '{ShownText.Of(text)}'");

    /// <summary>Exactly one of --host and --join, and the companions only with one of them.</summary>
    public static void Check(OnlineOptions? online)
    {
        // Null means there are no online options to judge.
        if (online is null)
        {
            return;
        }

        if (online.HostPort is null && online.Join is null)
        {
            throw new CommandLineException("--fighter, --stage, --input-delay, --round-seconds and --simulate-link go with --host or --join");
        }

        if (online.HostPort is not null && online.Join is not null)
        {
            throw new CommandLineException("--host and --join cannot be used together");
        }

        // Past the two checks above, exactly one of HostPort and Join is set. A round length
        // counts as chosen when it differs from the one a fresh OnlineOptions holds.
        if (online.Join is not null && (online.StageId is not null || online.RoundSeconds != new OnlineOptions().RoundSeconds))
        {
            throw new CommandLineException("--stage and --round-seconds are the host's to choose; they cannot be used with --join");
        }
    }
}
