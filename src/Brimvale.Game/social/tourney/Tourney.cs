/// <summary>The standings of the chosen group.</summary>
public sealed class Tourney : TourneyTab
{
    /// <summary>
    /// The captions in GetTourneyStanding spell these numbers out as "first two" and "last four",
    /// so the words must change along with the values.
    /// </summary>
    private const int MovingUp = 2, MovingDown = 4;

    private const string NotParticipating = "You are not participating in the current season of tournament , but  you will be automatically "
        + "registered to the next one. Please read the rules!";

    public Column GridParent = null!;
    public Label Moves = null!;

    public void Dropdown() => GetTourneyStanding();

    /// <summary>
    /// Clears the old rows before asking, so another group's standings do not linger during the
    /// wait. The answer is read against the division in the request, not the dropdowns, which may
    /// have moved on meanwhile.
    /// </summary>
    public void GetTourneyStanding()
    {
        GridParent.DestroyChildren();
        var request = new TourneyInfoDataRequest { Division = Season.dropdowns.CurrentDivision, Group = Season.dropdowns.CurrentGroup };
        IOManager.Instance.SendNewRequest<TourneyInfoDataResponse>("ShowMembersTourney.do", request, answer =>
        {
            // The first division has none above it, and the last none below it.
            var (up, down) = (request.Division > 1 ? MovingUp : 0, request.Division < Season.LastDivision ? MovingDown : 0);
            // With a single division both counts are 0 and the caption is empty.
            Moves.Text = GameController.GetTranslate((up, down) switch
            {
                ( > 0, > 0) => "The first two move up a division, the last four move down.",
                ( > 0, _) => "The first two move up a division.",
                (_, > 0) => "The last four move down a division.",
                _ => "",
            });
            GridParent.SetChildren(answer.Members.Select((member, index) => RowOf(member, index, answer.Members.Count, up, down)));
            // A division of 0 or less means the player has no place this season. The standings are
            // still shown, and the notice comes up after each load.
            if (Season.MyDivision <= 0)
            {
                GameController.Instance.ShowAlert(NotParticipating);
            }
        });
    }

    protected override void Reload() => Dropdown();

    protected override Node Layout() => Kit.Column(8,
        TourneyPlayersList.Titles(),
        Kit.Scroll(Kit.Column(12).As(out GridParent), empty: "Nothing here yet").Grow(),
        Kit.Caption().As(out Moves));

    /// <summary>
    /// Builds one row from a zero-based index. With 10 members, up 2 and down 4, indexes 0 and 1
    /// are marked promoted and 6 to 9 relegated.
    /// </summary>
    private static TourneyPlayersList RowOf(Member member, int index, int count, int up, int down)
    {
        var row = new TourneyPlayersList().Named($"TourneyPlayer{index}");
        // The cast makes the sum of wins and defeats run in long, so two large int values cannot
        // overflow.
        row.SetPlayer(
            Amounts.Plain(index + 1), Amounts.Plain((long)member.Wins + member.Defeats), member.Name, Amounts.Plain(member.Wins),
            Amounts.Plain(member.Defeats));
        // Promotion is tested first, so it wins in a small group: of 3 members with up 2 and down
        // 4, the first two are promoted and the third relegated. With down at 0 no index reaches
        // the count, so nobody is relegated.
        row.Zone.Style = Theme.Wash(index < up ? Theme.Promoted : index >= count - down ? Theme.Relegated : SKColors.Empty);
        row.Shine.Active = member.PlayerID == Player.instance.playerId;
        // Results other than 0 and 1 get no mark.
        row.Serie.SetChildren(member.Series.Where(result => result is 0 or 1).Select(result => TourneyPlayersList.Mark(won: result == 1)));
        // A member whose id is below 1 has no profile to ask for, so the row ignores the pointer
        // and gets no click action.
        row.CatchesPointer = member.PlayerID >= 1;
        if (row.CatchesPointer)
        {
            row.Clicked.Add(() => PopupPlayerInfo.Open(member.PlayerID, member.Name));
        }

        return row;
    }
}
