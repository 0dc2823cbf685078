/// <summary>Decorates a scene: as it starts, it lays one card picture on each of its places.</summary>
public sealed class CardSummon : Component
{
    public List<Node> SpawnPlaces = [];
    public List<Sprite?> SpawnedCards = [];

    protected override void OnStart()
    {
        foreach (var (place, picture) in SpawnPlaces.Zip(SpawnedCards))
        {
            place.Add(new CardView()).pictureSprite.Sprite = picture;
        }
    }
}
