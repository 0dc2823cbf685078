namespace Brimvale.PracticeServer;

/// <summary>
/// A feature's part in what all features share. Every subclass is found by itself, and one instance serves every server of the
/// process, so it keeps nothing in fields: state belongs in <see cref="Character.State{T}"/> and <see cref="World.State{T}"/>.
/// </summary>
public abstract class Feature
{
    internal static IReadOnlyList<Feature> All { get; } =
    [
        .. from type in typeof(Feature).Assembly.GetTypes()
           where type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract
           orderby type.Name
           select (Feature)Activator.CreateInstance(type)!,
    ];

    /// <summary>Once for each world, after the computer players were made.</summary>
    public virtual void SetUpWorld(World world)
    {
    }

    /// <summary>Once for each new character of a human player.</summary>
    public virtual void SetUpCharacter(Character me)
    {
    }

    /// <summary>After <see cref="SetUpCharacter"/>, for one who starts as a veteran.</summary>
    public virtual void SetUpVeteran(Character me)
    {
    }

    /// <summary>Before each of the player's requests, the login included: the place to catch up with the clock.</summary>
    public virtual void CatchUp(Character me)
    {
    }

    /// <summary>Adds to the player block, which goes out with every successful answer.</summary>
    public virtual void FillPlayerBlock(Character me, PlayerServerData block, NotificationCounter badges)
    {
    }

    /// <summary>Adds to a successful login's answer, whose player block is already filled.</summary>
    public virtual void FillLogin(Character me, LoginResponse answer)
    {
    }

    /// <summary>The feature's timed events. <see cref="EventCalendar"/> fills in their times and leaves out those called off.</summary>
    public virtual IEnumerable<EventData> Events(Character me) => [];

    /// <summary>After an item was used up, for an effect on the feature's own state. A refusal gives the item back.</summary>
    public virtual void ItemUsed(Character me, ItemEffect effect)
    {
    }

    /// <summary>Hears of every <see cref="Character.Did"/>, in whichever feature.</summary>
    public virtual void Hear(Character me, Deed deed, int count)
    {
    }
}
