namespace Quorvale.CharacterSystem;

/// <summary>The cards, cells or rows that a panel has built.</summary>
internal sealed class ViewList<TView> : List<TView> where TView : Component
{
    /// <summary>Destroys them all, and builds one for each item.</summary>
    public void Rebuild<T>(Node parent, Func<TView> prefab, IEnumerable<T>? items, Action<TView, T> setup)
    {
        ForEach(view => view.Node.Destroy());
        Clear();
        foreach (var item in items ?? [])
        {
            Add(prefab());
            setup(this[^1], item);
            parent.Add(this[^1].Node);
        }
    }
}
