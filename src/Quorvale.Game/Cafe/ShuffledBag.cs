using System.Runtime.InteropServices;

namespace Quorvale.Core;

/// <summary>Draws everything once, in random order, before anything comes again; and never the same twice running.</summary>
public sealed class ShuffledBag<T>(IReadOnlyList<T> contents) where T : class
{
    private readonly List<T> _left = [];
    private T? _lastDrawn;

    public T? Draw(Random random)
    {
        if (_left.Count == 0) Refill(random);
        if (_left.Count == 0) return null;
        _lastDrawn = _left[^1];
        _left.RemoveAt(_left.Count - 1);
        return _lastDrawn;
    }

    private void Refill(Random random)
    {
        _left.AddRange(contents);
        random.Shuffle(CollectionsMarshal.AsSpan(_left));
        if (_left.Count > 1 && _left[^1] == _lastDrawn) (_left[0], _left[^1]) = (_left[^1], _left[0]);
    }
}
