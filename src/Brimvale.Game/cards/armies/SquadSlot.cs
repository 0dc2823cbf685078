namespace Brimvale_Main.Scripts.GUI;

/// <summary>One slot of the army editor: it shows the card of one squad, and changes that squad once the server has agreed.</summary>
public sealed class SquadSlot : CardSlot
{
    private CardFull_UI? _cardFullUi;
    private SquadRuntime _squad = new(0);
    private int armyId;

    public CardFull_UI? squadMemberUI => _cardFullUi.OrNull();

    public bool isEmpty => squadMemberUI == null;

    public void PopulateWithInfo(SquadRuntime squad, int armyId)
    {
        (_squad, this.armyId) = (squad, armyId);
        FindAll<CardFull_UI>(includeInactive: true).ForEach(view => view.Destroy());
        _cardFullUi = squad.squadMembers is [var first, ..] ? new CardFull_UI(first) : null;
        if (_cardFullUi != null)
        {
            NormalizeChild(_cardFullUi);
        }
    }

    public void AddCardToArmy(CardFull_UI cardFullUi, Action<bool>? isDone)
    {
        var card = cardFullUi.card;
        SyncSquad(card.Id, accepted =>
        {
            if (accepted)
            {
                // The reserve may have been rebuilt since the view was made.
                _squad.SetMembers([Player.instance.cardsInReserv.Find(owned => owned.Id == card.Id) ?? card]);
                NormalizeChild(cardFullUi);
                KillTweens(complete: true);
                this.PunchScale(0.12f, 0.3f);
            }

            isDone?.Invoke(accepted);
        });
    }

    public void RemoveCardFromArmy(Action<bool>? isDone) => SyncSquad(0, accepted =>
    {
        if (accepted)
        {
            _squad.SetMembers([]);
            _cardFullUi = null;
            ActivateSlot(true);
        }

        isDone?.Invoke(accepted);
    });

    /// <summary>Sends the squad as this one card; 0 empties it.</summary>
    public void SyncSquad(int cardId, Action<bool> result) => ArmyParts.SendSquad(armyId, _squad, [cardId], result);

    /// <summary>Lays a view into the slot, which gives it its size.</summary>
    public void NormalizeChild(Node go) => (Add(go).Position, go.Scale) = (default, Vector2.One);

    public void ClearSlot()
    {
        _cardFullUi?.Destroy();
        _cardFullUi = null;
    }
}
