using System.Globalization;
using System.Net;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Online;

/// <summary>Playing against someone on another machine: host or join, both choose a fighter and the host the stage, the match, then a rematch or leave.</summary>
/// <remarks>
/// The screen owns the link for as long as the players stay together: it comes back after each match
/// (the framework's after-battle step shows it) with the result, REMATCH (the next match starts once
/// both asked) and LEAVE. A link that ends — the other player gone, a refused version — brings the
/// choice back with the reason on the status line. While an online match runs, the framework's runner
/// is an <see cref="OnlineFightRunner"/>; leaving puts the game's own runner back.
/// </remarks>
public sealed class OnlineScreen : FrameworkScreen
{
    /// <summary>Longest address:port that can be typed.</summary>
    public const int MaxTyped = 21;

    internal readonly Dictionary<OnlinePanel, SceneObject> Panels = new();
    internal TextLabel? Status;
    internal TextLabel? HostAddress;
    internal TextLabel? Typed;
    internal TextLabel? FighterName;
    internal TextLabel? StageName;
    internal TextLabel? DelayCaption;
    internal TextLabel? ResultHeadline;
    internal TextLabel? ResultDetail;
    internal SceneObject? StageRow;
    internal Button? RematchButton;
    internal Button? HostButton;
    internal Button? ConnectButton;
    internal Button? ReadyButton;

    private OnlineLink? _link;
    private OnlineLobby? _lobby;
    private OnlineMatch? _match;
    private IFightRunner? _gameRunner;
    private string _typed = "";
    private int _fighter;
    private int _stage;
    /// <summary>The input delay choice that takes it from the round trip measured in the lobby.</summary>
    private const int AutoInputDelay = -1;

    private int _inputDelay = RollbackSession.DefaultInputDelay;
    private bool _chosen;

    /// <summary>The panel on show.</summary>
    public OnlinePanel Panel { get; private set; }

    /// <summary>The line under the panels: what is happening, or why it stopped.</summary>
    public string StatusText => Status?.Text ?? "";

    /// <summary>The address being typed on the join panel.</summary>
    public string TypedAddress => _typed;

    public override void OnShow()
    {
        base.OnShow();
        if (_match is { IsOver: true })
        {
            ShowResult();
        }
        else
        {
            Show(OnlinePanel.Choose, HostButton);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsShown)
        {
            return;
        }

        switch (Panel)
        {
            case OnlinePanel.Join:
                TypeAddress();
                _lobby?.Update();
                if (_link?.State == LinkState.Connected)
                {
                    ShowPicker();
                }
                else if (_lobby?.Failure is { } failure)
                {
                    Drop(failure);
                }

                break;
            case OnlinePanel.Host:
                _lobby?.Update();
                if (_link?.State == LinkState.Connected)
                {
                    ShowPicker();
                }

                break;
            case OnlinePanel.Pick:
                _lobby?.Update();
                if (_lobby?.Failure is { } lost)
                {
                    Drop(lost);
                }
                else if (_lobby?.Terms is { } terms)
                {
                    StartMatch(terms, 1);
                }
                else if (_chosen)
                {
                    SetStatus(_link!.IsHost && !_lobby!.GuestHasChosen ? "waiting for the other player to choose" : "starting...");
                }

                break;
            case OnlinePanel.Result:
                _match!.Update(Clock.RealFrameTime);
                if (_link!.State == LinkState.Closed)
                {
                    RematchButton!.Interactable = false;
                    SetStatus((_link.EndMessage ?? "the other player left") + "; LEAVE goes back to the menu");
                }
                else if (_match.WantsRematch && _match.PeerWantsRematch)
                {
                    StartMatch(_match.Terms, _match.NextNumber);
                }
                else if (_match.PeerWantsRematch)
                {
                    SetStatus("the other player wants a rematch");
                }

                break;
        }
    }

    /// <summary>HOST: opens the port and shows the address to give the other player.</summary>
    public void Host()
    {
        try
        {
            _link = OnlineLink.Host(OnlineAddress.DefaultPort, PeerVersion.Of(Library));
        }
        catch (OnlineException error)
        {
            SetStatus(error.Message);
            return;
        }

        _link.GuestRefused = SetStatus;
        _lobby = new OnlineLobby(_link, Library);
        HostAddress!.Text = OnlineAddress.ThisMachine() + ":" + _link.LocalPort.ToString(CultureInfo.InvariantCulture);
        Show(OnlinePanel.Host, null);
        SetStatus("waiting for the other player to join");
    }

    /// <summary>JOIN: the panel to type the host's address on.</summary>
    public void Join()
    {
        Show(OnlinePanel.Join, ConnectButton);
        SetStatus("type the host's address and port, then Enter");
    }

