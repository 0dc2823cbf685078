using System.Collections;
using System.Collections.Concurrent;

namespace Brimvale.PracticeServer;

/// <summary>One request as it came. Its name is the endpoint without a leading slash, or the bundle.</summary>
public sealed record ReceivedRequest(string Method, string Name, string SentPath, string? Json)
{
    public T Body<T>() where T : class => WireJson.Read<T>(Json ?? "null") ?? throw new InvalidOperationException($"{Name} had no body.");
}

/// <summary>The requests that reached the server, oldest first, also those that a fault then answered.</summary>
public sealed class RequestLog : IReadOnlyCollection<ReceivedRequest>
{
    private readonly ConcurrentQueue<ReceivedRequest> received = [];

    public int Count => received.Count;

    /// <summary>The requests to one endpoint or for one bundle.</summary>
    public List<ReceivedRequest> To(string name) => [.. received.Where(request => request.Name == Paths.Tidy(name))];

    public void Clear() => received.Clear();

    public IEnumerator<ReceivedRequest> GetEnumerator() => received.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(ReceivedRequest request) => received.Enqueue(request);
}
