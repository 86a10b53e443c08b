using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace ArenaSaga.Game.Online;

/// <summary>The connection to the other player over UDP: one host and one guest, versions checked on connecting, and only the peer's messages let through.</summary>
/// <remarks>
/// The host's port is open from <see cref="Host"/> to <see cref="Dispose"/> only. A guest whose version or
/// fight content differs is refused with the host's version, so both sides can say which side has which;
/// a third player is refused as well. A connection that hears nothing for <see cref="DisconnectTimeoutMs"/>
/// is over, so a peer that crashes ends the link on this side within that time. Messages longer than
/// <see cref="OnlineMessages.MaxBytes"/> and messages from anyone but the peer are dropped unread.
/// Events arrive only inside <see cref="Poll"/>, on the caller's thread.
/// </remarks>
public sealed class OnlineLink : IDisposable
{
    public const int DisconnectTimeoutMs = 2000;

    /// <summary>How long a guest waits for the host to answer.</summary>
    public const int ConnectTimeoutMs = 5000;

    private const int DelayedCapacity = 1024;

    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _net;
    private readonly PeerVersion _version;
    private readonly LinkConditions _conditions;
    private readonly Random _random;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly byte[] _received = new byte[OnlineMessages.MaxBytes];
    private readonly byte[] _scratch = new byte[OnlineMessages.MaxBytes];
    private readonly byte[][] _delayed = new byte[DelayedCapacity][];
    private readonly int[] _delayedLength = new int[DelayedCapacity];
    private readonly long[] _delayedDue = new long[DelayedCapacity];
    private readonly bool[] _delayedReliable = new bool[DelayedCapacity];
    private int _delayedCount;
    private NetPeer? _peer;

    private OnlineLink(PeerVersion version, LinkConditions conditions, bool hosting, int seed)
    {
        _version = version;
        _conditions = conditions;
        IsHost = hosting;
        _random = new Random(seed);
        for (int i = 0; i < DelayedCapacity; i++)
        {
            _delayed[i] = new byte[OnlineMessages.MaxBytes];
        }

        _net = new NetManager(_listener)
        {
            DisconnectTimeout = DisconnectTimeoutMs,
            PingInterval = 500,
            EnableStatistics = true,
            AutoRecycle = false,
            IPv6Enabled = false,
            UnconnectedMessagesEnabled = false,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerConnectedEvent += OnConnected;
        _listener.PeerDisconnectedEvent += OnDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
    }

    /// <summary>Handles one message from the peer; the span is valid during the call only.</summary>
    public delegate void MessageHandler(ReadOnlySpan<byte> message);

    public bool IsHost { get; }

    public LinkState State { get; private set; }

    /// <summary>Why the link closed, in words for the player; null while open.</summary>
    public string? EndMessage { get; private set; }

    /// <summary>True when the link ended because the two games' versions differ.</summary>
    public bool EndedOnVersion { get; private set; }

    /// <summary>The port this side listens on (the host's is the one to give the other player).</summary>
    public int LocalPort => _net.LocalPort;

    /// <summary>Called for every message of the peer during <see cref="Poll"/>.</summary>
    public MessageHandler? Received { get; set; }

    /// <summary>Called during <see cref="Poll"/> when a guest was turned away (its version, or the match being full), with words for the host's player.</summary>
    public Action<string>? GuestRefused { get; set; }

    /// <summary>Packets that were not let through: from another address, too long, or arriving when no match is on.</summary>
    public long PacketsIgnored { get; private set; }

    /// <summary>UDP payload bytes sent, the transport's own included.</summary>
    public long BytesSent => _net.Statistics.BytesSent;

    /// <summary>Milliseconds since the link was made, the clock stamped on messages.</summary>
    /// <summary>The round trip to the peer as measured by the link's pings, plus the simulated delay; 0 before the first measure.</summary>
    public int RoundTripMs => _peer is null ? 0 : _peer.RoundTripTime + _conditions.RoundTripMs;

    public uint Now => (uint)_clock.ElapsedMilliseconds;

    /// <summary>Opens <paramref name="port"/> (0 picks a free one) and waits for one guest.</summary>
    public static OnlineLink Host(int port, PeerVersion version, LinkConditions? conditions = null, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(version);
        var link = new OnlineLink(version, conditions ?? LinkConditions.None, hosting: true, seed);
        if (!link._net.Start(IPAddress.Any, IPAddress.IPv6Any, port))
        {
            link.Dispose();
            throw new OnlineException($"port {port} cannot be opened; another program may be using it");
        }

        return link;
    }

    /// <summary>Asks the host at <paramref name="address"/>:<paramref name="port"/> to play.</summary>
    public static OnlineLink Join(IPAddress address, int port, PeerVersion version, LinkConditions? conditions = null, int seed = 2)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(version);
        var link = new OnlineLink(version, conditions ?? LinkConditions.None, hosting: false, seed);
        if (!link._net.Start())
        {
            link.Dispose();
            throw new OnlineException("no network port could be opened to join from");
        }

        int length = OnlineMessages.WriteHello(link._scratch, version);
        link._peer = link._net.Connect(new IPEndPoint(address, port), link._scratch.AsSpan(0, length));
        link.Where = $"{address}:{port}";
        return link;
    }

    private string Where { get; set; } = "";

