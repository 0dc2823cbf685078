/// <summary>The row of a guild's member or applicant.</summary>
public class GuildMemberSlotUi : Button
{
    public readonly Label nameText, rankText, lastEntrance;
    public readonly IndicatingBar power;
    public readonly Image avatar;
    public readonly Button sendMessegeButton;
    /// <summary>
    /// Null until PopulateWithInfo has run.
    /// </summary>
    public GuildMember player = null!;

    public GuildMemberSlotUi()
    {
        GreysOut = false;
        Add(Kit.Panel(Kit.Row(24,
            new RoundIconUI(170).As(out var face),
            Kit.Column(2,
                Kit.Name().Left().As(out nameText),
                Kit.Label("", Theme.SmallSize).Tinted(Theme.Gold).Left().As(out rankText),
                Kit.Caption().Left().With(it => it.Wraps = false).As(out lastEntrance)).Grow(),
            IndicatingBar.Inline().WithIcon("power").As(out power),
            Kit.Stack(Kit.Knob("mail", size: 120).As(out sendMessegeButton)).Size(120))));
        // The image inside the round icon, so setting its sprite later changes the face and leaves
        // the frame.
        avatar = face.icon;
    }

    /// <summary>The two largest units of a time; seconds go without their letter.</summary>
    public static string FormatElapsed(long seconds)
    {
        // Whole units by integer division, with hours and minutes reduced to what the larger unit
        // leaves over. 93,784 seconds give 1 day, 2 hours and 3 minutes, shown as "1D : 2H".
        var (days, hours, minutes) = (seconds / 86_400, seconds / 3600 % 24, seconds / 60 % 60);
        // The first unit above zero decides the form: 3,725 gives "1H : 2M", 125 gives "2M : 5"
        // and 0 gives "0M : 0".
        return days > 0 ? FormattableString.Invariant($"{days}D : {hours}H")
            : hours > 0 ? FormattableString.Invariant($"{hours}H : {minutes}M")
            : FormattableString.Invariant($"{minutes}M : {seconds % 60}");
    }

    public void PopulateWithInfo(GuildMember member)
    {
        player = member;
        (nameText.Text, rankText.Text, rankText.Active) = (member.Name, member.Rank, member.Rank != "");
        lastEntrance.Text = $"{GameController.GetTranslate("Last entrance:")} {FormatElapsed(member.LastEneringTimeElapsed)}";
        power.PopulateWithCustomStatInfo(member.PowerForGuild);
        avatar.Sprite = GameController.graphics.GetIconUI(member.GraphicPartName).Picture;
        // No mail to oneself. The match is by name, not by id, and the button's fixed 120 stack
        // keeps its space in the row when it is hidden.
        sendMessegeButton.Active = member.Name != Player.instance.playerName;
        // The letter opens with the member's name filled in and the other three values empty.
        sendMessegeButton.Clicked.Set(() => PopupWriteNewMail.Open(letter => letter.GetMailData(member.Name, "", "", "")));
    }
}
