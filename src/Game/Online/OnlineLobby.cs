using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Online;

/// <summary>Agrees on a match over a fresh link: the guest names its fighter, the host answers with the whole match.</summary>
/// <remarks>
/// The lobby listens from the moment the link is made, so a guest's pick that arrives before the host's
/// player has chosen is kept. Once this side has chosen (<see cref="Choose"/>), the guest sends its pick
/// and the host, holding a pick, turns it into <see cref="MatchTerms"/> (it chooses the stage and plays
/// player one); the guest checks that the terms name its own pick and fighters this game knows. An unknown
/// move set or terms for another fighter end the lobby with a message instead of a match.
/// </remarks>
public sealed class OnlineLobby
{
    private readonly OnlineLink _link;
    private readonly MoveLibrary _library;
    private readonly byte[] _message = new byte[OnlineMessages.MaxBytes];
    private RecordedFighter? _localFighter;
    private Func<RecordedFighter, MatchTerms>? _offer;
    private RecordedFighter? _guestPick;
    private MatchTerms? _offered;
    private bool _pickSent;

    public OnlineLobby(OnlineLink link, MoveLibrary library)
    {
        ArgumentNullException.ThrowIfNull(link);
        ArgumentNullException.ThrowIfNull(library);
        _link = link;
        _library = library;
        link.Received = OnMessage;
    }

    /// <summary>The agreed match; the host has sent it, the guest has checked it.</summary>
    public MatchTerms? Terms { get; private set; }

    /// <summary>Why no match will start, in words for the player.</summary>
    public string? Failure { get; private set; }

    public bool IsDone => Terms is not null || Failure is not null;

    /// <summary>The guest has chosen its fighter (the host's side knows once its pick arrived).</summary>
    public bool GuestHasChosen => _guestPick is not null;

    /// <summary>This side's fighter; <paramref name="offer"/> makes the host's terms from the guest's pick (the guest's is not used).</summary>
    public void Choose(RecordedFighter fighter, Func<RecordedFighter, MatchTerms> offer)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        ArgumentNullException.ThrowIfNull(offer);
        _localFighter = fighter;
        _offer = offer;
    }

    public void Update()
    {
        _link.Poll();
        if (IsDone)
        {
            return;
        }

        if (_link.State == LinkState.Closed)
        {
            Failure = _link.EndMessage ?? "the connection closed";
            return;
        }

        if (_link.State != LinkState.Connected || _localFighter is null)
        {
            return;
        }

        if (!_link.IsHost && !_pickSent)
        {
            _pickSent = true;
            int length = OnlineMessages.WritePick(_message, _localFighter);
            _link.Send(_message.AsSpan(0, length), reliable: true);
        }
        else if (_link.IsHost && _guestPick is { } pick && _offered is null)
        {
            MatchTerms terms = _offer!(pick);
            int length = OnlineMessages.WriteTerms(_message, terms);
            _link.Send(_message.AsSpan(0, length), reliable: true);
            _offered = terms;
            Terms = terms;
        }
    }

    private void OnMessage(ReadOnlySpan<byte> data)
    {
        if (IsDone)
        {
            return;
        }

        if (_link.IsHost && _guestPick is null && OnlineMessages.ReadPick(data) is { } pick)
        {
            if (!Knows(pick))
            {
                Failure = $"the other player's fighter fights in a style this game does not have ('{pick.MoveSet}')";
                return;
            }

            _guestPick = pick;
        }
        else if (!_link.IsHost && _pickSent && OnlineMessages.ReadTerms(data) is { } terms)
        {
            if (!Knows(terms.PlayerOne) || !Knows(terms.PlayerTwo))
            {
                Failure = "the host offered a fighter this game does not have";
            }
            else if (terms.PlayerTwo != _localFighter)
            {
                Failure = "the host offered a match with another fighter than the one chosen here";
            }
            else
            {
                Terms = terms;
            }
        }
    }

    private bool Knows(RecordedFighter fighter)
    {
        try
        {
            fighter.CreateSetup(_library);
            return true;
        }
        catch (Exception error) when (error is MoveDataException or ArgumentException or KeyNotFoundException)
        {
            return false;
        }
    }
}
