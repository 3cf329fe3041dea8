/*
 * Checks how the game learns the time from network time servers and what it does when none answers
 * or the device clock is wrong. Reply builds raw datagrams, which are either fed straight to
 * Ntp.Read or served by TimeServer over real loopback sockets. PromptDatagrams joins those sockets
 * to the stepped café by blocking until the exchange is over. Setting the machine's Datagrams to
 * null and restarting puts the game offline, so the order of those two steps matters.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Quorvale.Tests;

public class TimeTests
{
    private static readonly DateTime NetworkTime = new(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Writes the stratum at byte 1 and the 64-bit timestamp at byte 40, big-endian, with whole
    /// seconds in the upper half and the fraction in the lower. The buffer has 64 bytes, so length
    /// can cut a reply short or leave it longer than the standard 48, but cannot exceed 64.
    /// </summary>
    private static byte[] Reply(uint seconds, uint fraction = 0, byte stratum = 2, int length = 48)
    {
        var reply = new byte[64];
        reply[1] = stratum;
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), (ulong)seconds << 32 | fraction);
        return reply[..length];
    }

    /// <summary>
    /// Counts seconds from 1900, as NTP does. For the start of 2027 that is 4,007,750,400, which
    /// still fits in 32 bits.
    /// </summary>
    private static byte[] ReplyFor(DateTime time) => Reply((uint)(time - new DateTime(1900, 1, 1)).TotalSeconds);

    /// <summary>
    /// A fraction of 0x80000000 is half a second, and the largest fraction must stay at .999
    /// without rounding up. The 32-bit seconds run out on 2036-02-07 at 06:28:16, so a count of 5
    /// is read as five seconds into the next era. A reply of 47 bytes, stratum 0 or a zero
    /// timestamp gives null.
    /// </summary>
    [Theory]
    [InlineData(3_976_214_400u, 0x8000_0000u, 2, 48, "2026-01-01T00:00:00.500")]
    [InlineData(3_976_214_400u, uint.MaxValue, 1, 64, "2026-01-01T00:00:00.999")]
    [InlineData(5u, 0u, 2, 48, "2036-02-07T06:28:21.000")]
    [InlineData(3_976_214_400u, 0u, 2, 47, null)]
    [InlineData(3_976_214_400u, 0u, 0, 48, null)]
    [InlineData(0u, 0u, 2, 48, null)]
    public void A_reply_gives_its_time_or_counts_as_no_answer(uint seconds, uint fraction, byte stratum, int length, string? time) =>
        Assert.Equal(time, Ntp.Read(Reply(seconds, fraction, stratum, length))?.ToString("yyyy-MM-ddTHH:mm:ss.fff"));

    [Fact]
    public void Servers_on_loopback_are_asked_in_turn_until_one_answers_properly()
    {
        using TimeServer silent = new(null), terse = new(Reply(1, length: 47)), right = new(ReplyFor(NetworkTime)), spare = new(Reply(9));
        var machine = TestCafe.MachineWith(TestCafe.Save());
        machine.Datagrams = new PromptDatagrams();
        // The order matters: no reply, an unusable name and a short reply must each be passed over
        // before the good server is reached. The spare after it must never be asked.
        using var cafe = TestCafe.On(
            machine, TestCafe.TestSettings with { TimeServers = [silent.Address, "not a host", terse.Address, right.Address, spare.Address] });

        Assert.Equal(TimeSource.OnlineSynced, TimeManager.Instance.Source);
        Assert.Equal(NetworkTime, TimeManager.Instance.Now, TimeSpan.FromSeconds(2));
        Assert.Equal([0x1B, .. new byte[47]], right.Request);
        Assert.Null(spare.Request);

        machine.Datagrams = null;
        cafe.Restart(secondsAway: 3600);
        // Without a network the time is worked out from the last sync and the device clock, which
        // has moved on by an hour.
        Assert.Equal(TimeSource.OfflineEstimated, TimeManager.Instance.Source);
        Assert.Equal(NetworkTime.AddHours(1), TimeManager.Instance.Now, TimeSpan.FromSeconds(4));
    }

    [Fact]
    public void A_clock_set_back_stops_time_until_a_server_answers()
    {
        using var server = new TimeServer(ReplyFor(NetworkTime));
        var machine = new HeadlessMachine { Datagrams = new PromptDatagrams() };
        using var cafe = TestCafe.On(machine, TestCafe.TestSettings with { TimeServers = [server.Address] });

        machine.Datagrams = null;
        cafe.Restart(secondsAway: -3600);
        cafe.Wait(5);
        // Time stands at the last known value although five seconds were played, and not even
        // DateTime.MinValue counts as passed. Nothing that waits for a time can come due in this
        // state.
        Assert.Equal(
            (true, NetworkTime, false), (TimeManager.Instance.IsCheatDetected, TimeManager.Instance.Now, TimeManager.Instance.IsAfter(DateTime.MinValue)));

        machine.Datagrams = new PromptDatagrams();
        cafe.Restart();
        Assert.False(TimeManager.Instance.IsCheatDetected);
        Assert.True(TimeManager.Instance.Now > NetworkTime);
    }

    [Fact]
    public void Absurd_saved_times_do_not_break_the_clock()
    {
        // An offset of long.MaxValue ticks lies beyond the range of DateTime, so plain addition
        // would throw.
        using var cafe = TestCafe.Start(owning: ["tea"], edit: data => (data.LastSyncDeviceBinary, data.TimeOffsetTicks) = (-1, long.MaxValue));

        Assert.True(TimeManager.Instance.NowUnixSeconds > 0);
    }

    /// <summary>The real sockets, waited for on the spot, as stepped time would otherwise outrun them.</summary>
    private sealed class PromptDatagrams : IDatagrams
    {
        public Task<byte[]?> ExchangeAsync(string host, int port, byte[] request, TimeSpan timeout) =>
            Task.FromResult(new UdpDatagrams().ExchangeAsync(host, port, request, timeout).Result);
    }

    private sealed class TimeServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so several servers can run side by side.
        /// Address reads the chosen one back.
        /// </summary>
        private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));

        public TimeServer(byte[]? reply) => new Thread(() => Serve(reply)) { IsBackground = true }.Start();

        public string Address => $"{_socket.Client.LocalEndPoint}";
        /// <summary>
        /// Holds the latest datagram received and stays null while nobody has asked.
        /// </summary>
        public byte[]? Request { get; private set; }

        public void Dispose() => _socket.Dispose();

        /// <summary>
        /// With a null reply the request is still recorded but goes unanswered, which leaves the
        /// client to its timeout. The loop has no exit of its own: Dispose closes the socket, and
        /// the blocked Receive then throws.
        /// </summary>
        private void Serve(byte[]? reply)
        {
            try
            {
                for (IPEndPoint? asker = null; ;)
                {
                    Request = _socket.Receive(ref asker);
                    if (reply is not null) _socket.Send(reply, asker);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // Closed.
            }
        }
    }
}
