/// <summary>The row of starting heroes: a tap zooms one in and offers to confirm it.</summary>
public sealed partial class CardSelection(Action<int> confirmed) : View
{
    public const float CardStartScale = 0, CardNormalScale = 1, CardZoomScale = 1.16f;
    public const float EnteringDuration = 0.35f, ZoomDuration = 0.25f;

    /// <summary>Raised whenever a card place is tapped.</summary>
    public readonly Signal CardChoosingClick = new();

    public readonly List<CardBlock> CardPlaces = [];
    public readonly List<CardView> Cards = [];
    /// <summary>The heroes that a new player chooses from.</summary>
    public static readonly IReadOnlyList<int> StartingHeroes = [1, 2, 3];

    public readonly List<int> ShowCardIDs = [.. StartingHeroes];
    public Node SifBlock = null!;
    public Label SifText = null!;

    /// <summary>Makes a hero the player's way, for the login that will create the character.</summary>
    public static void Remember(int heroId)
    {
        Log.Info($"Выбран iD: {heroId}");
        Stage.Current.Preferences.Store("PlayerWay", heroId);
        Player.instance.playerWay = heroId;
    }

    protected override void OnStart()
    {
        SifBlock.Active = true;
        SifText.TypeText(GameController.GetTranslate("Choose your hero"), EnteringDuration * ShowCardIDs.Count);
        var entrance = Sequence();
        foreach (var (id, place) in ShowCardIDs.Zip(CardPlaces))
        {
            var card = MakeCard(id).Scaled(CardStartScale);
            Cards.Add(card);
            place.Show(card);
            place.ConfirmButton.Clicked.Add(() => confirmed(id));
            entrance.Append(card.ScaleTo(CardNormalScale, EnteringDuration).Eased(Ease.OutBack));
        }
    }

    // A hero that the static data lacks leaves its card blank, and can be chosen all the same.
    private static CardView MakeCard(int id)
    {
        var view = new CardView();
        if (Player.config.GetCardType(id) is { } type)
        {
            view.PopulateWithInfo(new CardRuntime(type, 1));
        }

        view.SetBasePreview(false);
        return view;
    }
}
