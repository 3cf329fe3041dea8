using System.Text;

namespace Quorvale.Playtest;

/// <summary>What the network does with a call.</summary>
public enum Passage
{
    Clear,

    /// <summary>The server never hears of it.</summary>
    Refused,

    /// <summary>The server acts on it, and the game hears only that the connection broke.</summary>
    ReplyLost,

    /// <summary>The server acts on it. The reply waits for as long as this is the verdict, or until the call's time is up.</summary>
    ReplyHeld,
}

/// <summary>Carries out a game's calls between its frames, so that however slow the server is, the reply comes in the next frame.</summary>
public sealed class SteppedHttp : IHttp
{
    private static readonly NetworkHttp Wire = new();

    private readonly List<Exchange> _underWay = [];

    /// <summary>The far end. Unless it is replaced, that is whatever listens on this machine; other addresses are out of reach.</summary>
    public Func<HttpCall, HttpReply?> Server { get; set; } = call => call.Address.IsLoopback ? Wire.SendAsync(call).GetAwaiter().GetResult() : null;

    /// <summary>Asked about every unfinished call in every frame. A call reads as, say, "PUT /save".</summary>
    public Func<HttpCall, Passage> Weather { get; set; } = _ => Passage.Clear;

    /// <summary>Every call that was made, in order.</summary>
    public List<HttpCall> Calls { get; } = [];

    public bool IsIdle => _underWay.Count == 0;

    /// <summary>A reply for a made-up <see cref="Server"/>.</summary>
    public static HttpReply Reply(int status, string body = "") => new(status, Encoding.UTF8.GetBytes(body));

    /// <summary>Lets something befall the calls that begin with some text, and clears the way for all others.</summary>
    public void Befall(string calls, Passage passage) => Weather = call => $"{call}".StartsWith(calls, StringComparison.Ordinal) ? passage : Passage.Clear;

    public void ClearUp() => Weather = _ => Passage.Clear;

    public Task<HttpReply?> SendAsync(HttpCall call)
    {
        Calls.Add(call);
        _underWay.Add(new Exchange(call));
        return _underWay[^1].Outcome.Task;
    }

    internal void Advance(float seconds)
    {
        foreach (var exchange in _underWay)
        {
            var passage = Weather(exchange.Call);
            if (exchange.Age == 0 && passage != Passage.Refused) exchange.Reply = Server(exchange.Call);
            exchange.Age += seconds;
            if (passage != Passage.ReplyHeld || exchange.Age >= exchange.Call.Timeout.TotalSeconds)
                exchange.Outcome.SetResult(passage == Passage.Clear ? exchange.Reply : null);
        }

        _underWay.RemoveAll(static exchange => exchange.Outcome.Task.IsCompleted);
    }

    private sealed class Exchange(HttpCall call)
    {
        public HttpCall Call => call;
        public TaskCompletionSource<HttpReply?> Outcome { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public HttpReply? Reply { get; set; }
        public double Age { get; set; }
    }
}