    /// <summary>CONNECT: asks the host at the typed address.</summary>
    public void Connect()
    {
        if (_link is not null)
        {
            return;
        }

        if (OnlineAddress.Parse(_typed) is not { } host)
        {
            SetStatus("type an address such as 192.168.1.20:7777 (or localhost:7777)");
            return;
        }

        try
        {
            _link = OnlineLink.Join(host.Address, host.Port, PeerVersion.Of(Library));
        }
        catch (OnlineException error)
        {
            SetStatus(error.Message);
            return;
        }

        _lobby = new OnlineLobby(_link, Library);
        SetStatus("connecting to " + host + "...");
    }

    /// <summary>Steps the fighter (or, for the host, the stage) shown on the picker.</summary>
    public void NextFighter(int step)
    {
        _fighter = Wrap(_fighter + step, Config.Fighters.Count);
        FighterName!.Text = Config.Fighters[_fighter].Name.ToUpperInvariant();
    }

    public void NextStage(int step)
    {
        _stage = Wrap(_stage + step, Config.Stages.Count);
        StageName!.Text = Config.Stages[_stage].Name.ToUpperInvariant();
    }

    /// <summary>Steps the input delay through 0–4 and AUTO (chosen from the round trip when the match starts): more delay, fewer rollbacks on a slow link.</summary>
    public void NextInputDelay()
    {
        _inputDelay = _inputDelay == AutoInputDelay ? 0 : _inputDelay == RollbackSession.MaxInputDelay ? AutoInputDelay : _inputDelay + 1;
        DelayCaption!.Text = "INPUT DELAY " + (_inputDelay == AutoInputDelay ? "AUTO" : _inputDelay.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>READY: this side's choice goes to the lobby; the match starts when both have chosen.</summary>
    public void Ready()
    {
        if (_lobby is null || _chosen)
        {
            return;
        }

        FighterRecord mine = Config.Fighters[_fighter];
        var fighter = RecordedFighter.Of(mine.Id, MatchSetupFactory.ForFighter(mine, Library));
        int stage = Config.Stages[_stage].Id;
        int seed = Environment.TickCount;
        _lobby.Choose(fighter, guest => new MatchTerms(seed, stage, Config.RoundsPerMatch, Config.RoundTime, fighter, guest));
        _chosen = true;
        ReadyButton!.Interactable = false;
        SetStatus("waiting for the other player");
    }

    /// <summary>REMATCH: asks for another match with the same fighters; it starts once the other player asks too.</summary>
    public void Rematch()
    {
        if (_match is null || _link?.State != LinkState.Connected)
        {
            return;
        }

        _match.AskRematch();
        RematchButton!.Interactable = false;
        SetStatus(_match.PeerWantsRematch ? "starting..." : "waiting for the other player to accept");
    }

    /// <summary>SAVE REPLAY on the result panel.</summary>
    public void SaveReplay()
    {
        if (_match is not { IsCompleted: true } match)
        {
            SetStatus("no finished match to save");
            return;
        }

        SetStatus("replay saved: " + ReplayStore.Save(match.Recording, ReplayStore.DefaultFolder(GameIdentity.App), "online"));
    }

    /// <summary>LEAVE, BACK or CANCEL: closes the link (the other player learns at once) and goes back to the main menu.</summary>
    public void Leave()
    {
        Close();
        Framework.ShowMainMenu();
    }

    protected override void OnBack()
    {
        if (Panel == OnlinePanel.Join && _link is null)
        {
            Show(OnlinePanel.Choose, HostButton);
            return;
        }

        Leave();
    }

    private MoveLibrary Library => FightMoves.Of(World.Services);

    private void ShowPicker()
    {
        _chosen = false;
        ReadyButton!.Interactable = true;
        StageRow!.SetActive(_link!.IsHost);
        NextFighter(0);
        NextStage(0);
        Show(OnlinePanel.Pick, ReadyButton);
        SetStatus(_link.IsHost ? "the other player joined: choose your fighter and the stage" : "joined: choose your fighter");
    }

    private void StartMatch(MatchTerms terms, int number)
    {
        MoveLibrary library = Library;
        OnlineLink link = _link!;
        _gameRunner ??= Framework.Runner;
        GameModes.EnterVersus(Config);
        Config.RoundsPerMatch = terms.RoundsPerMatch;
        Config.RoundTime = terms.RoundSeconds;
        Framework.Mode = FightMode.Versus;
        Framework.Player1Control = PlayerControl.Human;
        Framework.Player2Control = PlayerControl.Human;
        Framework.SetPlayer1(RecordOf(terms.PlayerOne.Id));
        Framework.SetPlayer2(RecordOf(terms.PlayerTwo.Id));
        Framework.SetStage(StageOf(terms.StageId));
        int delay = _inputDelay == AutoInputDelay ? RollbackSession.DelayForRoundTrip(link.RoundTripMs) : _inputDelay;
        var runner = new OnlineFightRunner(World, keys =>
        {
            _match = new OnlineMatch(link, terms, library, keys, delay, number);
            return _match;
        });
        runner.Abandoned = Close;
        Framework.Runner = runner;
        Framework.ShowBattleLoading(Config.ScreenFadeDuration);
    }

    private void ShowResult()
    {
        OnlineMatch match = _match!;
        FightSimulation fight = match.Simulation;
        Services.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"online match {match.Number} {match.End}: step {fight.Frame}, hash {fight.ComputeStateHash():x16}, {match.Session.Rollbacks} rollbacks"));
        if (match.IsCompleted)
        {
            bool won = fight.MatchWinner == match.LocalSide;
            ResultHeadline!.Text = fight.MatchWinner < 0 ? "DRAW" : won ? "YOU WIN" : "YOU LOSE";
            ResultHeadline.Color = fight.MatchWinner < 0 ? UiPalette.Gold : won ? UiPalette.PlayerOne : UiPalette.PlayerTwo;
            ResultDetail!.Text = $"{Config.Fighters[IndexOf(match.Terms.PlayerOne.Id)].Name} {fight.PlayerOne.RoundsWon} - {fight.PlayerTwo.RoundsWon} {Config.Fighters[IndexOf(match.Terms.PlayerTwo.Id)].Name}";
        }
        else
        {
            ResultHeadline!.Text = "MATCH ENDED";
            ResultHeadline.Color = UiPalette.Rose;
            ResultDetail!.Text = match.EndMessage ?? "";
        }

        bool open = _link?.State == LinkState.Connected && match.End != OnlineEnd.OutOfSync;
        RematchButton!.Interactable = open;
        Show(OnlinePanel.Result, open ? RematchButton : null);
        SetStatus(match.End == OnlineEnd.OutOfSync ? "both sides saved their replay for a look at what differed"
            : open ? "REMATCH when both agree, or LEAVE" : "the other player is gone; LEAVE goes back to the menu");
        if (match.End == OnlineEnd.OutOfSync)
        {
            ReplayStore.Save(match.Recording, ReplayStore.DefaultFolder(GameIdentity.App), "out-of-sync");
        }
    }

