namespace Brimvale.Engine;

/// <summary>One element of the tree. Later siblings draw above earlier ones and get the pointer first.</summary>
public partial class Node : Behaviour
{
    private readonly List<Node> children = [];
    private Component[] components = [];
    private bool isRoot;
    private bool destroying;

    /// <summary>Makes a node that stacks the given children; absent ones are skipped.</summary>
    public Node(params Node?[] children)
    {
        foreach (var child in children)
        {
            if (child != null)
            {
                Add(child);
            }
        }
    }

    /// <summary>The name that lookups and the test driver know this node by.</summary>
    public string? NodeName { get; set; }

    /// <summary>A mark that several nodes may share.</summary>
    public string? Tag { get; set; }

    /// <summary>The node above this one.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The nodes below this one, in drawing order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>An inactive node and all below it are not drawn, laid out, updated or hit.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.InvalidateLayout();
                RefreshLive();
            }
        }
    } = true;

    /// <summary>The place among its siblings.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent != null)
            {
                Parent.children.Remove(this);
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
                Parent.ChildrenChanged();
                Parent.InvalidateLayout();
            }
        }
    }

    internal Component[] Components => components;

    /// <summary>Appends a child, taking it from its former parent and keeping its local placement.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Destroys the children and adds these in their place.</summary>
    public void SetChildren(IEnumerable<Node> rows)
    {
        DestroyChildren();
        foreach (var row in rows)
        {
            Add(row);
        }
    }

    /// <summary>
    /// Moves this to the end of another node's children. With <paramref name="keepWorldPlacement"/> it stays where it is on the
    /// screen and floats there; otherwise it keeps its local placement.
    /// </summary>
    public void SetParent(Node parent, bool keepWorldPlacement = false)
    {
        if (parent.IsDestroyed || IsDestroyed)
        {
            Destroy();
            return;
        }

        var (place, scale) = keepWorldPlacement ? (WorldPosition, WorldScale) : default;
        Unlink();
        Parent = parent;
        parent.children.Add(this);
        parent.ChildrenChanged();
        parent.InvalidateLayout();
        if (keepWorldPlacement)
        {
            (Width, Height, Floating) = (Size.X, Size.Y, true);
            Scale = scale / Vector2.Max(parent.WorldScale, new Vector2(1e-4f));
            WorldPosition = place;
        }

        RefreshLive();
    }

    /// <summary>Draws this above its siblings.</summary>
    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Reorders the children, keeping the order of equal ones.</summary>
    public void SortChildren<TKey>(Func<Node, TKey> key)
    {
        var sorted = children.OrderBy(key).ToArray();
        children.Clear();
        children.AddRange(sorted);
        ChildrenChanged();
        InvalidateLayout();
    }

    /// <summary>Attaches a component.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components = [.. components, component];
        if (IsDestroyed)
        {
            component.Destroy();
        }

        component.Refresh();
        return component;
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? Get<T>() where T : class
    {
        var found = this as T;
        for (var i = 0; found == null && i < components.Length; i++)
        {
            found = components[i] as T;
        }

        return found;
    }

    /// <summary>The first <typeparamref name="T"/> at or below this node.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class =>
        Walk(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found != null);

    /// <summary>Every <typeparamref name="T"/> at or below this node, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Walk(includeInactive).SelectMany(node => node.components.Prepend<Behaviour>(node)).OfType<T>()];

    /// <summary>The first node of that name at or below this one.</summary>
    public Node? FindNamed(string name, bool includeInactive = false) => Walk(includeInactive).FirstOrDefault(node => node.NodeName == name);

    /// <summary>The active nodes with that tag at or below this one.</summary>
    public List<Node> FindTagged(string tag) => [.. Walk().Where(node => node.Tag == tag)];

    /// <summary>The nearest <typeparamref name="T"/> at or above this node.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This node, whether active or not, and all below it in tree order.</summary>
    public IEnumerable<Node> Walk(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].Active)
                {
                    pending.Push(node.children[i]);
                }
            }
        }
    }

    /// <summary>Destroys every child.</summary>
    public void DestroyChildren()
    {
        while (!destroying && children.Count > 0)
        {
            children[^1].Destroy();
        }
    }

    /// <summary>
    /// Takes this out of the tree at once and destroys it with all below it. The dead branch keeps its shape, so that an answer
    /// which arrives for a screen that has gone finds its nodes and changes nothing.
    /// </summary>
    public override void Destroy()
    {
        if (!destroying)
        {
            Unlink();
            DestroyBranch();
        }
    }

    /// <inheritdoc/>
    public override string ToString() => NodeName == null ? GetType().Name : $"{NodeName} ({GetType().Name})";

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    internal void BecomeRoot()
    {
        isRoot = true;
        RefreshLive();
    }

    private void DestroyBranch()
    {
        if (destroying)
        {
            return;
        }

        destroying = true;
        base.Destroy();
        foreach (var component in components)
        {
            component.Destroy();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyBranch();
        }
    }

    private void Unlink()
    {
        if (Parent != null)
        {
            Parent.children.RemoveAt(Parent.children.LastIndexOf(this));
            Parent.ChildrenChanged();
            Parent.InvalidateLayout();
            Parent = null;
        }
    }

    private void RefreshLive()
    {
        var live = Active && !IsDestroyed && (isRoot || Parent is { IsLive: true });
        if (live == IsLive)
        {
            return;
        }

        SetLive(live);
        foreach (var component in components)
        {
            component.Refresh();
        }

        foreach (var child in children.ToArray())
        {
            child.RefreshLive();
        }
    }
}
