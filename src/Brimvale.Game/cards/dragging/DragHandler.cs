/// <summary>
/// Lets the player pick its node up and carry it. On the way the node lies on the scene's canvas, above every list and outside
/// every mask; a drop handler takes it from there.
/// </summary>
/// <typeparam name="TKind">The handler's own class. Each kind carries one node at a time.</typeparam>
public abstract class DragHandler<TKind> : Component, IDragHandler where TKind : DragHandler<TKind>
{
    private const float CarriedScale = 1.12f;

    private (float? Width, float? Height, bool Floating, Vector2 Position, Vector2 Scale) placement;
    private Vector2 startMinSize;
    private int startIndex;

    /// <summary>The node that is being carried.</summary>
    public static Node? itemDraging => Hand.Item.OrNull();

    /// <summary>Where the carried node came from.</summary>
    public static Node? startParent => Hand.From.OrNull();

    private static Carrying Hand => Stage.Current.Single(() => new Carrying());

    public void OnBeginDrag(Input input)
    {
        (Hand.Item, Hand.From, startIndex) = (Node, Node.Parent, Node.SiblingIndex);
        placement = (Node.Width, Node.Height, Node.Floating, Node.Position, Node.Scale);

        // The place that it leaves must not close up under the player's finger.
        (startMinSize, Node.Parent!.MinSize) = (Node.Parent.MinSize, Node.Parent.Size);
        Node.SetParent(Node.FindAbove<Scene>()?.Canvas ?? Stage.Persistent, keepWorldPlacement: true);
        Node.Scale *= CarriedScale;
        Node.BlocksPointer = false;
    }

    public void OnDrag(Input input, Vector2 delta) => Node.WorldPosition = input.Position;

    public void OnEndDrag(Input input)
    {
        (Node.Width, Node.Height, Node.Floating, Node.Position, Node.Scale) = placement;
        Node.BlocksPointer = true;
        var (from, target) = (Hand.From!, Node.Parent!);
        (Hand.Item, from.MinSize) = (null, startMinSize);
        if (target.Get<DropAndSwithHandler>() != null)
        {
            Swap(from, target);
        }
        else if (target.Get<DropOffHandler>() != null)
        {
            DropOff();
        }
        else
        {
            Node.SetParent(from);
            Node.SiblingIndex = startIndex;
        }
    }

    /// <summary>The node has come to lie in a holder that may have an occupant already.</summary>
    protected abstract void Swap(Node from, Node target);

    /// <summary>The node has come to lie in a drop-off area.</summary>
    protected abstract void DropOff();

    private sealed class Carrying
    {
        public Node? Item, From;
    }
}
