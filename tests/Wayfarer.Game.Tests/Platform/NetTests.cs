/*
 * Checks the client's network module, mostly from the scripts' side, over real local connections.
 * SocketServer echoes messages or misbehaves according to the path, and RawSocketPeer lets a test
 * write its own frames. Two clocks matter: the game clock moves only by stepping, while sockets,
 * pings and stopwatches run in real time. Hear waits in real time with the game clock still, and
 * StepSeconds moves the game clock. A message is a two-byte type followed by its payload, and the
 * script function connect reports "up" and "down".
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Wayfarer.Host.Web;
using Wayfarer.Platform;

namespace Wayfarer.Game.Tests.Platform;

public sealed class NetTests : ScriptTest
{
    private readonly SocketServer _server = new();

    public NetTests() => Run("""
        net = Native.SysMixGame.NetModule
        function connect(address) net.Connect(address, sayer("up"), sayer("down")) end
        """);

    [Fact]
    public void TenThousandMessagesComeBackInOrderAndExact()
    {
        Connect();
        // The types cycle through 0, 32767 and -32767. Payloads begin with their own number and
        // hold zero and 255 bytes, which handling as text would damage; one is empty and one is 8
        // * 2^17 bytes, or 1 MiB. The three listeners share count, so the order is checked across
        // types and not just within each.
        Run("""
            sent, count = {}, 0
            for i = 1, 10000 do sent[i] = { (i % 3 - 1) * 32767, string.pack("<i4", i) .. ("\0\255"):rep(i % 7) } end
            sent[5000][2] = ""
            sent[5001][2] = ("\0\1\2\3\252\253\254\255"):rep(1 << 17)
            for _, kind in ipairs { -32767, 0, 32767 } do
                net.AddListener(kind, function(payload)
                    count = count + 1
                    assert(sent[count][1] == kind and sent[count][2] == payload, count)
                    if count == #sent then say("all") end
                end)
            end
            for _, message in ipairs(sent) do net.Send(message[1], message[2]) end
            """);
        Hear("all");
    }

    [Fact]
    public void TheTypeGoesLowByteFirstAndIsNarrowed()
    {
        Connect("/hex");
        // -2 is 0xFFFE in two bytes and goes out as fe ff. 0x19C40 does not fit, so its top part
        // is lost and 0x9C40 goes out as 40 9c, followed by 61 for the letter a.
        Run("""net.AddListener(1, say) net.Send(1, "\xAA\xBB") net.Send(-2, "") net.Send(0x19C40, "a")""");
        Hear("0100aabb", "feff", "409c61");
    }

    [Fact]
    public void OddMessagesDoNotStopTheRestAndTheServersCloseIsToldOnce()
    {
        // once removes itself while its message is being handed out, and the listener after it
        // must still get that message. Adding say again for type 1 is refused with an error, so
        // its lines are heard only once.
        Run($"""
            local function once() say("once") net.RemoveListener(1, once) end
            net.AddListener(1, once) net.AddListener(1, say) net.AddListener(1, say) net.AddListener(-2, say)
            connect("{_server.Url}/oddities")
            """);

        Hear("up", "once", "fragments", "text", "last", "down");
        ExpectError("add listener multi");
        // A message shorter than the two bytes of its type cannot be handed to a listener; it is
        // reported and skipped.
        ExpectError("Receive msg length 0");
        ExpectError("Receive msg length 1");
    }

    [Theory]
    [InlineData("'ws://127.0.0.1:1'", "could not be reached: nothing takes connections at its address.")]
    [InlineData("'not an address'", "address is not one that can be connected to")]
    [InlineData("'ftp://127.0.0.1'", "address is not one that can be connected to")]
    [InlineData("nil", "address is not one that can be connected to")]
    public void AFailedAttemptEndsInOneLaterNotice(string address, string reason)
    {
        Run($"connect({address}) net.Send(1, 'lost')");
        // The notice must not come from inside Connect, even for an address that is refused
        // without touching the network. It waits for a later step.
        Assert.Empty(Heard());
        Hear("down");
        ExpectError("sent error: socket state is not connected");
        Assert.Contains(Lines, line => line.Text.StartsWith("The connection to the game server failed: The game server")
            && line.Text.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void AServerKilledInMidStreamIsToldOnce()
    {
        Connect("/flood");
        // The twentieth message proves that the stream is flowing before the server is killed.
        Run("count = 0 net.AddListener(1, function() count = count + 1 if count == 20 then say('flowing') end end)");
        Hear("flowing");
        _server.Kill();
        Hear("down");
        Assert.Contains(Lines, line => line.Text.EndsWith(
            "failed: The game server broke off the connection without closing it, so what it was sending is lost.",
            StringComparison.Ordinal));
    }

    [Fact]
    public void AReplacedSocketIsNoLongerHeard()
    {
        Connect("/flood");
        // Nothing steps the engine here, so messages of the flood can pile up undelivered. They
        // belong to the socket that is closed next, so the new listener must not hear them, and
        // the closed attempts must not report "down".
        Thread.Sleep(50);
        Run($"net.AddListener(1, say) net.Close() connect('ws://127.0.0.1:1') net.Close() connect('{_server.Url}')");
        Hear("up");
        Run("net.Send(1, 'fresh')");
        Hear("fresh");
    }

    [Fact]
    public void TheNoticeMayConnectAgainAtOnceAndASecondConnectOnlySwapsTheCallbacks()
    {
        // The failure notice itself connects, so the module must be ready for a new connection by
        // the time it calls back.
        Run($"net.Connect('ws://127.0.0.1:1', nil, function() connect('{_server.Url}') end)");
        Hear("up");
        // The connection is already up, so this address is ignored and only the callbacks change:
        // the disconnect says "swapped" and not "down".
        Run("net.Connect('elsewhere', nil, sayer('swapped'))");
        NetMgr.instance.Disconnect();
        Hear("swapped");
    }

    [Fact]
    public void NoLogShowsThePasswordOrTheTokenInTheGameServersAddress()
    {
        // The attempt fails, which puts the address into the log. The user part and the token's
        // value must both appear there as ***.
        Run("connect('ws://player:hunter2@127.0.0.1:1/?token=s3cret')");
        Hear("down");

        Assert.Contains(Lines, line => line.Text.Contains("ws://***@127.0.0.1:1/?token=***"));
        Assert.DoesNotContain(Lines, line => line.Text.Contains("hunter2") || line.Text.Contains("s3cret"));
    }

    [Fact]
    public void ASilentServerIsGivenFifteenSecondsAndReconnectingTriesThreeTimes()
    {
        // The system completes the TCP connection even though nobody accepts it, so the handshake
        // gets no answer and only the timeout can end the attempt.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Run($"connect('ws://{silent.LocalEndpoint}')");
        // The timeout runs on the game clock, so the test steps through its 15 seconds without
        // waiting for them.
        StepSeconds(14.9f);
        Assert.Empty(Heard());
        StepSeconds(0.2f);
        Assert.Equal(["down"], Heard());

        NetMgr.instance.Reconnect();
        // The second attempt begins before ten seconds are over. Thirty more add just one, so the
        // attempts stop at three.
        StepSeconds(9.9f);
        Assert.Equal(2, Lines.Count(line => line.Text == "Reconnect"));
        StepSeconds(30);
        Assert.Equal(3, Lines.Count(line => line.Text == "Reconnect"));
    }

    [Fact]
    public void AServerThatLeavesPingsUnansweredIsADisconnectWithinSeconds()
    {
        // The peer lets the connection come up and then does nothing, so pings stay unanswered.
        // They run in real time, which is why a stopwatch measures the wait.
        using var silent = new RawSocketPeer(static (_, _) => Task.CompletedTask);
        Run($"connect('{silent.Url}')");
        var waited = Stopwatch.StartNew();
        Hear("up", "down");
        Assert.InRange(waited.Elapsed.TotalSeconds, 5, 15);
        Assert.Contains(Lines, line => line.Text.Contains("left a ping unanswered", StringComparison.Ordinal));
    }

    [Fact]
    public void AQuietServerThatAnswersPingsStaysConnected()
    {
        Connect();
        Run("net.AddListener(1, say)");
        var quiet = Stopwatch.StartNew();
        // Twelve real seconds leave time for pings to go out and be answered, while steps of 0
        // keep the module running without moving the game clock.
        while (quiet.Elapsed < TimeSpan.FromSeconds(12))
        {
            Thread.Sleep(5);
            Engine.Step(0);
        }

        Assert.Empty(Heard());
        Run("net.Send(1, 'still here')");
        Hear("still here");
    }

    /// <summary>
    /// One row passes the limit by a single byte, and only when its second piece is added; the
    /// others announce 2^62 bytes in one header. The last three put interim 1xx answers before the
    /// real one, with either line ending, and the connection must still come up.
    /// </summary>
    [Theory]
    [InlineData(1L << 62, 0L, "", "\r\n")]
    [InlineData(WebSocketClient.LongestMessage, 1L, "", "\r\n")]
    [InlineData(1L << 62, 0L, "HTTP/1.1 102 Processing\r\n\r\n", "\r\n")]
    [InlineData(1L << 62, 0L, "HTTP/1.1 100 Continue\r\n\r\nHTTP/1.1 103 Early Hints\r\nLink: </a>\r\n\r\n", "\r\n")]
    [InlineData(1L << 62, 0L, "HTTP/1.1 102 Processing\n\n", "\n")]
    public void AMessageOverTheLimitEndsTheConnectionOnceItsHeaderIsIn(
        long firstPiece, long secondPiece, string interim, string lineEnd)
    {
        // Nothing but the headers is ever sent: the payload that they promise must not be waited for.
        using var peer = new RawSocketPeer(async (stream, end) =>
        {
            // The pause gives "up" time to be told before the header that ends the connection
            // arrives.
            await Task.Delay(300, end);
            await stream.WriteAsync(RawSocketPeer.Header(2, firstPiece, final: secondPiece == 0), end);
            // Only the row with two pieces gets here. Its first piece fills the limit exactly and
            // is sent in full, so the next header alone takes the message over.
            if (secondPiece > 0)
            {
                await stream.WriteAsync(new byte[firstPiece], end);
                await stream.WriteAsync(RawSocketPeer.Header(0, secondPiece), end);
            }
        }, interim, lineEnd);

        Run($"connect('{peer.Url}')");
        var waited = Stopwatch.StartNew();
        Hear("up", "down");
        // An unanswered ping takes five seconds or more to tell, so an end within three must come
        // from the limit.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 3);
        Assert.True(Lines.Exists(line => line.Text.Contains($"more than {WebSocketClient.LongestMessage} bytes")), string.Join("\n", Lines));
    }

    [Fact]
    public void AMessageOfExactlyTheLimitArrivesWhole()
    {
        using var peer = new RawSocketPeer(async (stream, end) =>
        {
            var message = new byte[WebSocketClient.LongestMessage];
            // The bytes 1 and 0 make type 1, so the payload is two bytes shorter than the message.
            message[0] = 1;
            // Opcode 2 opens a binary message and 0 continues it. The 9 between them is a ping,
            // which the protocol allows between pieces and which must not disturb the message. The
            // two halves add up to the whole only because the limit is even.
            await stream.WriteAsync(RawSocketPeer.Header(2, message.Length / 2, final: false), end);
            await stream.WriteAsync(message.AsMemory(0, message.Length / 2), end);
            await stream.WriteAsync(RawSocketPeer.Header(9, 0), end);
            await stream.WriteAsync(RawSocketPeer.Header(0, message.Length / 2), end);
            await stream.WriteAsync(message.AsMemory(message.Length / 2), end);
        });

        Run($"net.AddListener(1, function(payload) say(#payload) end) connect('{peer.Url}')");
        Hear("up", (WebSocketClient.LongestMessage - 2).ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AFloodWhileTheGameIsBusyKeepsFramesShortAndMemoryFlat()
    {
        // Short messages, as fast as the connection takes them.
        using var peer = new RawSocketPeer(async (stream, end) =>
        {
            // Each frame is a final binary one (0x82) of length 2, holding type 9 and no payload.
            // 16,384 of them make one write of 64 KiB.
            var frames = Enumerable.Repeat<byte[]>([0x82, 2, 9, 0], 16 * 1024).SelectMany(frame => frame).ToArray();
            while (!end.IsCancellationRequested)
                await stream.WriteAsync(frames, end);
        });
        Run($"count = 0 net.AddListener(9, function() count = count + 1 end) connect('{peer.Url}')");
        Hear("up");

        long MemoryNow() => GC.GetTotalMemory(forceFullCollection: true);
        var memoryBefore = MemoryNow();
        for (var stall = 0; stall < 3; stall++)
        {
            // The main thread is away, as it is while a scene loads, and the server does not wait for it.
            Thread.Sleep(700);
            // Nobody takes messages during the stall, so the client has to stop reading at some
            // point; otherwise the heap would grow for as long as the flood lasts.
            Assert.InRange(MemoryNow() - memoryBefore, long.MinValue, 16 << 20);

            // Starting from 0 here makes count the work of the single step below, which must
            // deliver something but no more than may wait.
            Run("count = 0");
            var frame = Stopwatch.StartNew();
            Engine.Step(0);
            Assert.InRange(frame.Elapsed.TotalMilliseconds, 0, 50);
            Run("say(count)");
            Assert.InRange(int.Parse(Heard().Single(), CultureInfo.InvariantCulture), 1, WebSocketClient.MostWaitingMessages);
        }

        // The peer is still flooding, so neither closing nor disposing may wait for it to finish.
        var quit = Stopwatch.StartNew();
        Run("net.Close()");
        Engine.Dispose();
        Assert.InRange(quit.Elapsed.TotalSeconds, 0, 1);
    }

    /// <summary>
    /// A million small messages strain the number that may wait, and eight of 40 MiB strain their
    /// size.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 16)]
    [InlineData(8, 40 << 20)]
    public void SendingFasterThanTheServerReadsEndsTheConnectionBeforeMemoryGrows(int count, int size)
    {
        using var stalled = new RawSocketPeer(static (_, _) => Task.CompletedTask);
        Run($"connect('{stalled.Url}')");
        Hear("up");

        // At most what may wait, and the socket's masked copy of the message in flight, which it takes from the
        // shared pool of arrays, by powers of two, and leaves there.
        var copy = (long)BitOperations.RoundUpToPowerOf2((uint)size + 16);
        var memoryBefore = GC.GetTotalMemory(forceFullCollection: true);
        // The script sends everything in one call with no step in between, so Send itself has to
        // stop keeping messages once too much is waiting.
        Run($"local payload = ('x'):rep({size}) for _ = 1, {count} do net.Send(1, payload) end");
        var grown = GC.GetTotalMemory(forceFullCollection: true) - memoryBefore;
        Assert.InRange(grown, long.MinValue, WebSocketClient.MostWaitingBytes + copy + (16 << 20));
        // The small messages come to 16,000,000 bytes, which would fit into the 16 MiB allowance
        // above, so for them this is the tighter bound.
        Assert.True(grown < (long)count * size, $"{grown:N0} bytes stayed of {(long)count * size:N0} sent");

        // Well before the server's unanswered pings would tell, and what was never sent goes with the connection.
        var waited = Stopwatch.StartNew();
        Hear("down");
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 3);
        // The messages that waited are released with the connection, so MostWaitingBytes is no
        // longer part of the bound.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - memoryBefore, long.MinValue, copy + (16 << 20));
        Assert.Contains(Lines, line => line.Text.Contains("does not take what is sent", StringComparison.Ordinal));
        Run("net.Send(1, 'after')");
        ExpectError("sent error: socket state is not connected");
    }

    protected override void AfterShutDown()
    {
        // The base finishes first, so the server outlives the shutdown of the engine that is
        // connected to it.
        base.AfterShutDown();
        _server.Dispose();
    }

    private void Connect(string path = "")
    {
        Run($"connect('{_server.Url}{path}')");
        Hear("up");
    }

    /// <summary>Waits, with the clocks standing still, for these lines, and a little longer for any others.</summary>
    private void Hear(params string[] expected)
    {
        var heard = new List<string>();
        // Waiting goes on for 50 frames once enough lines have come, so a late extra line still
        // fails the comparison. After 30,000 frames, about half a minute or more, it gives up and
        // compares what it has.
        for (int frame = 0, quietFrames = 0; frame < 30_000 && quietFrames < 50; frame++)
        {
            Thread.Sleep(1);
            // A step of 0 keeps timeouts on the game clock, such as the 15 seconds for connecting,
            // from running out during the wait.
            Engine.Step(0);
            heard.AddRange(Heard());
            quietFrames += heard.Count >= expected.Length ? 1 : 0;
        }

        Assert.Equal(expected, heard);
    }
}
