/// <summary>The base of every request body.</summary>
public class RequestData;

/// <summary>A body that carries the login identifier, taken when the body is made.</summary>
public class SimpleData : RequestData
{
    public string? sessionID = SessionSource();

    /// <summary>
    /// Where a new body finds the login identifier. The game sets it once for the process. Bodies are also made on threads
    /// that run no game (a server that reads one), and there it must give null.
    /// </summary>
    public static Func<string?> SessionSource { get; set; } = () => null;
}

/// <summary>One request in a bundle: its endpoint, its body and who hears the answer.</summary>
public class UniversalRequest<T>
{
    public string controller = "";
    public SimpleData? data;
    public Action<T>? response;
}
