namespace Brimvale.Engine;

/// <summary>Behaviour without a shape of its own, attached to a node and live while the node is.</summary>
public abstract class Component : Behaviour
{
    /// <summary>The node this is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>Switches this component alone off and on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <inheritdoc/>
    public override void Destroy()
    {
        Node?.Detach(this);
        base.Destroy();
    }

    internal void Refresh() => SetLive(Enabled && !IsDestroyed && Node is { IsLive: true });
}
