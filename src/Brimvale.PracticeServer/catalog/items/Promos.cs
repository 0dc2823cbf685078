using System.Collections.Immutable;

namespace Brimvale.PracticeServer;

/// <summary>The offers that the client may show at set moments of play, by the tag of the moment.</summary>
[ContentFile("promos.json")]
public sealed record Promos(ImmutableDictionary<string, ImmutableArray<OfferDef>> ByTag) : IContentFile
{
    public IEnumerable<OfferDef> All => ByTag.Values.SelectMany(offers => offers);

    public OfferDef? Find(int id) => All.FirstOrDefault(offer => offer.Id == id);

    public void Check(ContentCheck check) => check.Unique("byTag.id", All.Select(offer => offer.Id));
}
