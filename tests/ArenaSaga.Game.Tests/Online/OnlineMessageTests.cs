/*
 * Checks the byte format of the online messages by writing them with OnlineMessages and handing
 * the bytes, whole or spoiled, back to its readers. Written produces the exact bytes of a message,
 * and Reads picks the reader for a kind and reduces its answer to accepted or refused. The tests
 * demand that a valid message is accepted at its exact length, that fields survive the round trip,
 * and that terms out of range, an excessive input count and random bytes are refused without an
 * exception.
 */
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Online;

namespace ArenaSaga.Game.Tests.Online;

public sealed class OnlineMessageTests
{
    private static readonly RecordedFighter Kai = new(0, "balanced", 50, 60, 70, 100);
    private static readonly RecordedFighter Brick = new(1, "heavy", 85, 60, 85, 105);

    /// <summary>
    /// The writers fill a caller's buffer and return the length used, so the unused tail is cut
    /// off; left on, it would make the message too long to be accepted.
    /// </summary>
    private static byte[] Written(Func<byte[], int> write)
    {
        byte[] buffer = new byte[OnlineMessages.MaxBytes];
        return buffer[..write(buffer)];
    }

    /// <summary>
    /// Carries three input bytes. The report's Count is not set here, yet the reader is expected to
    /// return 3, taken from the inputs written.
    /// </summary>
    private static byte[] ValidInputs() => Written(b => OnlineMessages.WriteInputs(b,
        new InputReport { Match = 1, FirstStep = 40, Acknowledged = 38, Frame = 41, Advantage = -2, HashStep = 30, Hash = 0xFEEDFACE, SentAt = 9, Echo = 7, EchoHeld = 3 },
        new byte[] { 1, 2, 16 }));

    /// <summary>Every kind of message, valid, with the reader that must accept it.</summary>
    public static TheoryData<string, byte[]> Messages => new()
    {
        { "hello", Written(b => OnlineMessages.WriteHello(b, new PeerVersion("1.0.0", "0123abcd"))) },
        { "refused", Written(b => OnlineMessages.WriteRefused(b, RefusalReason.Version, new PeerVersion("1.0.0", "0123abcd"))) },
        { "pick", Written(b => OnlineMessages.WritePick(b, Brick)) },
        { "terms", Written(b => OnlineMessages.WriteTerms(b, new MatchTerms(5, 2, 3, 60f, Kai, Brick))) },
        { "inputs", ValidInputs() },
        { "finished", Written(b => OnlineMessages.WriteStepHash(b, OnlineMessageKind.Finished, 1, 2078, 0x94bec19fUL)) },
    };

