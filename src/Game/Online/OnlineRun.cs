/*
 * Takes a headless match through stages that each need the one before: load content and moves,
 * resolve the fighter and stage, open the link, agree on terms, fight, then save the replay and
 * report. One link carries both lobby and match, and each takes over its Received handler when
 * constructed, so the match is built only after the lobby is done. RunLobby, Play and Linger are
 * polling loops on the calling thread, sleeping between passes. The JSON line goes to output,
 * while progress and errors go to the errors writer, so output stays parseable.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Online;

/// <summary>Plays one online match without a window (--host PORT or --join ADDR:PORT with --headless), the computer playing this side, and prints its result as one JSON line.</summary>
/// <remarks>
/// Exit codes: 0 when the match was played to its end, and also when the other player left or was lost
/// (this side survived; the line says so); 1 when no match could start (no host, another version, the
/// match full, a port in use) or the match went out of sync; both sides save their replay either way a
/// match ran.
/// </remarks>
public static class OnlineRun
{
    /// <summary>How long a headless host waits for its guest.</summary>
    public const double HostWaitSeconds = 120.0;

    /// <summary>
    /// Returns 2, before any link is opened, when a given fighter or stage id is not in the
    /// content. A null replayFolder means the default replay folder.
    /// </summary>
    public static int Run(OnlineOptions options, ulong seed, TextWriter output, TextWriter errors, string? replayFolder = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        GameContent content;
        MoveLibrary library;
        try
        {
            content = GameContent.Load(GameContent.DefaultDirectory);
            library = FightMoves.Read();
        }
        catch (Exception error) when (error is ContentException or MoveDataException)
        {
            errors.WriteLine("error: " + error.Message);
            return 1;
        }

        FighterDefinition? mine = PickFighter(content, options.FighterId, options.IsHost ? 0 : 1);
        StageDefinition? stage = options.StageId is { } stageId ? Find(content.Stages, s => s.Id == stageId) : content.Stages[0];
        if (mine is null || stage is null)
        {
            errors.WriteLine(mine is null
                ? $"error: --fighter {options.FighterId} is not a fighter of content/fighters.json"
                : $"error: --stage {options.StageId} is not a stage of content/stages.json");
            return 2;
        }

        PeerVersion version = PeerVersion.Of(library);
        OnlineLink link;
        try
        {
            // Keeps the two sides' link seeds apart even when both run with the same seed: seed 5
            // gives the host 10 and the guest 11.
            int linkSeed = unchecked((int)seed * 2 + (options.IsHost ? 0 : 1));
            link = options.IsHost
                ? OnlineLink.Host(options.HostPort!.Value, version, options.Conditions, linkSeed)
                : OnlineLink.Join(options.Join!.Address, options.Join.Port, version, options.Conditions, linkSeed);
        }
        catch (OnlineException error)
        {
            errors.WriteLine("error: " + error.Message);
            return 1;
        }

        // Disposes the link on each way out, including a failed lobby.
        using (link)
        {
            if (options.IsHost)
            {
                errors.WriteLine($"hosting on port {link.LocalPort}, waiting for the other player");
                link.GuestRefused = message => errors.WriteLine("refused: " + message);
            }

            // Keeps the low 32 bits only, so seeds 1 and 4294967297 give the same match seed.
            int matchSeed = unchecked((int)seed);
            RecordedFighter fighter = RecordedFighter.Of(mine.Id, FighterSetupOf(mine, library));
            var lobby = new OnlineLobby(link, library);
            // The lobby calls this offer on the host alone, once the guest's pick is in, so the
            // host's seed, stage and round length decide the match.
            lobby.Choose(fighter, guest => new MatchTerms(matchSeed, stage.Id, 3, options.RoundSeconds, fighter, guest));
            if (!RunLobby(link, lobby, options.IsHost))
            {
                errors.WriteLine("error: " + lobby.Failure);
                return 1;
            }

            MatchTerms terms = lobby.Terms!;
            int side = link.IsHost ? 0 : 1;
            MatchSetup setup = terms.CreateSetup(library);
            // Both sides hold the same terms, so the side is added to give each computer its own
            // seed: terms seed 7 gives 217 for the host and 218 for the guest.
            var computer = new ComputerOpponent(side, setup, AiProfile.For(AiDifficulty.Hard), unchecked(terms.Seed * 31 + side));
            var match = new OnlineMatch(link, terms, library, computer, options.InputDelay);
            var clock = Stopwatch.StartNew();
            Play(match);
            double seconds = clock.Elapsed.TotalSeconds;
            // Saved before the result is printed because the line carries the replay's path.
            string replay = ReplayStore.Save(match.Recording, replayFolder ?? ReplayStore.DefaultFolder(GameIdentity.App), side == 0 ? "online-host" : "online-guest");
            output.WriteLine(ResultLine(match, content, terms, seconds, link.BytesSent, replay));
            output.Flush();
            if (match.End != OnlineEnd.Completed)
            {
                errors.WriteLine(match.EndMessage);
            }

            // Stay a moment so the last messages reach the peer before the goodbye.
            Linger(link, 0.5);
            return match.End == OnlineEnd.OutOfSync ? 1 : 0;
        }
    }

    /// <summary>
    /// True once terms are agreed, false on a lobby failure or when no guest came in time. The time
    /// limit holds only while a host is still waiting; after that, and for a guest, the loop ends
    /// through the lobby, which turns a closed link into a failure.
    /// </summary>
    private static bool RunLobby(OnlineLink link, OnlineLobby lobby, bool hosting)
    {
        var clock = Stopwatch.StartNew();
        while (!lobby.IsDone)
        {
            double now = clock.Elapsed.TotalSeconds;
            lobby.Update();
            if (hosting && link.State == LinkState.Waiting && now > HostWaitSeconds)
            {
                return false;
            }

            Thread.Sleep(1);
        }

        return lobby.Terms is not null;
    }

    /// <summary>
    /// Hands the match the real time since the previous pass, so uneven sleeps don't change the
    /// fight's speed. Update caps one pass at four steps: after a 0.1 s pause at normal speed, four
    /// steps run and the rest of the time is dropped.
    /// </summary>
    private static void Play(OnlineMatch match)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (match.End is null)
        {
            double now = clock.Elapsed.TotalSeconds;
            match.Update(now - last);
            last = now;
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Keeps polling for the given time, or until the link closes.
    /// </summary>
    private static void Linger(OnlineLink link, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && link.State != LinkState.Closed)
        {
            link.Poll();
            Thread.Sleep(5);
        }
    }

    private static string ResultLine(OnlineMatch match, GameContent content, MatchTerms terms, double seconds, long bytesSent, string replay)
    {
        FightSimulation sim = match.Simulation;
        JsonObject line;
        if (match.End == OnlineEnd.Completed)
        {
            FightOutcome result = FightOutcome.Of(sim,
                new RosterEntry(terms.PlayerOne.Id, FighterName(content, terms.PlayerOne.Id)),
                new RosterEntry(terms.PlayerTwo.Id, FighterName(content, terms.PlayerTwo.Id)),
                new RosterEntry(terms.StageId, Find(content.Stages, s => s.Id == terms.StageId)?.Name ?? "?"), terms.Seed);
            // Parsed back into an object so that the fields shared by all outcomes can be appended
            // below.
            line = (JsonObject)JsonNode.Parse(result.ToJsonLine())!;
            line.Insert(0, "outcome", "completed");
        }
        else
        {
            // An unfinished fight has no result to report, so this gives how far it got; steps can
            // exceed confirmedSteps, as the simulation may run ahead on predicted inputs. The hash
            // is text because many JSON readers lose digits of a 64-bit number.
            line = new JsonObject
            {
                ["outcome"] = match.End == OnlineEnd.OutOfSync ? "out-of-sync" : "peer-gone",
                ["message"] = match.EndMessage,
                ["steps"] = sim.Frame,
                ["confirmedSteps"] = match.Session.ConfirmedFrame,
                ["hash"] = sim.ComputeStateHash().ToString("x16", CultureInfo.InvariantCulture),
            };
            if (match.Session.IsDesynced)
            {
                line["outOfSyncStep"] = match.Session.DesyncStep;
            }
        }

        line["side"] = match.LocalSide == 0 ? "host" : "guest";
        line["inputDelay"] = match.Session.InputDelay;
        line["rollbacks"] = match.Session.Rollbacks;
        line["rolledBackSteps"] = match.Session.RolledBackSteps;
        line["stalls"] = match.Session.Stalls;
        line["timeSyncWaits"] = match.Session.TimeSyncWaits;
        line["roundTripMs"] = match.RoundTripMs;
        // A zero duration would give infinity or NaN, which JSON cannot hold.
        line["bytesPerSecond"] = seconds > 0 ? Math.Round(bytesSent / seconds) : 0;
        line["replay"] = replay;
        return line.ToJsonString();
    }

    /// <summary>
    /// Null only for an id the content lacks. Without an id, the host gets the first fighter and
    /// the guest the second, or the first again if there is just one.
    /// </summary>
    private static FighterDefinition? PickFighter(GameContent content, int? id, int side) =>
        id is { } wanted ? Find(content.Fighters, f => f.Id == wanted) : content.Fighters[Math.Min(side, content.Fighters.Count - 1)];

    /// <summary>A fighter as content gives it: its shop stats and the style and reach of its body.</summary>
    private static FighterSetup FighterSetupOf(FighterDefinition fighter, MoveLibrary library)
    {
        // The body's style always sets the reach, but its move set is used only when the fighter
        // names none.
        FighterStyle style = FighterStyle.Of(fighter.Appearance);
        return new FighterSetup(library.Find(fighter.MoveSet ?? style.MoveSet), fighter.Health, fighter.Stamina, fighter.Power, style.ReachPercent);
    }

    private static string FighterName(GameContent content, int id) => Find(content.Fighters, f => f.Id == id)?.Name ?? "Fighter " + id;

    /// <summary>
    /// The first match in list order, or null if there is none.
    /// </summary>
    private static T? Find<T>(IReadOnlyList<T> items, Func<T, bool> match) where T : class
    {
        foreach (T item in items)
        {
            if (match(item))
            {
                return item;
            }
        }

        return null;
    }
}
