namespace Brimvale.PracticeServer;

/// <summary>Names the file of the content folder that an <see cref="IContentFile"/> is read from.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentFileAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The property holds a card type's id, or lists of them. 0 stands for none.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CardIdAttribute : Attribute;

/// <summary>The property holds an item type's key, or lists of them.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ItemKeyAttribute : Attribute;

/// <summary>The property holds a graphic name, or lists of them, that the client looks up in each of these families.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PictureAttribute(params PictureKind[] kinds) : Attribute
{
    public IReadOnlyList<PictureKind> Kinds { get; } = kinds;
}

/// <summary>The families in which the client looks a graphic name up.</summary>
public enum PictureKind
{
    Icon,
    Card,
    Boss,
    Team,
    Achievement,
    Badge,
    Speaker,
    Fraction,
    Background,
    Arena,
    Offer,
    GemLot,
    Region,
}

/// <summary>A graphic name that the content uses, and where.</summary>
public sealed record PictureUse(PictureKind Kind, string Name, string File, string Key);
