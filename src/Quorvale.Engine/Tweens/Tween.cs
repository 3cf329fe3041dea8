/*
 * Runs timed changes on nodes. A Tween adds itself to the app's TweenRunner when constructed, and
 * the chained setters then adjust it. The runner's Advance moves the tweens on by the frame's time
 * and afterwards removes the dead ones. Completion, a kill, a destroyed target and an exception
 * all go through End, which calls the callbacks.
 */
namespace Quorvale.Engine;

public enum Looping
{
    None,
    Restart,
    Yoyo,
}

/// <summary>A change over time that belongs to a node, and dies with it.</summary>
public sealed class Tween
{
    private readonly float _duration;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Easing _ease = Ease.OutQuad;
    private Looping _looping;
    private bool _isRealTime;
    /// <summary>
    /// Negative while a delay is running: a delay of 0.5 starts it at -0.5, and nothing is applied
    /// until it reaches zero.
    /// </summary>
    private float _elapsed;
    private Action? _onComplete;
    private Action<bool>? _onEnd;

    /// <param name="begin">Called when the delay is over, so that it can read its start values then; gives the step to apply.</param>
    internal Tween(Node target, float duration, Func<Action<float>> begin)
    {
        (Target, _duration, _begin) = (target, duration, begin);
        target.App.Tweens.Add(this);
    }

    public bool IsAlive { get; private set; } = true;
    public bool IsPaused { get; set; }

    internal Node Target { get; }

    public Tween Eased(Easing ease) => Set(ref _ease, ease);

    public Tween Delayed(float seconds) => Set(ref _elapsed, -seconds);

    public Tween Looped(Looping looping) => Set(ref _looping, looping);

    public Tween InRealTime() => Set(ref _isRealTime, true);

    /// <summary>What follows when the tween has run to its end.</summary>
    public Tween Then(Action onComplete) => Set(ref _onComplete, onComplete);

    /// <summary>Called exactly once, however the tween ends, with whether it ran to its end.</summary>
    public Tween Finally(Action<bool> onEnd) => Set(ref _onEnd, onEnd);

    public void Kill() => End(completed: false);

    internal void Advance(GameTime time)
    {
        if (Target.IsDestroyed) Kill();
        if (!IsAlive || IsPaused) return;
        _elapsed += _isRealTime ? time.RealDelta : time.Delta;
        if (_elapsed < 0) return;

        // A yoyo's cycle is there and back. With a duration of 2, an elapsed 7 wraps to 3, t is
        // 1.5, and the ease is given 2 - 1.5 = 0.5 on the way back.
        if (_looping != Looping.None) _elapsed %= _duration * (_looping == Looping.Yoyo ? 2 : 1);
        // Without a duration, t is 1 at once, so a tween that does not loop applies its end value
        // and finishes in its first step.
        var t = _duration > 0 ? _elapsed / _duration : 1;
        var isOver = _looping == Looping.None && t >= 1;
        try
        {
            (_apply ??= _begin())(_ease(isOver ? 1 : t > 1 ? 2 - t : t));
            // Comes after the step, so the end value is in place before the callbacks run.
            if (isOver) End(completed: true);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            // A start, ease or step that throws ends the tween here, so it is not tried again in
            // the next frame.
            Kill();
        }
    }

    private void End(bool completed)
    {
        if (!IsAlive) return;
        // Cleared before the callbacks, so a Kill from inside one returns at once and nothing is
        // called twice.
        IsAlive = false;
        if (completed && _onComplete is not null) Log.Guard(_onComplete, static call => call());
        if (_onEnd is not null) Log.Guard((_onEnd, completed), static call => call._onEnd(call.completed));
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}

internal sealed class TweenRunner(GameTime time)
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance()
    {
        // The count is taken first, so tweens that callbacks add wait for the next Advance. Dead
        // ones leave only after the loop, which keeps the indexes valid.
        for (int i = 0, count = _tweens.Count; i < count; i++) _tweens[i].Advance(time);
        _tweens.RemoveAll(static tween => !tween.IsAlive);
    }

    public void Kill(Node target)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            // Kill only marks the tween as dead; it stays listed until the next Advance.
            if (_tweens[i].Target == target) _tweens[i].Kill();
        }
    }

    public void KillBelow(Node root)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var top = _tweens[i].Target;
            while (top.Parent is not null) top = top.Parent;
            // Compares with the topmost ancestor, so a root that has a parent itself matches
            // nothing.
            if (top == root) _tweens[i].Kill();
        }
    }
}
