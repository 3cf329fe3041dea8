namespace Quorvale.Core;

/// <summary>The component that makes its node a hired worker.</summary>
public interface IWorker
{
    Node Node { get; }
}
