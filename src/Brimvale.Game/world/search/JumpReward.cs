/// <summary>A reward that jumps out of the scene after a step. What is no item, such as experience, shows as a star.</summary>
public sealed class JumpReward : View
{
    public Image img = null!;
    public Label Text = null!;

    public void PopulateWithInfo(string Amount, string img)
    {
        Text.Text = Amount;
        if (Player.config.GetItemType(img) is { } type)
        {
            this.img.ShowIcon(type.GraphicPartName);
        }
    }

    protected override Node Layout() =>
        Kit.Column(0, Kit.Stack(Kit.Halo(260), Kit.Picture("UI/world/experience").Size(140).As(out img)), Kit.Label("", 48).As(out Text));
}
