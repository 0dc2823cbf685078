/// <summary>Anybody's face and name. Unlike <see cref="PlayerStatUI"/> it does not follow the local player.</summary>
/// <param name="under">What stands under the name.</param>
public sealed class ProfileHeader(Node? under = null) : View
{
    public Label NameText = null!, LevelText = null!;
    public Image Picture = null!;

    private Node levelDisc = null!;

    public void Show(string name, string avatar, string level = "")
    {
        (NameText.Text, LevelText.Text, levelDisc.Active) = (name, level, level != "");
        Picture.Sprite = GameController.graphics.GetIconUI(avatar).Picture;
    }

    protected override Node Layout() => Kit.Row(32,
        new RoundIconUI(210).With(face => Picture = face.icon).Holding(
            Kit.Pill(Kit.Label("", Theme.SmallSize).As(out LevelText)).On(Anchor.BottomRight, -22, -24).As(out levelDisc)),
        Kit.Column(14, Kit.Title().Left().As(out NameText), under).Grow());
}
