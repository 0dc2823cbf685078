/// <summary>One row of the list of guilds.</summary>
public class GuildSlotUi : Button
{
    public readonly RoundIconUI Icon;
    public readonly IndicatingBar indicator, membersCount;
    public readonly Label nameText;

    /// <summary>Stands in the join button's place once the player has applied.</summary>
    public readonly Label afterActionText;

    public readonly Button actionButton;
    public readonly Box Shine;
    public Guild guild = null!;

    public GuildSlotUi()
    {
        GreysOut = false;
        Add(Kit.Panel(Kit.Row(
            new RoundIconUI(190).With(it => it.icon.Margin(18).Fit = ImageFit.Contain).With(it => it.icon.ClipRadius = null).As(out Icon),
            Kit.Column(14,
                Kit.Name(50).Left().As(out nameText),
                Kit.Row(40,
                    IndicatingBar.Inline().WithIcon("power").As(out indicator),
                    IndicatingBar.Inline().WithIcon("people").WithMax().As(out membersCount))).Grow(),
            Kit.Stack(
                Kit.SmallButton("Join").As(out actionButton),
                Kit.Body("Request sent", Theme.SmallSize).Tinted(Theme.Good).As(out afterActionText)).Width(300))));
        Add(Icons.Highlight().As(out Shine));
    }

    public void PopulateWithInfo(Guild shown)
    {
        guild = shown;
        Icon.icon.Show(GameController.graphics.GetBadgeIcon(guild.GraphicPartName));
        nameText.Text = guild.Name;
        indicator.PopulateWithCustomStatInfo(guild.Power);
        membersCount.Active = guild.Size != null;
        if (guild.Size != null)
        {
            membersCount.PopulateWithCustomStatInfo(guild.Size);
        }

        var isOwn = Player.instance.guild.Id == guild.id;
        var isFull = guild.Size is { } size && size.effectiveValue >= size.maxValue;
        actionButton.Active = !guild.isAlreadyApplicant && !isFull && !isOwn;
        afterActionText.Active = guild.isAlreadyApplicant;
        SetSelected(isOwn);
        actionButton.Clicked.Set(Join);
    }

    public void SetSelected(bool selected) => Shine.Active = selected;

    private void Join() => IOManager.Instance.SendNewRequest<EmptyResponse>("JoinToGuild.do", new GuildRequest { guildID = guild.id }, answer =>
    {
        if (!answer.Succeeded || IsDestroyed)
        {
            return;
        }

        // An open guild takes the player in at once, and then no request is waiting.
        var admitted = Player.instance.guild.Id == guild.id;
        afterActionText.Text = GameController.GetTranslate(admitted ? "You have joined" : "Request sent");
        (actionButton.Active, afterActionText.Active) = (false, true);
        SetSelected(admitted);
    });
}
