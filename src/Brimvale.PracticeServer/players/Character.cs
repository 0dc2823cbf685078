namespace Brimvale.PracticeServer;

/// <summary>
/// One player, human or computer, within one transaction. Paying and granting are in <see cref="Wealth"/>, experience in
/// <see cref="Growth"/>.
/// </summary>
public sealed class Character
{
    internal Character(World world, int id) => (World, Id) = (world, id);

    public int Id { get; }

    public World World { get; }

    public GameContent Content => World.Content;

    public Random Random => World.Random;

    public long Now => World.Now;

    public bool IsComputer => Id < Roster.FirstHumanId;

    public string Name => World.State<Roster>().Names[Id];

    public Profile Profile => State<Profile>();

    public string Language => Profile.Language;

    public int Level => Profile.Level;

    public Avatar Avatar => new()
    {
        available = true,
        graphicPartName = Profile.Avatar,
        level = Content.Faces.Avatars.FirstOrDefault(avatar => avatar.Graphic == Profile.Avatar)?.Level ?? 1,
    };

    public VipDef Vip => Content.Vips.All[Profile.Vip];

    /// <summary>How many armies the VIP level opens.</summary>
    public int ArmyCount => Content.Vips.ArmiesAt(Profile.Vip);

    /// <summary>How many treasure slots the VIP level opens.</summary>
    public int SlotCount => Content.Vips.SlotsAt(Profile.Vip);

    public bool IsBlessed => Profile.BlessedUntil > Now;

    public Gauge Energy => new(
        Profile.Energy, Content.Progression.MaxEnergy(Level) + Vip.BonusEnergy, Content.Progression.EnergySeconds, Now,
        () => Refusal.OfferBottle("ShowEnduranceBottleDrink"));

    public Gauge Mana => new(
        Profile.Mana, Content.Progression.MaxMana(Level) + Vip.BonusMana, Content.Progression.ManaSeconds, Now,
        () => Refusal.OfferBottle("ShowFatgueBottleDrink"));

    /// <summary>The reserve and the armies.</summary>
    public Barracks Barracks => State<Barracks>();

    public Stash Stash => State<Stash>();

    /// <summary>The character's one <typeparamref name="T"/>: new on first use, and saved with the transaction under its class name.</summary>
    public T State<T>() where T : class, new() => World.Documents.Get<T>(Id);

    /// <summary>Refuses a name that is malformed or somebody else's.</summary>
    public void Rename(string name)
    {
        name = Roster.Checked(name);
        Refusal.If(World.Find(name) is { } other && other.Id != Id, "Player with same name already exist. Please choose another name.");
        World.State<Roster>().Names[Id] = name;
    }

    /// <summary>Counts a deed, and tells every feature of it.</summary>
    public void Did(Deed deed, int count = 1)
    {
        Profile.Deeds[deed] = Profile.Deeds.GetValueOrDefault(deed) + count;
        Tell(feature => feature.Hear(this, deed, count));
    }

    /// <summary>How often the deed was done; for <see cref="Deed.PlayerLevel"/>, the level.</summary>
    public int Tally(Deed deed) => deed == Deed.PlayerLevel ? Level : Profile.Deeds.GetValueOrDefault(deed);

    /// <summary>Shows a dialog with the next standard answer. Its rewards are only shown: grant them yourself.</summary>
    public void Say(string speaker, LocalText text, Goods? rewards = null) => State<Notices>().Dialogs.Add(new DialogMessage
    {
        Image = speaker,
        Name = Content.Faces.Speaker(speaker).Name.ToWire(),
        Text = text.ToWire(),
        Rewards = rewards?.ToWire() ?? [],
    });

    internal static Character Create(World world, int id, string name, string avatar, KitDef kit)
    {
        world.State<Roster>().Names.Add(id, name);
        var character = new Character(world, id);
        var profile = character.Profile;
        (profile.Avatar, profile.Level, profile.CreatedAt, profile.LastSeenAt) = (avatar, kit.Level, world.Now, world.Now);

        // Set before the points are granted, so that the kit holds exactly what it lists and no VIP rewards on top.
        profile.Vip = world.Content.Vips.ForPoints(kit.Goods.AmountOf(ItemKeys.Vip)).Number;
        character.Grant(kit.Goods);

        // The client takes any card whose id is in its reserve for its own, so each character's ids begin in a range of their own.
        character.Barracks.LastCardId = id * 10_000;
        var cards = kit.Reserve.Select(card => character.Barracks.Add(card.Card, card.Level)).ToList();
        foreach (var (army, squads) in kit.Armies.Index())
        {
            foreach (var (squad, type) in squads.Index())
            {
                character.Barracks.Armies[army][squad] = [cards.First(card => card.TypeId == type).Id];
            }
        }

        return character;
    }

    internal static void Tell(Action<Feature> news)
    {
        foreach (var feature in Feature.All)
        {
            news(feature);
        }
    }

    internal bool HasChanged<T>() => World.Documents.HasChanged<T>(Id);

    /// <summary>Begins a request of this player.</summary>
    internal void Arrive()
    {
        // Rounded, so that a request that only reads has nothing to write.
        Profile.LastSeenAt = Now - Now % 60;
        Tell(feature => feature.CatchUp(this));
    }
}
