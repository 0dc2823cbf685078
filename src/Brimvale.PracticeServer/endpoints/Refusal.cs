using System.Diagnostics.CodeAnalysis;

namespace Brimvale.PracticeServer;

/// <summary>
/// Thrown to turn a request down: the answer says "Success" false, and nothing that the request had changed is kept.
/// The text is shown to the player, and is a key of the client's translation tables.
/// </summary>
public sealed class Refusal(string text) : Exception(text)
{
    /// <summary>For what no honest client sends.</summary>
    public const string BadRequest = "The server could not accept this request.";

    /// <summary>The envelope's "ErrorCode", for the few that the client acts on.</summary>
    public string? Code { get; init; }

    private string? Detail { get; init; }

    private string? Action { get; init; }

    public static void If([DoesNotReturnIf(true)] bool condition, string text = BadRequest) => Unless(!condition, text);

    public static void Unless([DoesNotReturnIf(false)] bool condition, string text = BadRequest)
    {
        if (!condition)
        {
            throw new Refusal(text);
        }
    }

    internal static Refusal Of(LoginErrors error) => new("") { Detail = error.ToString() };

    internal static Refusal SessionExpired() => new("Your login has expired. Please reconnect.") { Code = "SESSION_EXPIRED" };

    /// <summary>Shows no error, but the offer to drink a bottle.</summary>
    internal static Refusal OfferBottle(string action) => new("") { Detail = "DRINK_BOTTLE", Action = action };

    internal BaseResponse Answer(bool oldEnvelope) => new()
    {
        Success = "false",
        Error = Message,
        ErrorCode = Code,
        error = Detail is null ? null : new ResponseError { error = Detail },
        Action = oldEnvelope && Action is not null ? char.ToLowerInvariant(Action[0]) + Action[1..] : Action,
    };
}
