namespace Quorvale.Engine;

/// <summary>A running iterator. However it ends, its <c>finally</c> blocks run.</summary>
public sealed class Routine
{
    // Frame times are floats, so six frames of a sixtieth may fall a hair short of a tenth.
    private const double Tolerance = 1e-5;

    private static readonly IEnumerator<Wait> Finished = Enumerable.Empty<Wait>().GetEnumerator();

    private IEnumerator<Wait> _steps;
    private readonly List<Routine> _siblings;
    private Wait _wait;
    private double _resumeAt;
    private long _yieldedInFrame;
    private bool _isStepping;

    internal Routine(IEnumerator<Wait> steps, List<Routine> siblings)
    {
        _steps = steps;
        _siblings = siblings;
        siblings.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _siblings.Remove(this);

        // A routine that stops itself runs on to its next wait, and is disposed of there.
        if (!_isStepping) Release();
    }

    internal void Resume(GameTime time)
    {
        if (_yieldedInFrame != time.Frame && (_wait.IsRealTime ? time.RealNow : time.Now) >= _resumeAt - Tolerance) Step(time);
    }

    internal void Step(GameTime time)
    {
        var hasMore = false;
        _isStepping = true;
        try
        {
            if (_wait.Condition?.Invoke() == false)
            {
                hasMore = true;
                return;
            }

            hasMore = _steps.MoveNext();
            _wait = _steps.Current;
            _resumeAt = (_wait.IsRealTime ? time.RealNow : time.Now) + _wait.Duration;
            _yieldedInFrame = time.Frame;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
        finally
        {
            _isStepping = false;
            if (!IsRunning) Release();
            else if (!hasMore) Stop();
        }
    }

    /// <summary>Whoever keeps a routine that is over would otherwise keep everything that its iterator had in hand.</summary>
    private void Release()
    {
        Log.Guard(_steps, static steps => steps.Dispose());
        (_steps, _wait) = (Finished, default);
    }
}

internal sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(IEnumerable<Wait> steps, List<Routine> siblings, bool isOwnerActive)
    {
        var routine = new Routine(steps.GetEnumerator(), siblings);
        if (isOwnerActive) routine.Step(time);
        else routine.Stop();
        if (routine.IsRunning) _routines.Add(routine);
        return routine;
    }

    public void Advance()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsRunning) _routines[i].Resume(time);
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