    private void Close()
    {
        _link?.Dispose();
        _link = null;
        _lobby = null;
        _chosen = false;
        if (_gameRunner is not null)
        {
            Framework.Runner = _gameRunner;
            _gameRunner = null;
        }
    }

    private void Drop(string reason)
    {
        Close();
        _typed = Panel == OnlinePanel.Join ? _typed : "";
        Show(OnlinePanel.Choose, HostButton);
        SetStatus(reason);
    }

    /// <summary>Takes this frame's typed characters in order (every press counts, however quick): digits, letters, '.' and ':'; Backspace deletes.</summary>
    private void TypeAddress()
    {
        if (_link is not null || !AcceptsInput)
        {
            return;
        }

        IReadOnlyList<InputEvent> events = Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            InputEvent e = events[i];
            if (e.Type == InputEventType.KeyDown && e.Key == Key.Backspace && _typed.Length > 0)
            {
                _typed = _typed[..^1];
            }
            else if (e.Type == InputEventType.Character && _typed.Length < MaxTyped && IsAddressCharacter(e.Character))
            {
                _typed += char.ToLowerInvariant(e.Character);
            }
        }

        Typed!.Text = _typed + "_";
        if (Input.MenuSubmit)
        {
            Connect();
        }
    }

    private static bool IsAddressCharacter(char c) => char.IsAsciiDigit(c) || char.IsAsciiLetter(c) || c is '.' or ':';

    private void Show(OnlinePanel panel, Button? focus)
    {
        Panel = panel;
        foreach ((OnlinePanel each, SceneObject shown) in Panels)
        {
            shown.SetActive(each == panel);
        }

        World.Ui.Focus(focus);
    }

    private void SetStatus(string text)
    {
        if (Status is not null)
        {
            Status.Text = text;
        }
    }

    private FighterRecord RecordOf(int id) => Config.Fighters[IndexOf(id)];

    private int IndexOf(int id)
    {
        for (int i = 0; i < Config.Fighters.Count; i++)
        {
            if (Config.Fighters[i].Id == id)
            {
                return i;
            }
        }

        return 0;
    }

    private StageRecord StageOf(int id)
    {
        foreach (StageRecord stage in Config.Stages)
        {
            if (stage.Id == id)
            {
                return stage;
            }
        }

        return Config.Stages[0];
    }

    private static int Wrap(int value, int count) => count == 0 ? 0 : ((value % count) + count) % count;
}
