using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Online;

/// <summary>Writes and reads every message the two players exchange; reading checks every field and refuses the whole message on any fault.</summary>
/// <remarks>
/// Messages are small and of bounded size (<see cref="MaxBytes"/>): a message longer than that, shorter
/// than its fields, with bytes left over, with a number out of its range or text that is not printable
/// UTF-8 is refused as a whole, and refusing changes nothing.
/// </remarks>
internal static class OnlineMessages
{
    /// <summary>No message is longer; a longer packet is dropped unread.</summary>
    public const int MaxBytes = 160;

    /// <summary>The first bytes of a connection request: this game's, and a stray packet's are not.</summary>
    public const ushort Magic = 0x5341;

    /// <summary>Raised whenever the messages change shape.</summary>
    public const int ProtocolVersion = 2;

    /// <summary>No match is longer: nine rounds of the longest round time, many times over.</summary>
    public const int MaxStep = 1 << 24;

    private const int MaxNameBytes = 32;

    public static int WriteHello(Span<byte> into, PeerVersion version)
    {
        var w = new WireWriter(into);
        w.UShort(Magic);
        w.Byte(ProtocolVersion);
        w.Text(version.Game, PeerVersion.MaxTextBytes);
        w.Text(version.Content, PeerVersion.MaxTextBytes);
        return w.Length;
    }

    /// <summary>The version a guest announced; null for anything that is not a hello of this game.</summary>
    public static PeerVersion? ReadHello(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        if (r.UShort() != Magic)
        {
            return null;
        }

        int protocol = r.Byte();
        string game = r.Text(PeerVersion.MaxTextBytes);
        string content = r.Text(PeerVersion.MaxTextBytes);
        if (!r.CompletedCleanly)
        {
            return null;
        }

        // Another message shape is another game version, whatever it calls itself.
        return protocol == ProtocolVersion ? new PeerVersion(game, content) : new PeerVersion(game + " (protocol " + protocol + ")", content);
    }

    public static int WriteRefused(Span<byte> into, RefusalReason reason, PeerVersion host)
    {
        var w = new WireWriter(into);
        w.Byte((byte)OnlineMessageKind.Refused);
        w.Byte((byte)reason);
        w.Text(host.Game, PeerVersion.MaxTextBytes);
        w.Text(host.Content, PeerVersion.MaxTextBytes);
        return w.Length;
    }

    public static bool TryReadRefused(ReadOnlySpan<byte> data, out RefusalReason reason, out PeerVersion? host)
    {
        var r = new WireReader(data);
        reason = 0;
        host = null;
        if (r.Byte() != (byte)OnlineMessageKind.Refused)
        {
            return false;
        }

        reason = (RefusalReason)r.Byte((int)RefusalReason.Version, (int)RefusalReason.Full);
        string game = r.Text(PeerVersion.MaxTextBytes);
        string content = r.Text(PeerVersion.MaxTextBytes);
        if (!r.CompletedCleanly)
        {
            return false;
        }

        host = new PeerVersion(game, content);
        return true;
    }

    public static int WritePick(Span<byte> into, RecordedFighter fighter)
    {
        var w = new WireWriter(into);
        w.Byte((byte)OnlineMessageKind.Pick);
        WriteFighter(ref w, fighter);
        return w.Length;
    }

    public static RecordedFighter? ReadPick(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        if (r.Byte() != (byte)OnlineMessageKind.Pick)
        {
            return null;
        }

        RecordedFighter fighter = ReadFighter(ref r);
        return r.CompletedCleanly ? fighter : null;
    }

    public static int WriteTerms(Span<byte> into, MatchTerms terms)
    {
        var w = new WireWriter(into);
        w.Byte((byte)OnlineMessageKind.Terms);
        w.Int(terms.Seed);
        w.Int(terms.StageId);
        w.Byte(terms.RoundsPerMatch);
        w.Float(terms.RoundSeconds);
        WriteFighter(ref w, terms.PlayerOne);
        WriteFighter(ref w, terms.PlayerTwo);
        return w.Length;
    }

    public static MatchTerms? ReadTerms(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        if (r.Byte() != (byte)OnlineMessageKind.Terms)
        {
            return null;
        }

        int seed = r.Int();
        int stage = r.Int(0, 1000);
        int rounds = r.Byte(1, MatchSetup.MaxRounds);
        float seconds = r.Float();
        RecordedFighter one = ReadFighter(ref r);
        RecordedFighter two = ReadFighter(ref r);
        if (!r.CompletedCleanly || !float.IsFinite(seconds) || seconds < 1f || seconds > MatchSetup.MaxRoundSeconds)
        {
            return null;
        }

        return new MatchTerms(seed, stage, rounds, seconds, one, two);
    }

