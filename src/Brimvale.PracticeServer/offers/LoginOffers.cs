using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>What greets a player in the city after a login.</summary>
[ContentFile("login-offers.json")]
public sealed record LoginOffers(ImmutableArray<LoginOfferDef> All) : IContentFile
{
    public void Check(ContentCheck check) => check.Unique("all.id", All.Select(offer => offer.Id));
}

/// <summary>An announcement, with or without a lot.</summary>
public sealed record LoginOfferDef
{
    public required int Id { get; init; }

    [Picture(PictureKind.Offer)]
    public required string Graphic { get; init; }

    /// <summary>Without one, the lot's name is shown.</summary>
    public LocalText? Name { get; init; }

    public required LocalText Description { get; init; }

    public OfferDef? Lot { get; init; }

    public LoginOfferData ToWire() =>
        new() { Id = Id, GraphicPartName = Graphic, Name = Name?.ToWire() ?? [], Description = Description.ToWire(), Offer = Lot?.ToWire() };
}
