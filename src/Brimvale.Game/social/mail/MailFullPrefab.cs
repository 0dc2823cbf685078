/// <summary>An opened letter, with what can be done about it.</summary>
public class MailFullPrefab : View
{
    public Label mailFullText = null!;
    public Button Answer = null!, Delete = null!, translateButton = null!;

    private readonly string text;

    public MailFullPrefab(string text) => mailFullText.ShowForeign(this.text = text);

    public void ShowAnswerAndDeleteButtons()
    {
        Delete.Active = Answer.Active = translateButton.Active = true;
        translateButton.Clicked.Set(() =>
        {
            translateButton.Active = false;
            mailFullText.ShowTranslation(text);
        });
    }

    public void HideButtons() => Delete.Active = Answer.Active = false;

    protected override Node Layout() => Kit.Well(Kit.Column(
        Kit.Divider(),
        Kit.Scroll(Kit.Body().WithMarkup().With(it => it.TextAlign = Anchor.TopLeft).As(out mailFullText)).Grow(),
        Kit.Row(
            Kit.SmallButton("Delete", tone: Tone.Red).As(out Delete),
            Kit.SmallButton("Translate", tone: Tone.Slate).Hidden().As(out translateButton),
            Kit.SmallButton("Answer", tone: Tone.Blue).As(out Answer)).Centered()));
}
