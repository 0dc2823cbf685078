/// <summary>The guild's list of pet shards, over a glade that fills the screen. A tap puts the pet on the glade's platform.</summary>
public sealed class DefenderShards : ShardList
{
    public BossPlatform BossPlatform = null!;

    /// <summary>The list with its frame, which gives way to the pet popup.</summary>
    public Node shardsPanelCanvas = null!;

    /// <summary>The scene that shows this panel gives the button its action.</summary>
    public Button closeButton = null!;

    public List<ResourceRuntime> PrepareShardsList() => MapShards("PET");

    public void ShowShards(List<ResourceRuntime> stashShards)
    {
        ShowRows(stashShards);
        StandFirstPet();
    }

    public void ShowDefender(ResourceRuntime stashShard, CardRuntime? cardInReserve, bool inReserve)
    {
        var pet = cardInReserve ?? new CardRuntime(shardMap[stashShard], 1);
        ShowList(false);
        scene.OpenPopup<PopupPetInBarracks>("PopupPetInfo", popup =>
        {
            // The glade is this popup's stage, and is not to be dimmed like a panel that lies behind one.
            scene.panelCanvasGroup.KillTweens();
            scene.panelCanvasGroup.Alpha = 1;
            popup.bossPlatform = BossPlatform;
            popup.Show(pet, onEvolution: inReserve);
            popup.onClosePopup.Add(() =>
            {
                // The pet may have been created or evolved.
                ShowShards(PrepareShardsList());
                ShowList(true);
            });
        });
    }

    protected override Node Layout() => Kit.Stack(
        new PetStage().With(glade => BossPlatform = glade.Platform),
        Kit.Stack(new Box(Theme.Window,
                Kit.Column(0,
                    Kit.Caption("Gather a pet's shards to create it."),
                    Kit.Scroll(Kit.Column(20).Margin(4, 16).As(out ContentPanel), empty: "You have no shards yet").Grow()),
                Kit.Ribbon("Pets").On(Anchor.Top),
                Kit.CloseButton().On(Anchor.TopRight, -34, 30).As(out closeButton))
            .Padding(50, 110, 50, 40).Margin(40, PetStage.Bottom + 70, 40, 40)).As(out shardsPanelCanvas)).Solid();

    protected override void OnStart() => ShowShards(PrepareShardsList());

    protected override void Open(ResourceRuntime shard, CardRuntime? owned) => ShowDefender(shard, owned, inReserve: owned != null);

    // The platform is never bare under the list: the pet of its first row, the one nearest to being created, stands on it.
    private void StandFirstPet()
    {
        var place = BossPlatform.BossPlace;
        place.DestroyChildren();
        if (ContentPanel.Children.OfType<UI_ResourceIcon>().FirstOrDefault()?.resource is { } shard
            && shardMap.TryGetValue(shard, out var pet)
            && GameController.graphics.GetBossSoloModel(pet.GraphicPartName)?.NewFigure() is { } model)
        {
            place.Add(model.Pivot(Anchor.Bottom));
        }
    }

    private void ShowList(bool show)
    {
        shardsPanelCanvas.KillTweens();
        (shardsPanelCanvas.Active, shardsPanelCanvas.Interactable, shardsPanelCanvas.BlocksPointer) = (true, show, show);
        shardsPanelCanvas.FadeTo(show ? 1 : 0, 0.5f).OnComplete(() => shardsPanelCanvas.Active = show);
    }
}
