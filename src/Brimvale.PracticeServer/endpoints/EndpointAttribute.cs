namespace Brimvale.PracticeServer;

/// <summary>
/// Makes a static method the answer to POSTs of that name. It takes the logged-in <see cref="Character"/> (or the
/// <see cref="World"/>, for a request before login) and, if it needs one, the body. It returns the answer, or the
/// <see cref="Encounter"/> of a fight.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EndpointAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
