/*
 * Plays host and guest against each other over real loopback links inside one process, with the
 * test loop polling or updating both ends in turn. The tests cover refusals at joining, a full
 * match under injected noise followed by a rematch, and a guest that leaves in the middle. A match
 * test joins two links, lets Start agree terms through two lobbies, and then has Run drive both
 * OnlineMatch objects until they end. Agreement is judged by the simulation's state hash, compared
 * between the two sides and again with replays of both recordings. Waits have a wall-clock limit,
 * so a link that stalls fails an assertion.
 */
using System.Diagnostics;
using System.Net;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Online;

namespace ArenaSaga.Game.Tests.Online;

/// <summary>Two (or three) links on the loopback in this process, polled in turn.</summary>
public sealed class OnlineLinkTests
{
    private static readonly PeerVersion Ours = new("1.2.0", "0123abcd");
    private static readonly RecordedFighter Kai = new(0, "balanced", 50, 50, 50, 100);
    private static readonly RecordedFighter Brick = new(1, "heavy", 85, 60, 85, 105);

    /// <summary>
    /// Polls the given links in turn until the condition holds, and returns false once the time is
    /// up. Pass the peer's link as well as the one being watched, since nothing else polls them
    /// during the wait. The condition is tested before the clock, so one that already holds
    /// succeeds without a poll.
    /// </summary>
    private static bool PollUntil(Func<bool> done, double seconds, params OnlineLink[] links)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            foreach (OnlineLink link in links)
            {
                link.Poll();
            }

            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>
    /// Hosts here open on port 0, which lets the system pick a free port, so the guest has to ask
    /// the host for the real one.
    /// </summary>
    private static OnlineLink Join(OnlineLink host, PeerVersion version) => OnlineLink.Join(IPAddress.Loopback, host.LocalPort, version);

    [Fact]
    public void A_guest_of_another_version_is_refused_and_both_sides_say_which_side_has_which()
    {
        using OnlineLink host = OnlineLink.Host(0, Ours);
        string? hostSaw = null;
        host.GuestRefused = message => hostSaw = message;
        using OnlineLink guest = Join(host, new PeerVersion("1.1.0", "99990000"));
        // Waits for both signs of the refusal, because the guest's closing and the host's callback
        // can come in different rounds of polling.
        Assert.True(PollUntil(() => guest.State == LinkState.Closed && hostSaw is not null, 5, host, guest));
        Assert.True(guest.EndedOnVersion);
        Assert.Contains("the host has version 1.2.0, content 0123abcd", guest.EndMessage, StringComparison.Ordinal);
        Assert.Contains("this game has version 1.1.0, content 99990000", guest.EndMessage, StringComparison.Ordinal);
        Assert.Contains("version 1.1.0, content 99990000", hostSaw, StringComparison.Ordinal);
        Assert.Contains("this game has version 1.2.0, content 0123abcd", hostSaw, StringComparison.Ordinal);
        // A refused guest does not take the seat: the host goes on waiting for another.
        Assert.Equal(LinkState.Waiting, host.State);
    }

    [Fact]
    public void A_third_player_is_refused_and_the_match_goes_on()
    {
        using OnlineLink host = OnlineLink.Host(0, Ours);
        using OnlineLink guest = Join(host, Ours);
        Assert.True(PollUntil(() => host.State == LinkState.Connected && guest.State == LinkState.Connected, 5, host, guest));
        using OnlineLink third = Join(host, Ours);
        // The first two links are polled along with the third, so the checks below see a
        // connection that was kept running during the refusal.
        Assert.True(PollUntil(() => third.State == LinkState.Closed, 5, host, guest, third));
        Assert.Equal("the host already has a player", third.EndMessage);
        Assert.Equal(LinkState.Connected, host.State);
        Assert.Equal(LinkState.Connected, guest.State);
    }

