namespace Brimvale.Engine;

/// <summary>
/// A node that builds its own children: the base of popups and widgets. The layout is built by the constructor, after field
/// initialisers and primary-constructor parameters are set, so a view can be filled while it is hidden or not yet in the tree.
/// </summary>
public abstract class View : Node
{
    /// <summary>Builds the layout.</summary>
    protected View() => Add(Layout());

    /// <summary>What this view looks like, as one expression shaped like the tree.</summary>
    protected abstract Node Layout();
}
