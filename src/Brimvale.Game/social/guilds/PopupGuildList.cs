/// <summary>All guilds, each with the way to join it.</summary>
[Template("_Popups/PopupGuildList")]
public class PopupGuildList : Popup
{
    public Button HomeButton = null!;
    public Column content = null!;

    public void PopulateWithInfo(ShowGuildsResponse answer)
    {
        content.DestroyChildren();
        foreach (var guild in Guild.ListOf(answer.Guilds))
        {
            var row = content.Add(new GuildSlotUi());
            row.PopulateWithInfo(guild);
            row.Clicked.Add(() => PopupGuild.Open(guild.id));
        }
    }

    protected override Node Layout() =>
        Kit.TallWindow("All guilds", Close, Kit.Scroll(Kit.Column().As(out content), empty: "Nothing here yet")).CloseAs(out HomeButton);
}
