/// <summary>Holds a layer of a moving picture back, so that it seems far away.</summary>
/// <param name="share">The part of its parent's way that the layer goes.</param>
public sealed class Parallax(float share) : Component
{
    protected override void OnUpdate() => Node.Position = Node.Position with { X = (share - 1) * Node.Parent!.Position.X };
}
