/*
 * Finds the assembly's marked methods by reflection when All is first used, and wraps each as a
 * callable entry. The constructor rejects a method whose shape does not fit, so such a mistake
 * surfaces there and not in the middle of a request. Dispatcher then looks up the name, reads the
 * body as BodyType, and passes Call a Character or a World as NeedsLogin says.
 */
using System.Reflection;
using Vantrel;

namespace Brimvale.PracticeServer;

/// <summary>A method marked with <see cref="EndpointAttribute"/>, checked and ready to call.</summary>
internal sealed class Endpoint
{
    /// <summary>
    /// Instance methods are searched too, so that a marked method that is not static meets the
    /// constructor's check instead of being overlooked.
    /// </summary>
    private const BindingFlags Methods =
        BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly MethodInfo method;
    private readonly bool takesBody;

    private Endpoint(MethodInfo method)
    {
        this.method = method;
        var parameters = method.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
        takesBody = parameters.Length == 2;
        NeedsLogin = parameters.FirstOrDefault() == typeof(Character);
        // Without a body parameter the request is still read as SimpleData, because a login is
        // found by its sessionID.
        BodyType = takesBody ? parameters[1] : typeof(SimpleData);

        // Dispatcher casts the body to these types: BattleRequest for an Encounter, SimpleData for
        // a logged-in caller.
        var leastBody = method.ReturnType == typeof(Encounter) ? typeof(BattleRequest) : NeedsLogin ? typeof(SimpleData) : typeof(RequestData);
        if (!method.IsStatic || parameters.Length is not (1 or 2) || !(NeedsLogin || parameters[0] == typeof(World))
            || !BodyType.IsAssignableTo(leastBody) || method.ReturnType == typeof(void))
        {
            throw new InvalidOperationException($"{method.DeclaringType?.Name}.{method.Name} must be static, "
                + $"take a Character and at most a {leastBody.Name}, and return its answer.");
        }
    }

    /// <summary>Every endpoint of the server by its name, without a leading slash.</summary>
    public static IReadOnlyDictionary<string, Endpoint> All { get; } =
        (from type in typeof(Endpoint).Assembly.GetTypes()
         from method in type.GetMethods(Methods)
         from mark in method.GetCustomAttributes<EndpointAttribute>()
         select (Paths.Tidy(mark.Name), new Endpoint(method))).ToDictionary();

    public bool NeedsLogin { get; }

    public Type BodyType { get; }

    public bool AnswersInOldEnvelope => method.ReturnType.IsAssignableTo(typeof(BaseResponseOld));

    /// <summary>
    /// Unwrapped exceptions let a Refusal thrown by the method reach Dispatcher's own catch
    /// clauses, not hidden in a TargetInvocationException.
    /// </summary>
    public object Call(object caller, RequestData body) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, takesBody ? [caller, body] : [caller], null)!;
}
