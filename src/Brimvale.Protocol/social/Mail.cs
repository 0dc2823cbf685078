/// <summary>The whole mailbox.</summary>
public class CheckMailsResponse : BaseResponseOld
{
    public string UnreadedMailsCount = "";
    public MailsListOneType PlayersMail = new();
    public MailsListOneType SendedMail = new();
    public MailsListOneType NewsMail = new();
    public MailsListOneType Rewards = new();
}

/// <summary>The letters of one kind.</summary>
public class MailsListOneType
{
    public string TotalMailsCount = "";
    public string UnreadedMailsCount = "";
    public List<MailData> Mails = [];
}

/// <summary>One letter, with every number and flag as text.</summary>
public class MailData
{
    public List<ResourceStringData> Attachments = [];
    public string AddData = "";
    public string Date = "";
    public string? FromGaraphicPartName;
    public string FromGaraphicPartNamePath = "";
    public string FromID = "";
    public string FromName = "";
    public string FromType = "";
    public string Id = "";
    public string Header = "";
    public string Readed = "";
    public string Text = "";
    public string ToGaraphicPartName = "";
    public string ToID = "";
    public string ToName = "";
    public string graphicPartName = "";
}

/// <summary>The body of "MarkMailAsReaded.do".</summary>
public class SetMailReadedRequest : SimpleData
{
    public string mailID = "";
}

/// <summary>The body of "DeleteMail.do".</summary>
public class DeleteMailRequest : SimpleData
{
    public string mailID = "";
}

/// <summary>The body of "ObtainMailAttachments.do".</summary>
public class GetRewardsfromMailRequest : SimpleData
{
    public string mailID = "";
}

/// <summary>The body of "SendMail.do"; a letter is addressed by id or by name.</summary>
public class SendMailRequest : SimpleData
{
    public string header = "";
    public string text = "";
    public string toID = "";
    public string toName = "";
    public string useToID = "";
}

/// <summary>The answer of "SendMail.do".</summary>
public class SendMailResponse : BaseResponseOld
{
    public string? Succes;
}
