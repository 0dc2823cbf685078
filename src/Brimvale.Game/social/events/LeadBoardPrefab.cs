/// <summary>One row of a leaderboard: the place, the player or guild, and the score. Its owner says what a tap opens.</summary>
public sealed class LeadBoardPrefab : Button
{
    /// <summary>
    /// Shared by the place cell of each row and by the titles, which add 60 to it (180 in all), so
    /// a change here shifts both.
    /// </summary>
    public const float PlaceWidth = 120;

    public readonly RoundIconUI Icon;
    public readonly Image guildIcon;
    public readonly IndicatingBar indicator;
    public readonly Label NickName;
    /// <summary>
    /// Hides an inherited member of the same name, so code that holds the row as its base type
    /// reaches that one instead of this label.
    /// </summary>
    public new readonly Label Place;
    public readonly Box Shine;

    private readonly Box medal;

    /// <summary>
    /// Both icons are built into the row, with the guild icon hidden. PopulateWithInfo relies on
    /// that starting state, and PopulateWithGuildInfo swaps the two.
    /// </summary>
    public LeadBoardPrefab()
    {
        GreysOut = false;
        Add(new Box(Theme.Panel,
            new Box(Theme.MarkedPanel).Fill().Hidden().As(out Shine),
            Kit.Row(22,
                Kit.Stack(new Box(Theme.Pill, Kit.Label().As(out Place)).MinSize(92, 92).Padding(14, 0).Hug().As(out medal)).Width(PlaceWidth),
                new RoundIconUI(124).As(out Icon),
                Kit.Icon(124).Hidden().As(out guildIcon),
                Kit.Name().Left().Grow().As(out NickName),
                IndicatingBar.Inline().Long().As(out indicator)).Padding(20, 14, 32, 14)));
    }

    /// <summary>The column titles above a list of these rows.</summary>
    public static Node Titles(string who, out Label whoTitle) => Kit.Row(
        Kit.Caption("Place").Width(PlaceWidth + 60),
        Kit.Caption(who).Left().Margin(110, 0, 0, 0).Grow().As(out whoTitle),
        Kit.Caption("Score")).Padding(4, 0, 46, 0);

    public void PopulateWithInfo(LeadBordMember member)
    {
        Icon.icon.ShowIcon(member.MemberAvatar.graphicPartName);
        ShowStanding(member);
    }

    public void PopulateWithGuildInfo(LeadBordMember member)
    {
        (Icon.Active, guildIcon.Active) = (false, true);
        // A badge that is missing or has no picture is skipped, and guildIcon then keeps the
        // content it had.
        if (GameController.graphics.GetBadgeIcon(member.MemberAvatar.graphicPartName) is { Picture: not null } badge)
        {
            guildIcon.Show(badge);
        }

        ShowStanding(member);
    }

    public void SetSelected(bool enabled) => Shine.Active = enabled;

    private void ShowStanding(LeadBordMember member)
    {
        (Place.Text, NickName.Text) = (Amounts.Grouped(member.Position), member.MemberName);
        // Places 1, 2 and 3 get a medal. The default arm covers each other value and also sets the
        // plain style again when a row is refilled, say from place 3 to place 4.
        medal.Style = member.Position switch
        {
            1 => Theme.Medal(Tone.Gold),
            2 => Theme.Medal(Tone.Steel),
            3 => Theme.Medal(Tone.Ember),
            _ => Theme.Pill,
        };
        indicator.PopulateWithCustomResourceInfo(new ResourceRuntime(member.ScoreResource));
    }
}
