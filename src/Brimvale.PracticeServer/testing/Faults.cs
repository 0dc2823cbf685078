using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Brimvale.PracticeServer;

/// <summary>
/// Makes the server misbehave. A fault names an endpoint, a static table, a bundle or <see cref="Everything"/>, and meets the next
/// request for it; with <c>times</c>, that many. Where several fit, the oldest goes first.
/// </summary>
public sealed class Faults
{
    public const string Everything = "*";
    public const int Always = int.MaxValue;

    private readonly List<Rule> rules = [];
    private volatile bool down, diskFull;

    /// <summary>Given the request's name and the way to have it answered as usual, decides what goes back, and when.</summary>
    public delegate Task<Reply> Interception(string name, Func<Reply> answerAsUsual);

    /// <summary>While set, every request and every new chat connection is cut before anything is done.</summary>
    public bool Down
    {
        get => down;
        set => down = value;
    }

    /// <summary>While set, the world cannot grow, as on a full disk: each change to it fails as SQLite fails then, and is not kept.</summary>
    public bool DiskFull
    {
        get => diskFull;
        set => diskFull = value;
    }

    /// <summary>Cuts the connection; nothing is done.</summary>
    public void Drop(string name, int times = 1) => Replace(name, _ => Reply.None, times);

    /// <summary>Answers with an HTTP status; nothing is done.</summary>
    public void Status(string name, int status, int times = 1) => Replace(name, _ => Reply.Empty(status), times);

    /// <summary>Answers with a record or a literal text; nothing is done.</summary>
    public void Answer(string name, object answer, int times = 1) => Replace(name, _ => Reply.Json(answer), times);

    /// <summary>Answers with "Success" false; nothing is done.</summary>
    public void Refuse(string name, string error = "Refused.", int times = 1) =>
        Answer(name, new EmptyResponse { Success = "false", Error = error }, times);

    /// <summary>Does the work, then lets the test change the answer as a record.</summary>
    public void Rewrite<T>(string name, Action<T> change, int times = 1) where T : class => Replace(name, usual =>
    {
        var answer = WireJson.Read<T>(usual().Text)!;
        change(answer);
        return Reply.Json(answer);
    }, times);

    /// <summary>Does the work, then lets the test change the answer as JSON: drop a key, or give it the wrong kind.</summary>
    public void RewriteJson(string name, Action<JsonNode> change, int times = 1) => Replace(name, usual =>
    {
        var answer = JsonNode.Parse(usual().Text)!;
        change(answer);
        return Reply.Json(answer.ToJsonString());
    }, times);

    /// <summary>The general form, which can also hold an answer back.</summary>
    public void Intercept(string name, Interception interception, int times = 1)
    {
        lock (rules)
        {
            rules.Add(new Rule(Paths.Tidy(name), interception) { Left = times });
        }
    }

    /// <summary>Back to good behaviour.</summary>
    public void Clear()
    {
        Down = false;
        lock (rules)
        {
            rules.Clear();
        }
    }

    internal void FillDisk(int changes)
    {
        if (DiskFull && changes > 0)
        {
            throw new SqliteException("SQLite Error 13: 'database or disk is full'.", 13);
        }
    }

    internal Task<Reply> Around(string name, Func<Reply> answerAsUsual) =>
        Down ? Task.FromResult(Reply.None) : Take(name)?.Invoke(name, answerAsUsual) ?? Task.FromResult(answerAsUsual());

    private void Replace(string name, Func<Func<Reply>, Reply> reply, int times) =>
        Intercept(name, (_, usual) => Task.FromResult(reply(usual)), times);

    private Interception? Take(string name)
    {
        lock (rules)
        {
            var rule = rules.Find(rule => rule.Left > 0 && (rule.Name == name || rule.Name == Everything));
            rule?.Left -= 1;
            return rule?.Interception;
        }
    }

    private sealed record Rule(string Name, Interception Interception)
    {
        public int Left { get; set; }
    }
}
