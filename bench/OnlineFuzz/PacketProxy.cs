using System.Net;
using System.Net.Sockets;

namespace ArenaSaga.OnlineFuzz;

/// <summary>Stands between the honest guest and the host on the loopback, forwarding every packet and keeping the latest ones the guest sent.</summary>
/// <remarks>
/// The host sees the proxy's outward socket as its peer, so packets sent from <see cref="SendAsPeer"/> come
/// from the peer's own address; <see cref="SendAsStranger"/> sends from a socket of its own, another address.
/// </remarks>
internal sealed class PacketProxy : IDisposable
{
    private const int Kept = 512;

    private readonly UdpClient _towardGuest = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _towardHost = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _stranger = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _host;
    private readonly byte[][] _kept = new byte[Kept][];
    private readonly Lock _gate = new();
    private IPEndPoint? _guest;
    private int _keptCount;
    private volatile bool _stopped;

    public PacketProxy(int hostPort)
    {
        _host = new IPEndPoint(IPAddress.Loopback, hostPort);
        new Thread(GuestToHost) { IsBackground = true }.Start();
        new Thread(HostToGuest) { IsBackground = true }.Start();
    }

    /// <summary>The port the guest joins instead of the host's.</summary>
    public int Port => ((IPEndPoint)_towardGuest.Client.LocalEndPoint!).Port;

    public long Forwarded;

    /// <summary>A copy of one of the latest packets the guest sent, or null before the first.</summary>
    public byte[]? RecentPacket(Random random)
    {
        lock (_gate)
        {
            return _keptCount == 0 ? null : _kept[random.Next(Math.Min(_keptCount, Kept))];
        }
    }

    public void SendAsPeer(byte[] packet) => Send(_towardHost, packet);

    public void SendAsStranger(byte[] packet) => Send(_stranger, packet);

    public void Dispose()
    {
        _stopped = true;
        _towardGuest.Dispose();
        _towardHost.Dispose();
        _stranger.Dispose();
    }

    private void Send(UdpClient socket, byte[] packet)
    {
        try
        {
            socket.Send(packet, packet.Length, _host);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The host is gone or refusing (ICMP): the run's result says what happened.
        }
    }

    private void GuestToHost()
    {
        while (!_stopped)
        {
            try
            {
                IPEndPoint from = new(IPAddress.Any, 0);
                byte[] packet = _towardGuest.Receive(ref from);
                _guest = from;
                lock (_gate)
                {
                    _kept[_keptCount % Kept] = packet;
                    _keptCount++;
                }

                Interlocked.Increment(ref Forwarded);
                _towardHost.Send(packet, packet.Length, _host);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                if (_stopped)
                {
                    return;
                }
            }
        }
    }

    private void HostToGuest()
    {
        while (!_stopped)
        {
            try
            {
                IPEndPoint from = new(IPAddress.Any, 0);
                byte[] packet = _towardHost.Receive(ref from);
                if (_guest is { } guest)
                {
                    _towardGuest.Send(packet, packet.Length, guest);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                if (_stopped)
                {
                    return;
                }
            }
        }
    }
}
