/// <summary>The row of something that can be claimed.</summary>
public partial class AchievementUI : View
{
    public Button GetItButton = null!;

    private Label title = null!;

    public void PopulateWithInfo(MailData data) => title.Text = data.Header;

    protected override Node Layout() => Kit.Panel(Kit.Row(Kit.Label().Left().Grow().As(out title), Kit.SmallButton("OK").As(out GetItButton)));
}
