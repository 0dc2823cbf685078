/// <summary>One section of the world tree. The topmost is only as tall as the regions on it need.</summary>
public sealed class Block3worlds : Node
{
    public const int Slots = 6;

    private const float Rise = 400, Reach = 390, Headroom = 260;

    /// <summary>The places of its icons, from the bottom up.</summary>
    public readonly List<Node> positions = [];

    public Block3worlds(int regions)
    {
        Height = Math.Min(Slots * Rise, regions * Rise + Headroom);
        for (var i = 0; i < regions; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            Add(Kit.Picture("UI/world/bough").Size(640, 320).On(Anchor.Bottom, side * 300, -i * Rise - 40).With(bough => bough.Scale = new(side, 1)));
        }

        Add(Kit.Stack(Kit.Picture("UI/world/trunk").Size(400, Slots * Rise).Pin(Anchor.Bottom)).Clipped());
        for (var i = 0; i < Slots; i++)
        {
            positions.Add(Add(new Node().Size(560, 520).On(Anchor.Bottom, (i % 2 == 0 ? -1 : 1) * Reach, -i * Rise - 230)));
        }
    }
}
