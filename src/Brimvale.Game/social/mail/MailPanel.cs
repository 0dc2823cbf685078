/// <summary>One page of the mailbox. It keeps no mail: each time it is shown it asks for the whole mailbox and lists its own kind.</summary>
public abstract class MailPanel : View
{
    public Column GridParent = null!;
    public Node MailFullParent = null!;
    public Node NoMessages = null!;

    private int reloads;

    /// <summary>The letters with the highest id first; one whose id is no number goes last.</summary>
    public static IEnumerable<MailData> NewestFirst(MailsListOneType list) => list.Mails.OrderByDescending(mail => WireNumber.Long(mail.Id));

    /// <summary>Writes the counters and returns the letters of this page.</summary>
    protected abstract MailsListOneType Read(CheckMailsResponse mailbox);

    protected abstract void AddRow(MailData mail);

    /// <summary>What lies under the list.</summary>
    protected virtual Node? Footer() => null;

    protected void Reload()
    {
        // An answer may come after the mailbox was closed.
        if (!IsLive)
        {
            return;
        }

        var reload = ++reloads;
        GridParent.DestroyChildren();
        CloseLetter();
        IOManager.Instance.SendNewRequest<CheckMailsResponse>("CheckMail.do", new SimpleData(), mailbox =>
        {
            if (!IsLive || reload != reloads)
            {
                return;
            }

            var list = Read(mailbox);
            NoMessages.Active = list.Mails.Count == 0;
            foreach (var mail in NewestFirst(list))
            {
                AddRow(mail);
            }
        });
    }

    /// <summary>Lists a letter. A tap marks its row and runs <paramref name="open"/>.</summary>
    protected MailInboxPrefab AddPreview(MailData mail, bool isSelfSended, Action open)
    {
        var row = GridParent.Add(new MailInboxPrefab());
        row.InitiateMailPreview(mail, isSelfSended);
        row.Clicked.Add(() =>
        {
            GridParent.FindAll<MailInboxPrefab>().ForEach(other => other.SetSelected(other == row));
            open();
            GridParent.FindAbove<ScrollView>()?.ScrollTo(row, 0.2f);
        });
        return row;
    }

    protected MailFullPrefab OpenLetter(string text)
    {
        MailFullParent.DestroyChildren();
        MailFullParent.Active = true;
        var letter = MailFullParent.Add(new MailFullPrefab(text)).Faded(0);
        letter.FadeTo(1, 0.2f);
        return letter;
    }

    protected override void OnEnable() => Reload();

    protected override Node Layout() => Kit.Column(
        Kit.Stack(Kit.Scroll(Kit.Column(20).As(out GridParent)), Kit.EmptyState("No letters", "mail").Hidden().As(out NoMessages)).Grow(),
        Kit.Stack().Height(720).Hidden().As(out MailFullParent),
        Footer());

    private void CloseLetter()
    {
        MailFullParent.DestroyChildren();
        MailFullParent.Active = false;
    }
}