    [Fact]
    public void A_match_amid_garbage_and_old_messages_ends_the_same_on_both_sides_and_so_does_the_rematch()
    {
        MoveLibrary library = FightMoves.Read();
        // Both ends take their version from the same library, so the version check at joining lets
        // them through.
        PeerVersion version = PeerVersion.Of(library);
        using OnlineLink hostLink = OnlineLink.Host(0, version);
        using OnlineLink guestLink = Join(hostLink, version);
        (OnlineMatch host, OnlineMatch guest) = Start(hostLink, guestLink, library, roundSeconds: 6f);
        // The fixed seed repeats the sequence of random choices, though what has been heard by a
        // given frame still depends on timing.
        var random = new Random(5);
        var heard = new List<byte[]>();
        Overhear(hostLink, heard);
        Assert.True(Run(host, guest, 120, () => Noise(guestLink, heard, random)));
        AssertSameEndAndReplays(host, guest, library);

        host.AskRematch();
        guest.AskRematch();
        Assert.True(PollUntil(() => host.PeerWantsRematch && guest.PeerWantsRematch, 5, hostLink, guestLink));
        MatchSetup setup = host.Setup;
        // The rematch keeps the links and terms of the first match and runs under the number each
        // finished match gives as NextNumber.
        var hostAgain = new OnlineMatch(hostLink, host.Terms, library, new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), 8), 2, host.NextNumber);
        var guestAgain = new OnlineMatch(guestLink, guest.Terms, library, new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Hard), 9), 2, guest.NextNumber);
        // A snapshot is needed because heard goes on growing: picking from the live list would
        // also resend messages of the second match.
        byte[][] firstMatch = [.. heard];
        Overhear(hostLink, heard);

        // The first match's messages, sent again during the second, belong to another match and change nothing.
        Assert.True(Run(hostAgain, guestAgain, 120, () => guestLink.Send(firstMatch[random.Next(firstMatch.Length)], reliable: false)));
        AssertSameEndAndReplays(hostAgain, guestAgain, library);
    }

    private static void Overhear(OnlineLink link, List<byte[]> heard)
    {
        // Wraps the handler that is on the link at this moment, so one must already be installed;
        // hence the calls come after the matches are built.
        OnlineLink.MessageHandler honest = link.Received!;
        link.Received = data =>
        {
            // Copied because the bytes are kept after the callback returns, for Noise to send
            // again later.
            heard.Add(data.ToArray());
            honest(data);
        };
    }

    /// <summary>Random bytes, cut and lengthened copies of heard messages, and heard messages again, all from the peer.</summary>
    private static void Noise(OnlineLink from, List<byte[]> heard, Random random)
    {
        byte[] junk = new byte[random.Next(0, 80)];
        random.NextBytes(junk);
        from.Send(junk, reliable: false);
        if (heard.Count > 0)
        {
            byte[] old = heard[random.Next(heard.Count)];
            from.Send(old, reliable: false);
            // Next excludes its upper bound, so the copy is at least one byte short: a 40-byte
            // message is cut to between 0 and 39 bytes.
            from.Send(old.AsSpan(0, random.Next(old.Length)), reliable: false);
            from.Send([.. old, (byte)random.Next(256)], reliable: false);
        }
    }

    private static void AssertSameEndAndReplays(OnlineMatch host, OnlineMatch guest, MoveLibrary library)
    {
        Assert.Equal(OnlineEnd.Completed, host.End);
        Assert.Equal(OnlineEnd.Completed, guest.End);
        ulong final = host.Simulation.ComputeStateHash();
        Assert.Equal(final, guest.Simulation.ComputeStateHash());
        // Equal hashes would say little about a match that stopped almost at once, so the round
        // counter must have reached 2.
        Assert.True(host.Simulation.Round >= 2);
        // Each recording goes through the file format and is then played into a fresh simulation.
        // Both must arrive at the live hash, which shows that either side's file alone is enough
        // to rebuild the match.
        foreach (FightRecording recording in new[] { host.Recording, guest.Recording })
        {
            using var stream = new MemoryStream();
            FightRecordingFile.Write(recording, stream);
            // Writing leaves the position at the end, where a read would find nothing.
            stream.Position = 0;
            FightRecording read = FightRecordingFile.Read(stream, library);
            var sim = new FightSimulation(read.CreateSetup(library));
            (IFighterController one, IFighterController two) = read.PlayBack();
            var session = new FightSession(sim, one, two);
            while (!sim.IsMatchOver)
            {
                session.StepOnce();
            }

            Assert.Equal(final, sim.ComputeStateHash());
        }
    }

    [Fact]
    public void A_guest_that_leaves_mid_match_ends_the_hosts_match_at_once_with_a_message()
    {
        MoveLibrary library = FightMoves.Read();
        PeerVersion version = PeerVersion.Of(library);
        using OnlineLink hostLink = OnlineLink.Host(0, version);
        // Not a using declaration, because disposing this link in mid-match is the event under
        // test.
        OnlineLink guestLink = Join(hostLink, version);
        (OnlineMatch host, OnlineMatch guest) = Start(hostLink, guestLink, library, roundSeconds: 30f);
        // One second with a sleep of about 1 ms per turn gives at most some 1000 updates of 1/60
        // s, about 16.7 s of game time, so the 30 s round clock cannot run out first. The result
        // is ignored, as neither side should have ended.
        Run(host, guest, 1, () => { });
        Assert.True(host.Simulation.Frame > 30);
        guestLink.Dispose();
        var clock = Stopwatch.StartNew();
        // The guest is gone, so the host is updated alone; it has three seconds to notice.
        while (host.End is null && clock.Elapsed.TotalSeconds < 3)
        {
            host.Update(1.0 / 60);
            Thread.Sleep(1);
        }

        Assert.Equal(OnlineEnd.PeerGone, host.End);
        Assert.Equal("the other player left", host.EndMessage);
    }

    private static (OnlineMatch Host, OnlineMatch Guest) Start(OnlineLink hostLink, OnlineLink guestLink, MoveLibrary library, float roundSeconds)
    {
        var hostLobby = new OnlineLobby(hostLink, library);
        var guestLobby = new OnlineLobby(guestLink, library);
        // The host alone turns the two picks into terms, so the guest's callback throws if it is
        // ever called.
        guestLobby.Choose(Brick, _ => throw new InvalidOperationException("the guest offers nothing"));
        Thread.Sleep(50);
        hostLobby.Choose(Kai, pick => new MatchTerms(3, 1, 3, roundSeconds, Kai, pick));
        var clock = Stopwatch.StartNew();
        while (!(hostLobby.IsDone && guestLobby.IsDone) && clock.Elapsed.TotalSeconds < 10)
        {
            hostLobby.Update();
            guestLobby.Update();
            Thread.Sleep(1);
        }

        Assert.Equal(hostLobby.Terms, guestLobby.Terms);
        MatchTerms terms = hostLobby.Terms!;
        MatchSetup setup = terms.CreateSetup(library);
        // Host and guest build their matches from equal terms but control opposite fighters, 0 and
        // 1, each through its own computer player.
        return (new OnlineMatch(hostLink, terms, library, new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), 1), 2),
            new OnlineMatch(guestLink, terms, library, new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Hard), 2), 2));
    }

    /// <summary>Runs both matches at several times real speed (more steps in flight than on a real network) until both end.</summary>
    private static bool Run(OnlineMatch host, OnlineMatch guest, double seconds, Action eachFrame)
    {
        var clock = Stopwatch.StartNew();
        // Goes on until both have ended: a side that finishes first is still updated while the
        // other catches up.
        while ((host.End is null || guest.End is null) && clock.Elapsed.TotalSeconds < seconds)
        {
            host.Update(1.0 / 60);
            guest.Update(1.0 / 60);
            eachFrame();
            Thread.Sleep(1);
        }

        return host.End is not null && guest.End is not null;
    }
}
