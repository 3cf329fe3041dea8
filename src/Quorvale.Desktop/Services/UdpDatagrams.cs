/*
 * Sends one UDP datagram and awaits one reply, with a single deadline across name lookup, sending
 * and receiving. Timeouts, socket errors and bad arguments give null.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorvale.Desktop;

public sealed class UdpDatagrams : IDatagrams
{
    public async Task<byte[]?> ExchangeAsync(string host, int port, byte[] request, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(host, deadline.Token).ConfigureAwait(false);
            // IPv4 has the lower enum value, so it is preferred over IPv6; a host without
            // addresses gives null.
            if (addresses.MinBy(address => address.AddressFamily) is not { } server) return null;

            using var socket = new UdpClient(server.AddressFamily);
            // Connecting limits what is received to datagrams from this address and port.
            socket.Connect(server, port);
            await socket.SendAsync(request, deadline.Token).ConfigureAwait(false);
            return (await socket.ReceiveAsync(deadline.Token).ConfigureAwait(false)).Buffer;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ArgumentException)
        {
            return null;
        }
    }
}
