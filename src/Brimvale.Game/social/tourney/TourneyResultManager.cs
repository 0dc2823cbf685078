/// <summary>One battle that was fought: both sides with their outcomes, and the replay between them.</summary>
public sealed class TourneyResultManager : View
{
    /// <summary>
    /// Side puts this tag on both outcome labels, and TourneyResults finds them by it to hide or
    /// show the words. A label without it would ignore the toggle.
    /// </summary>
    public const string OutcomeTag = "MatchResult";

    public Label enemyFirstMember = null!, enemySecondMember = null!, result1 = null!, result2 = null!;
    public Button watchButton = null!;

    private Box face = null!;
    private Monogram firstFace = null!, secondFace = null!;

    /// <summary>
    /// Names are shown as they come, while result1 and result2 are translation keys such as
    /// "Victory".
    /// </summary>
    public void SetResults(string enemyFirstMember, string enemySecondMember, string result1, string result2, int battleId)
    {
        (this.enemyFirstMember.Text, this.enemySecondMember.Text) = (enemyFirstMember, enemySecondMember);
        firstFace.Show(enemyFirstMember);
        secondFace.Show(enemySecondMember);
        (this.result1.Text, this.result2.Text) = (GameController.GetTranslate(result1), GameController.GetTranslate(result2));
        // RowOf passes 0 for a battle without an outcome, which leaves the replay button inactive.
        watchButton.Active = battleId > 0;
        watchButton.Clicked.Set(() =>
            GameController.Instance.BattleStarter.WatchSavedBattle("ShowBattleTourney.do", new BattleReplayRequest { battleID = battleId }));
    }

    public void SetColor(SKColor color, SKColor color2) => (result1.Color, result2.Color) = (color, color2);

    /// <summary>
    /// Only the panel's style changes, so this can be called before or after SetResults.
    /// </summary>
    public void MarkOwn(bool own) => face.Style = own ? Theme.MarkedPanel : Theme.Panel;

    protected override Node Layout() => Kit.Panel(Kit.Row(20,
        Side(out firstFace, out enemyFirstMember, out result1),
        Kit.Stack(Kit.Icon("swords", 84), Kit.Knob("play", size: 130).As(out watchButton)).Size(130),
        Side(out secondFace, out enemySecondMember, out result2))).Padding(28, 26).As(out face);

    /// <summary>
    /// Builds one half of the row and hands its parts out, so that both sides have the same look
    /// and carry the same tag.
    /// </summary>
    private static Column Side(out Monogram face, out Label name, out Label outcome) => Kit.Column(8,
        new Monogram(110).As(out face),
        Kit.Name().As(out name),
        Kit.Label().With(word => word.Tag = OutcomeTag).As(out outcome)).Grow();
}