    /// <summary>Delivers what arrived and sends the held-back messages that are due.</summary>
    public void Poll()
    {
        if (State == LinkState.Closed)
        {
            return;
        }

        _net.PollEvents();
        FlushDelayed(force: false);
    }

    /// <summary>Sends one message to the peer: reliable ones arrive once and in order, the others may be lost or overtaken.</summary>
    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        if (State != LinkState.Connected || _peer is null || message.Length > OnlineMessages.MaxBytes)
        {
            return;
        }

        if (_conditions.IsPerfect)
        {
            _peer.Send(message, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
            return;
        }

        if (!reliable && _random.Next(100) < _conditions.LossPercent)
        {
            return;
        }

        if (_delayedCount == DelayedCapacity)
        {
            FlushDelayed(force: true);
        }

        int jitter = _conditions.JitterMs > 0 ? _random.Next(-_conditions.JitterMs, _conditions.JitterMs + 1) : 0;
        int slot = _delayedCount++;
        message.CopyTo(_delayed[slot]);
        _delayedLength[slot] = message.Length;
        _delayedDue[slot] = _clock.ElapsedMilliseconds + Math.Max(0, _conditions.RoundTripMs / 2 + jitter);
        _delayedReliable[slot] = reliable;
    }

    /// <summary>Says goodbye to the peer (it learns at once) and closes the port.</summary>
    public void Dispose()
    {
        if (State != LinkState.Closed)
        {
            FlushDelayed(force: true);
            End("this side left");
        }

        _net.Stop(true);
    }

    private void FlushDelayed(bool force)
    {
        long now = _clock.ElapsedMilliseconds;
        int kept = 0;
        for (int i = 0; i < _delayedCount; i++)
        {
            if (force || _delayedDue[i] <= now)
            {
                if (State == LinkState.Connected && _peer is not null)
                {
                    _peer.Send(_delayed[i].AsSpan(0, _delayedLength[i]),
                        _delayedReliable[i] ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
                }

                continue;
            }

            if (kept != i)
            {
                (_delayed[kept], _delayed[i]) = (_delayed[i], _delayed[kept]);
                _delayedLength[kept] = _delayedLength[i];
                _delayedDue[kept] = _delayedDue[i];
                _delayedReliable[kept] = _delayedReliable[i];
            }

            kept++;
        }

        _delayedCount = kept;
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        if (!IsHost || State == LinkState.Closed)
        {
            request.RejectForce();
            return;
        }

        ReadOnlySpan<byte> data = request.Data.GetRemainingBytesSpan();
        PeerVersion? guest = data.Length <= OnlineMessages.MaxBytes ? OnlineMessages.ReadHello(data) : null;
        if (guest is null)
        {
            // Not this game at all: no answer worth giving.
            request.RejectForce();
            PacketsIgnored++;
            return;
        }

        if (_peer is not null)
        {
            Refuse(request, RefusalReason.Full);
            GuestRefused?.Invoke("another player tried to join; the match already has its two players");
            return;
        }

        if (guest != _version)
        {
            Refuse(request, RefusalReason.Version);
            GuestRefused?.Invoke($"a player tried to join with {guest}; this game has {_version}. Both must have the same version to play.");
            return;
        }

        _peer = request.Accept();
    }

    private void Refuse(ConnectionRequest request, RefusalReason reason)
    {
        int length = OnlineMessages.WriteRefused(_scratch, reason, _version);
        request.Reject(_scratch.AsSpan(0, length));
    }

    private void OnConnected(NetPeer peer)
    {
        if (peer == _peer && State == LinkState.Waiting)
        {
            State = LinkState.Connected;
        }
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer != _peer || State == LinkState.Closed)
        {
            return;
        }

        End(info.Reason switch
        {
            DisconnectReason.ConnectionRejected => RefusalText(info),
            DisconnectReason.ConnectionFailed => $"no game answered at {Where}",
            DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled => "the other player left",
            DisconnectReason.Timeout => "the connection to the other player was lost",
            _ => "the connection to the other player was lost (" + info.Reason + ")",
        });
    }

    private string RefusalText(DisconnectInfo info)
    {
        ReadOnlySpan<byte> data = info.AdditionalData is { } reader ? reader.GetRemainingBytesSpan() : ReadOnlySpan<byte>.Empty;
        if (data.Length > OnlineMessages.MaxBytes || !OnlineMessages.TryReadRefused(data, out RefusalReason reason, out PeerVersion? host))
        {
            return "the host refused to play";
        }

        if (reason == RefusalReason.Full)
        {
            return "the host already has a player";
        }

        EndedOnVersion = true;
        return $"the host has {host}; this game has {_version}. Both must have the same version to play.";
    }

    private void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        try
        {
            ReadOnlySpan<byte> data = reader.GetRemainingBytesSpan();
            if (peer != _peer || State != LinkState.Connected || data.Length == 0 || data.Length > OnlineMessages.MaxBytes)
            {
                PacketsIgnored++;
                return;
            }

            data.CopyTo(_received);
            Received?.Invoke(_received.AsSpan(0, data.Length));
        }
        finally
        {
            reader.Recycle();
        }
    }

    private void End(string message)
    {
        State = LinkState.Closed;
        EndMessage = message;
        if (_peer is { ConnectionState: ConnectionState.Connected } peer)
        {
            peer.Disconnect();
        }
    }
}
