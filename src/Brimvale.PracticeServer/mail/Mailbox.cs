using System.Globalization;

namespace Brimvale.PracticeServer;

/// <summary>The lists of a mailbox.</summary>
public enum MailKind { Inbox, Sent, News, Reward }

/// <summary>One end of a letter: a player, or with id 0 somebody of the town.</summary>
public sealed record Correspondent(int Id, LocalText Name, string Graphic)
{
    public static Correspondent Of(Character player) => new(player.Id, LocalText.From(_ => player.Name), player.Profile.Avatar);
}

/// <summary>One letter. Its texts are in every language, since its reader may change his.</summary>
public sealed record Letter(MailKind Kind, Correspondent From, Correspondent To, LocalText Header, LocalText Text, long SentAt)
{
    public int Id { get; init; }
    public Goods Rewards { get; init; } = Goods.None;
    public bool Read { get; set; }

    public MailData ToWire(string language) => new()
    {
        Id = WireNumber.Text(Id),
        Date = DateIn(language),
        FromID = From.Id > 0 ? WireNumber.Text(From.Id) : "",
        FromName = From.Name[language],
        FromGaraphicPartName = From.Graphic,
        ToID = WireNumber.Text(To.Id),
        ToName = To.Name[language],
        ToGaraphicPartName = To.Graphic,
        Header = Header[language],
        Text = Text[language],
        Readed = Read ? "true" : "false",
        Attachments = Rewards.ToStrings(),
    };

    /// <summary>The day and time it was sent as its reader writes them: 30.12.2026 09:42 in Russian and German, 30/12/2026 09:42 elsewhere.</summary>
    public string DateIn(string language) => DateTimeOffset.FromUnixTimeSeconds(SentAt)
        .ToString(language is "RU" or "DE" ? "dd.MM.yyyy HH:mm" : "dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
}

/// <summary>A character's letters of every kind, oldest first.</summary>
public sealed class Mailbox
{
    public List<Letter> Letters { get; set; } = [];
    public int LastId { get; set; }

    public void Add(Letter letter) => Letters.Add(letter with { Id = ++LastId });

    public List<Letter> Of(MailKind kind) => Letters.FindAll(letter => letter.Kind == kind);

    /// <summary>The letter that a request names, or nothing.</summary>
    public Letter? Find(string id) => Letters.Find(letter => letter.Id == WireNumber.Int(id));
}
