using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace ArenaSaga.Game.Online;

/// <summary>Addresses as players give them: this machine's to tell the other player, and ADDR:PORT typed to join.</summary>
public static class OnlineAddress
{
    /// <summary>The port a game hosts on from the menu.</summary>
    public const int DefaultPort = 7777;

    /// <summary>This machine's first IPv4 address on a working network, or the loopback when there is none.</summary>
    public static IPAddress ThisMachine()
    {
        try
        {
            foreach (NetworkInterface card in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (card.OperationalStatus != OperationalStatus.Up || card.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                {
                    continue;
                }

                foreach (UnicastIPAddressInformation address in card.GetIPProperties().UnicastAddresses)
                {
                    if (address.Address.AddressFamily == AddressFamily.InterNetwork)
                    {
                        return address.Address;
                    }
                }
            }
        }
        catch (NetworkInformationException)
        {
            // No list of networks: the loopback still works for two copies on this machine.
        }

        return IPAddress.Loopback;
    }

    /// <summary>"192.168.1.20:7777" or "localhost:7777" (no name is looked up); null for anything else.</summary>
    public static IPEndPoint? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535)
        {
            return null;
        }

        string host = text[..colon];
        if (host == "localhost")
        {
            return new IPEndPoint(IPAddress.Loopback, port);
        }

        return host.Count(c => c == '.') == 3 && IPAddress.TryParse(host, out IPAddress? address)
            && address.AddressFamily == AddressFamily.InterNetwork
            ? new IPEndPoint(address, port)
            : null;
    }
}