    /// <summary>
    /// An unknown kind throws instead of returning false, so a misspelt table entry cannot pass for
    /// a refusal.
    /// </summary>
    private static bool Reads(string kind, ReadOnlySpan<byte> data) => kind switch
    {
        "hello" => OnlineMessages.ReadHello(data) is not null,
        "refused" => OnlineMessages.TryReadRefused(data, out _, out _),
        "pick" => OnlineMessages.ReadPick(data) is not null,
        "terms" => OnlineMessages.ReadTerms(data) is not null,
        "inputs" => OnlineMessages.TryReadInputs(data, out _, new byte[32]),
        "finished" => OnlineMessages.TryReadStepHash(data, OnlineMessageKind.Finished, out _, out _, out _),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_read_whole_and_refused_when_cut_short_or_lengthened(string kind, byte[] message)
    {
        Assert.True(Reads(kind, message));
        // Tries each shorter length from the empty message up to one byte missing, so a cut at a
        // field boundary is covered as well as one inside a field.
        for (int length = 0; length < message.Length; length++)
        {
            Assert.False(Reads(kind, message.AsSpan(0, length)), $"{kind} cut to {length} bytes was read");
        }

        Assert.False(Reads(kind, [.. message, 0]), $"{kind} with a byte more was read");
    }

    [Fact]
    public void Fields_come_back_as_written()
    {
        // The negative first field, like the advantage of -2 below, shows that signs survive the
        // trip.
        MatchTerms terms = OnlineMessages.ReadTerms(Written(b => OnlineMessages.WriteTerms(b, new MatchTerms(-7, 3, 5, 45f, Kai, Brick))))!;
        Assert.Equal(new MatchTerms(-7, 3, 5, 45f, Kai, Brick), terms);
        byte[] inputs = new byte[32];
        Assert.True(OnlineMessages.TryReadInputs(ValidInputs(), out InputReport report, inputs));
        Assert.Equal((40L, 3, 38L, 41L, -2, 30L, 0xFEEDFACEUL), (report.FirstStep, report.Count, report.Acknowledged, report.Frame, report.Advantage, report.HashStep, report.Hash));
        // The buffer has room for 32 inputs, and just the first three were filled by this message.
        Assert.Equal(new byte[] { 1, 2, 16 }, inputs[..3]);
    }

    /// <summary>
    /// Each row spoils one field of otherwise valid terms, so a refusal can be put down to that
    /// field. NaN has its own row because it compares false with any limit, and a plain "less than
    /// the minimum" test would let it through.
    /// </summary>
    public static TheoryData<string, MatchTerms> OutOfRangeTerms => new()
    {
        { "no rounds", new MatchTerms(1, 0, 0, 60f, Kai, Brick) },
        { "too many rounds", new MatchTerms(1, 0, MatchSetup.MaxRounds + 1, 60f, Kai, Brick) },
        { "a round of no time", new MatchTerms(1, 0, 3, 0.5f, Kai, Brick) },
        { "a round of NaN seconds", new MatchTerms(1, 0, 3, float.NaN, Kai, Brick) },
        { "a stage id past the range", new MatchTerms(1, 5000, 3, 60f, Kai, Brick) },
        { "a reach past the range", new MatchTerms(1, 0, 3, 60f, Kai with { ReachPercent = 200 }, Brick) },
        { "a stat above 100", new MatchTerms(1, 0, 3, 60f, Kai, Brick with { Power = 101 }) },
        { "a control character in a name", new MatchTerms(1, 0, 3, 60f, Kai with { MoveSet = "bal\nanced" }, Brick) },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeTerms))]
    public void Terms_with_a_field_out_of_range_are_refused(string why, MatchTerms terms)
    {
        // The writer puts out-of-range values into the message as they are; the refusal has to
        // come from the reader.
        Assert.True(OnlineMessages.ReadTerms(Written(b => OnlineMessages.WriteTerms(b, terms))) is null, why);
    }

    [Fact]
    public void An_inputs_message_claiming_more_inputs_than_allowed_is_refused()
    {
        byte[] message = ValidInputs();
        // Index 6 holds the input count, and 33 is one more than the 32 slots offered. If the
        // message layout moves, this index must move with it, or the test spoils some other field.
        message[6] = 33;
        Assert.False(OnlineMessages.TryReadInputs(message, out _, new byte[32]));
    }

    [Fact]
    public void Random_bytes_are_never_read_as_a_message_and_never_throw()
    {
        // With a fixed seed the same buffers come up on each run, so a chance match cannot make
        // the test fail now and then.
        var random = new Random(23);
        byte[] inputs = new byte[32];
        int read = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // The upper bound is exclusive, hence the + 1: lengths run from empty to a full
            // MaxBytes.
            byte[] data = new byte[random.Next(0, OnlineMessages.MaxBytes + 1)];
            random.NextBytes(data);
            read += OnlineMessages.ReadHello(data) is not null ? 1 : 0;
            read += OnlineMessages.ReadPick(data) is not null ? 1 : 0;
            read += OnlineMessages.ReadTerms(data) is not null ? 1 : 0;
            read += OnlineMessages.TryReadInputs(data, out _, inputs) ? 1 : 0;
            read += OnlineMessages.TryReadRefused(data, out _, out _) ? 1 : 0;
        }

        Assert.Equal(0, read);
    }
}
