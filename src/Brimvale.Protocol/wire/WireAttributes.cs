/// <summary>The "$type" under which the server knows a body, where that is not the class's own full name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WireNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks an enumeration that is written as its number instead of its member's name.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class SentAsNumberAttribute : Attribute;
