using ArenaSaga.Fighting.Flow;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>A fight that ends when the test says so, with the winner and the time left the test gives.</summary>
internal sealed class ScriptedFight : IFightRunner
{
    public FightOutcome? Outcome { get; private set; }

    public float SecondsLeft { get; private set; }

    public FightRequest? Begun { get; private set; }

    public int Preloads { get; private set; }

    public void Finish(bool player1Won, float secondsLeft)
    {
        Outcome = new FightOutcome(player1Won, false, secondsLeft);
        SecondsLeft = secondsLeft;
    }

    public void Preload(FightRequest request) => Preloads++;

    public void Begin(FightRequest request)
    {
        Begun = request;
        Outcome = null;
        SecondsLeft = request.RoundTime;
    }

    public void Advance(float seconds)
    {
    }

    public void End()
    {
    }
}
