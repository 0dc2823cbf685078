/// <summary>The row of one letter. Its picture leads to the other party's profile.</summary>
public class MailInboxPrefab : Button
{
    public readonly Label theme, date, nickName;
    public readonly Image Icon;

    /// <summary>Lies over the sealed envelope once the letter has been opened.</summary>
    public readonly Node Readedmark;

    private readonly Button portrait;
    private readonly Box panel;

    public MailInboxPrefab()
    {
        GreysOut = false;
        Add(Kit.Panel(Kit.Row(24,
            Kit.Tappable(null, new RoundIconUI(150).As(out var face)).As(out portrait),
            Kit.Column(8,
                Kit.Row(
                    Kit.Name(Theme.BodySize).Tinted(Theme.Gold).Left().Grow().As(out nickName),
                    Kit.Caption().With(it => it.Wraps = false).As(out date)),
                Kit.Body().Left().As(out theme)).Grow(),
            Kit.Stack(Kit.Icon("mail", 84), new Box(Theme.Pill, Kit.Icon("check", 56)).As(out Readedmark)).Size(100))).As(out panel));
        Icon = face.icon;
    }

    /// <summary>Shows the sender or, for a letter of the player's own, the recipient.</summary>
    public void InitiateMailPreview(MailData mail, bool isSelfSended)
    {
        var (id, name, picture) = isSelfSended
            ? (mail.ToID, mail.ToName, mail.ToGaraphicPartName)
            : (mail.FromID, mail.FromName, mail.FromGaraphicPartName);
        (theme.Text, date.Text, nickName.Text) = (mail.Header, mail.Date, name);
        Readedmark.Active = mail.Readed != "false";
        Icon.Show(GameController.graphics.GetIconUI(picture));

        // Without a profile to open, the picture is just a part of the row.
        portrait.Clicked.Set(WireNumber.Int(id) is { } player ? () => PopupPlayerInfo.Open(player, name) : Click);
    }

    public void SetSelected(bool selected) => panel.Style = selected ? Theme.MarkedPanel : Theme.Panel;
}
