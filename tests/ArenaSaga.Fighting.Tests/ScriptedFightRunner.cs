using ArenaSaga.Fighting.Flow;

namespace ArenaSaga.Fighting.Tests;

/// <summary>A fight runner whose fight ends when the test says so, with the winner and time left the test gives.</summary>
internal sealed class ScriptedFightRunner : IFightRunner
{
    public List<string> Calls { get; } = new();

    public FightRequest? Begun { get; private set; }

    public float AdvancedSeconds { get; private set; }

    public FightOutcome? Outcome { get; private set; }

    public float SecondsLeft { get; private set; }

    public void Finish(bool player1Won, float secondsLeft, bool drawn = false)
    {
        Outcome = new FightOutcome(player1Won, drawn, secondsLeft);
        SecondsLeft = secondsLeft;
    }

    public void Preload(FightRequest request) => Calls.Add("Preload");

    public void Begin(FightRequest request)
    {
        Calls.Add("Begin");
        Begun = request;
        Outcome = null;
        SecondsLeft = request.RoundTime;
    }

    public void Advance(float seconds) => AdvancedSeconds += seconds;

    public void End() => Calls.Add("End");
}
