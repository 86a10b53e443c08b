using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Online;

/// <summary>Agrees on a match over a fresh link: the guest names its fighter, the host answers with the whole match.</summary>
/// <remarks>
/// The host turns the guest's pick into <see cref="MatchTerms"/> (it chooses the stage and plays player
/// one); the guest checks that the terms name its own pick and fighters this game knows. Everything the
/// other side sends is checked: an unknown move set or a pick that is not the guest's ends the lobby with
/// a message instead of a match. Once connected, the other side has <see cref="AnswerSeconds"/> to answer.
/// </remarks>
public sealed class OnlineLobby
{
    public const double AnswerSeconds = 10.0;

    private readonly OnlineLink _link;
    private readonly MoveLibrary _library;
    private readonly RecordedFighter _localFighter;
    private readonly Func<RecordedFighter, MatchTerms> _offer;
    private readonly byte[] _message = new byte[OnlineMessages.MaxBytes];
    private double _connectedFor;
    private bool _pickSent;

    /// <param name="offer">The host's terms for the guest's pick (ignored on the guest's side).</param>
    public OnlineLobby(OnlineLink link, MoveLibrary library, RecordedFighter localFighter, Func<RecordedFighter, MatchTerms> offer)
    {
        ArgumentNullException.ThrowIfNull(link);
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(localFighter);
        ArgumentNullException.ThrowIfNull(offer);
        _link = link;
        _library = library;
        _localFighter = localFighter;
        _offer = offer;
        link.Received = OnMessage;
    }

    /// <summary>The agreed match; the host has sent it, the guest has checked it.</summary>
    public MatchTerms? Terms { get; private set; }

    /// <summary>Why no match will start, in words for the player.</summary>
    public string? Failure { get; private set; }

    public bool IsDone => Terms is not null || Failure is not null;

    public void Update(double seconds)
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

        if (_link.State != LinkState.Connected)
        {
            return;
        }

        if (!_link.IsHost && !_pickSent)
        {
            _pickSent = true;
            int length = OnlineMessages.WritePick(_message, _localFighter);
            _link.Send(_message.AsSpan(0, length), reliable: true);
        }

        _connectedFor += seconds;
        if (_connectedFor > AnswerSeconds)
        {
            Failure = "the other player did not answer";
        }
    }

    private void OnMessage(ReadOnlySpan<byte> data)
    {
        if (IsDone)
        {
            return;
        }

        if (_link.IsHost && OnlineMessages.ReadPick(data) is { } pick)
        {
            if (!Knows(pick))
            {
                Failure = $"the other player's fighter fights in a style this game does not have ('{pick.MoveSet}')";
                return;
            }

            MatchTerms terms = _offer(pick);
            int length = OnlineMessages.WriteTerms(_message, terms);
            _link.Send(_message.AsSpan(0, length), reliable: true);
            Terms = terms;
        }
        else if (!_link.IsHost && OnlineMessages.ReadTerms(data) is { } terms)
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