    public static int WriteInputs(Span<byte> into, in InputReport report, ReadOnlySpan<byte> inputs)
    {
        var w = new WireWriter(into);
        w.Byte((byte)OnlineMessageKind.Inputs);
        w.Byte(report.Match);
        w.Int((int)report.FirstStep);
        w.Byte(inputs.Length);
        w.Bytes(inputs);
        w.Int((int)report.Acknowledged);
        w.Int((int)report.Frame);
        w.UShort((ushort)(short)report.Advantage);
        w.Int((int)report.HashStep);
        w.ULong(report.Hash);
        w.UInt(report.SentAt);
        w.UInt(report.Echo);
        w.UShort(Math.Clamp(report.EchoHeld, 0, ushort.MaxValue));
        return w.Length;
    }

    /// <summary>Reads an inputs message; its inputs are copied into <paramref name="inputs"/>, which holds <see cref="RollbackSession.MaxInputsPerMessage"/>.</summary>
    public static bool TryReadInputs(ReadOnlySpan<byte> data, out InputReport report, Span<byte> inputs)
    {
        report = default;
        var r = new WireReader(data);
        if (r.Byte() != (byte)OnlineMessageKind.Inputs)
        {
            return false;
        }

        report.Match = r.Byte(1, 255);
        report.FirstStep = r.Int(1, MaxStep);
        report.Count = r.Byte(0, RollbackSession.MaxInputsPerMessage);
        ReadOnlySpan<byte> carried = r.Take(report.Count);
        report.Acknowledged = r.Int(0, MaxStep);
        report.Frame = r.Int(0, MaxStep);
        report.Advantage = (short)r.UShort();
        report.HashStep = r.Int(0, MaxStep);
        report.Hash = r.ULong();
        report.SentAt = r.UInt();
        report.Echo = r.UInt();
        report.EchoHeld = r.UShort();
        if (!r.CompletedCleanly)
        {
            return false;
        }

        carried.CopyTo(inputs);
        return true;
    }

    public static int WriteStepHash(Span<byte> into, OnlineMessageKind kind, int match, long step, ulong hash)
    {
        var w = new WireWriter(into);
        w.Byte((byte)kind);
        w.Byte(match);
        w.Int((int)step);
        w.ULong(hash);
        return w.Length;
    }

    /// <summary>Reads a <see cref="OnlineMessageKind.Finished"/> or <see cref="OnlineMessageKind.OutOfSync"/> message.</summary>
    public static bool TryReadStepHash(ReadOnlySpan<byte> data, OnlineMessageKind kind, out int match, out long step, out ulong hash)
    {
        var r = new WireReader(data);
        step = 0;
        hash = 0;
        match = 0;
        if (r.Byte() != (byte)kind)
        {
            return false;
        }

        match = r.Byte(1, 255);
        step = r.Int(1, MaxStep);
        hash = r.ULong();
        return r.CompletedCleanly;
    }

    /// <summary>Asks for match number <paramref name="match"/> on this link, with the same fighters and stage.</summary>
    public static int WriteRematch(Span<byte> into, int match)
    {
        into[0] = (byte)OnlineMessageKind.Rematch;
        into[1] = (byte)match;
        return 2;
    }

    /// <summary>The match number a rematch asks for, or 0 for anything else.</summary>
    public static int ReadRematch(ReadOnlySpan<byte> data) =>
        data.Length == 2 && data[0] == (byte)OnlineMessageKind.Rematch && data[1] >= 1 ? data[1] : 0;

    public static OnlineMessageKind KindOf(ReadOnlySpan<byte> data) => data.IsEmpty ? 0 : (OnlineMessageKind)data[0];

    private static void WriteFighter(ref WireWriter w, RecordedFighter fighter)
    {
        w.Int(fighter.Id);
        w.Text(fighter.MoveSet, MaxNameBytes);
        w.Byte(fighter.Health);
        w.Byte(fighter.Stamina);
        w.Byte(fighter.Power);
        w.Byte(fighter.ReachPercent);
    }

    private static RecordedFighter ReadFighter(ref WireReader r)
    {
        int id = r.Int(0, 1000);
        string moves = r.Text(MaxNameBytes);
        int health = r.Byte(0, 100);
        int stamina = r.Byte(0, 100);
        int power = r.Byte(0, 100);
        int reach = r.Byte(FighterSetup.MinReachPercent, FighterSetup.MaxReachPercent);
        return new RecordedFighter(id, moves, health, stamina, power, reach);
    }
}
