namespace Quorvale.Engine;

/// <summary>A recipe for an object. It is shared and never changes, so it also serves as the key of a pool.</summary>
public sealed class Template(string name, Action<Node> build)
{
    public string Name => name;

    /// <summary>A new copy that is in no scene yet.</summary>
    public Node Build()
    {
        var node = new Node(name);
        build(node);
        return node;
    }

    public Node Instantiate(Node parent) => parent.Add(Build());
}
