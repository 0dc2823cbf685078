/// <summary>What the stash and the two lists of shards share: a list of stacks, and moving or selling copies through the server.</summary>
public abstract class StashPanel : View
{
    /// <summary>Moves one copy of the chosen stack. The lists of shards have none.</summary>
    public Button? ButtonToReserve;

    /// <summary>Holds one child for each stack.</summary>
    public Node ContentPanel = null!;

    public BaseScene scene => FindAbove<BaseScene>() ?? GameController.Instance.scene;

    public virtual void ClearStashContent() => ContentPanel.DestroyChildren();

    public void OpenInfo(CardRuntime card) => PopupFullCardInfo.Open(card);

    public virtual void UpdateButtons(ResourceRuntime resource) => ButtonToReserve?.Clicked.Set(() =>
        scene.OpenPopup<PopupUseItem>("PopupUseItem", popup =>
        {
            var question = GameController.GetTranslate("Are you sure, that you want to move this card to your Army Reserve?");
            popup.PopulateWithCardInfo(resource, question, "");
            popup.UseButton.Clicked.Add(() => SendMoveRequesToServer(resource, 1, _ => popup.Close()));
            popup.buttonText.Text = GameController.GetTranslate("Move It");
        }));

    /// <summary>Makes reserve cards of copies. The result comes before the player's state has been fetched again.</summary>
    public void SendMoveRequesToServer(ResourceRuntime resource, int amount, Action<bool> result) =>
        IOManager.Instance.SendNewRequest<MoveToReaservCardResponse>(
            "MoveFromStashToReserv.do",
            new MoveToReservRequest { cardTypeID = resource.cardType?.CardTypeId ?? 0, count = amount },
            answer =>
            {
                var moved = Accepts(answer);
                if (moved)
                {
                    IOManager.Instance.UpdatePlayerState(_ => ShowMove(answer.MovedCards, resource, amount));
                }

                result(moved);
            });

    public void SendSellRequesToServer(int cardTypeId, int amount, Action<bool> result) =>
        StartRoutine(IOManager.Instance.SendRequest<SellCardResponse>(
            "SellFromStash.do",
            new SellCardsFromStashData { spendedCards = [new SpendedCards { cardTypeID = cardTypeId, count = amount }] },
            answer => result(Accepts(answer)),
            showLoader: true));

    private static void ShowMove(List<int> movedCards, ResourceRuntime stack, int amount)
    {
        var reserve = Player.instance.cardsInReserv;
        foreach (var id in movedCards)
        {
            if (reserve.Find(card => card.Id == id) is { } card)
            {
                reserve.Remove(card);
                reserve.Insert(0, card);
            }
        }

        // The stash has been rebuilt by now, but the panel still shows the stack that it was built from.
        stack.AmountStat?.modifiers.Clear();
        stack.AmountStat?.baseValue -= amount;
        stack.AmountStat?.AddModifier(new Modifier(0, Modifier.PERMANENT));
    }

    private bool Accepts(BaseResponseOld answer)
    {
        if (answer.Success != "true")
        {
            scene.ShowNotice(UpgradeCard.Failure);
        }

        return answer.Success == "true";
    }
}
