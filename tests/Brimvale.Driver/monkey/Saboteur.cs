/*
 * Intercepts the requests to a game's server and decides in Answer whether each gets its usual
 * reply or a spoilt one. A delayed reply is parked in a list until some later Step picks it, so
 * whoever drives the game must keep calling Step, or parked requests never finish. Requests can
 * arrive on other threads than the stepping one, so the counters, the parked replies and the log
 * of deeds share one lock. Step draws from a single generator for the whole run, while each
 * request seeds its own.
 */
using System.Text.Json.Nodes;
using Brimvale.PracticeServer;

namespace Brimvale.Testing;

/// <summary>Makes a game's server drop, delay, reorder, refuse and garble some of its answers, and cut the chat.</summary>
public sealed class Saboteur
{
    private const int PercentSpoilt = 22;

    private readonly Driver game;
    private readonly int seed;
    private readonly Random random;
    private readonly Dictionary<string, int> asked = [];
    private readonly List<TaskCompletionSource> held = [];
    private readonly Queue<string> deeds = new();

    public Saboteur(Driver game, int seed)
    {
        (this.game, this.seed, random) = (game, seed, new Random(seed));
        game.Server.Faults.Intercept(Faults.Everything, Answer, Faults.Always);
        game.HeldAnswers = () => Locked(() => held.Count);
    }

    /// <summary>What it did most recently, oldest first.</summary>
    public List<string> LastDeeds => Locked(deeds.ToList);

    /// <summary>Called once a step, and while the player waits: lets some held answer go, not always the oldest.</summary>
    public void Step()
    {
        lock (held)
        {
            if (held.Count > 0 && random.Next(3) == 0)
            {
                var answer = held[random.Next(held.Count)];
                held.Remove(answer);
                answer.SetResult();
            }
        }

        if (random.Next(200) == 0)
        {
            game.Server.CutChat();
        }
    }

    /// <summary>
    /// Yields the descendants but not the node itself, so whatever is picked has a parent to be
    /// changed through. Nulls are skipped, and only the first three elements of an array are
    /// entered, which keeps long lists from outweighing the rest.
    /// </summary>
    private static IEnumerable<JsonNode> Values(JsonNode node) =>
        (node is JsonObject record ? record.Select(pair => pair.Value) : node as JsonArray ?? [])
        .OfType<JsonNode>().Take(node is JsonArray ? 3 : int.MaxValue).SelectMany(child => Values(child).Prepend(child));

    private static string Garble(JsonNode answer, Random chance)
    {
        // The player block comes with nearly every answer, and would draw nearly every blow.
        var values = Values(answer).ToList();
        var payload = values.FindAll(value => !value.GetPath().StartsWith("$.Player", StringComparison.Ordinal));
        values = payload.Count > 0 && chance.Next(4) > 0 ? payload : values;
        if (values.Count == 0)
        {
            return "nothing to garble";
        }

        var depth = chance.Next(1, 7);
        // Depth counts the separators in a path: "$.Rewards[0].type" has three, so it stays only
        // when the draw is 3 or more. Values near the top survive more draws and are hit more
        // often.
        var shallow = values.FindAll(value => value.GetPath().Count(c => c is '.' or '[') <= depth);
        values = shallow.Count > 0 ? shallow : values;
        var victim = values[chance.Next(values.Count)];
        // Read before the edit, because a detached node no longer knows its path.
        var path = victim.GetPath();
        switch (chance.Next(7))
        {
            case < 3:
                _ = victim.Parent is JsonObject record ? record.Remove(victim.GetPropertyName()) : victim.Parent!.AsArray().Remove(victim);
                return $"removed {path}";
            case < 6:
                victim.ReplaceWith<JsonNode>(victim switch
                {
                    JsonObject => new JsonObject(),
                    JsonArray => new JsonArray(),
                    _ => victim.GetValueKind() == System.Text.Json.JsonValueKind.Number ? JsonValue.Create(0) : JsonValue.Create(""),
                });
                return $"emptied {path}";
            default:
                victim.ReplaceWith<JsonNode>(victim is JsonValue ? new JsonArray() : JsonValue.Create("?"));
                return $"mistyped {path}";
        }
    }

    private async Task<Reply> Answer(string name, Func<Reply> answerAsUsual)
    {
        // Chance hangs on the request's name and number, not on the order in which threads arrive, so that a seed repeats.
        var number = Locked(() => asked[name] = asked.GetValueOrDefault(name) + 1);
        var chance = new Random(name.Aggregate(seed * 7919 + number * 104_729, (sum, c) => sum * 31 + c));
        var isDownload = !name.Contains("api/") && (name.Contains("Make") || !name.EndsWith(".do", StringComparison.Ordinal));
        // Spoils 22 in 100 ordinary requests, but only 22 in 1000 downloads.
        if (chance.Next(isDownload ? 1000 : 100) >= PercentSpoilt)
        {
            return answerAsUsual();
        }

        switch (chance.Next(20))
        {
            case 0: return Did(name, "dropped", Reply.None);
            case 1: return Did(name, "404", Reply.Empty(404));
            case 2 when chance.Next(3) == 0: return Did(name, "503", Reply.Empty(503));
            // Also takes a drawn 2 whose one-in-three guard failed. The request is still carried
            // out, so the server moves on while the game hears nothing.
            case < 4:
                answerAsUsual();
                return Did(name, "done, but the answer lost", Reply.None);
            case < 8:
                // The reply is made before the wait, so only its delivery is late. Step completes
                // the source while holding the lock; asynchronous continuations keep the rest of
                // this method from running inside that call.
                var (reply, release) = (answerAsUsual(), new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
                lock (held)
                {
                    held.Add(release);
                }

                await release.Task;
                return Did(name, "delayed", reply);
            default:
                var usual = answerAsUsual();
                // Garble edits the tree in place, and arguments are evaluated left to right, so
                // the text is written after the damage. A body that doesn't start with a brace
                // passes unchanged and unlogged.
                return usual.Body is [(byte)'{', ..] && JsonNode.Parse(usual.Text) is { } json
                    ? Did(name, Garble(json, chance), Reply.Json(json.ToJsonString()))
                    : usual;
        }
    }

    private Reply Did(string name, string deed, Reply reply) => Locked(() =>
    {
        deeds.Enqueue($"{name}: {deed}");
        if (deeds.Count > 8)
        {
            deeds.Dequeue();
        }

        return reply;
    });

    private T Locked<T>(Func<T> work)
    {
        lock (held)
        {
            return work();
        }
    }
}
