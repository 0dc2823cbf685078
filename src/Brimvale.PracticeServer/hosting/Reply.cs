using System.Text;

namespace Brimvale.PracticeServer;

/// <summary>What goes back over HTTP.</summary>
public sealed record Reply(int Status, byte[] Body, string ContentType = Reply.JsonType)
{
    public const string JsonType = "application/json; charset=utf-8";

    /// <summary>No answer at all: the connection is cut.</summary>
    public static Reply None { get; } = Empty(0);

    public string Text => Encoding.UTF8.GetString(Body);

    public static Reply Empty(int status) => new(status, [], "text/plain");

    /// <summary>A record as JSON, or a text as it stands.</summary>
    public static Reply Json(object answer) => new(200, Encoding.UTF8.GetBytes(answer as string ?? WireJson.WritePlain(answer)));
}
