using Brimvale_Main.Scripts.GUI;
using Vantrel.Brimvale_Main.Scripts.GUI;

/// <summary>Shows whom the player is about to fight, and lets him choose and edit the army that goes. The gateway wires the fight button.</summary>
[Template("_Popups/PopupVS")]
public sealed partial class PopupVS : Popup
{
    /// <summary>The switch's buttons of the armies that are open, by army index.</summary>
    public Dictionary<int, Button> armyButtons = [];

    public Node ArmyInfo = null!, MainScreen = null!;
    public Button fightButton = null!, giveUpButton = null!, editArmyButton = null!;
    public Image OpponentAvatar = null!, PlayerAvatar = null!;
    public Label OpponentAttack = null!, OpponentLife = null!, OpponentName = null!;
    public Label PlayerAttack = null!, PlayerLife = null!, PlayerName = null!;
    public SwitchBar playerArmiesSwitchBar = null!;
    public EditArmy editArmy = null!;

    /// <summary>Fills the opponent's side. The fight button appears once the graphics of the fight have been downloaded.</summary>
    public void PopulateWithInfo(OpponentData data)
    {
        var graphics = GameController.graphics;
        OpponentName.Text = data.Name.Localised();
        (OpponentAttack.Text, OpponentLife.Text) = (Amounts.Grouped(data.Attack), Amounts.Grouped(data.Health));
        PlayerName.Text = Player.instance.playerName;
        PlayerAvatar.Show(graphics.GetIconUI(Player.instance.avatarPicture));
        OpponentAvatar.Color = SKColors.Black;
        fightButton.Active = false;
        graphics.UpdateBundles(graphics.cardsImagesBundle + data.GraphicPartName, _ => this.OrNull()?.RevealOpponent(data.GraphicPartName));

        var bundles = Player.instance.defaultArmy.Cards.Select(card => graphics.cardsImagesBundle + card.GraphicPartName)
            .Where(name => graphics.Manifest.HashOf(name) != null).ToList();
        if (data is BossData)
        {
            bundles.Add(graphics.bossesPrefabsBundle + data.GraphicPartName);
        }

        graphics.UpdateBundles(bundles, _ =>
        {
            if (IsOpen)
            {
                ActivateArmiesButtons();
                fightButton.Active = true;
            }
        });
    }

    /// <summary>Makes the opponent's picture answer a tap.</summary>
    public void OnOpponentTapped(Action action)
    {
        opponentButton.Clicked.Set(action);
        opponentButton.Interactable = previewHint.Active = true;
    }

    public void ActivateArmiesButtons()
    {
        var player = Player.instance;
        var first = player.defaultArmy.armyId;
        armyButtons = [];
        playerArmiesSwitchBar.ClearBar();
        foreach (var index in Enumerable.Range(0, player.MaxArmies))
        {
            var locked = index >= Math.Min(player.ArmiesAmount, player.Armies.Count);
            var button = playerArmiesSwitchBar.AddButton(WireNumber.Text(index + 1), locked, locked ? () => { } : () => Choose(index));
            if (!locked)
            {
                armyButtons[index] = button;
            }
        }

        // The default army may have been locked since it was chosen.
        first = armyButtons.ContainsKey(first) ? first : 0;
        armyButtons.GetValueOrDefault(first)?.Click();

        void Choose(int index)
        {
            ShowArmy(player.Armies[index]);
            player.SetDefaultArmy(index);
            playerArmiesSwitchBar.SetActiveIndex(index);
            editArmyButton.Clicked.Set(() => parentScene.OpenPopup<PopupEditArmy>("PopupEditArmy", editor =>
            {
                editor.PopulateWithInfo(player.Armies[index]);
                editor.onClosePopup.Add(this, () => Choose(first));
            }));
        }
    }

    /// <summary>Turns to the page that lists the chosen army's team abilities.</summary>
    public void SwitchToInfo() => ShowMain(false);

    public void SwitchToMain() => ShowMain(true);

    /// <summary>No button is bound to this: nothing would close the popup that it opens.</summary>
    public void OnFight() =>
        parentScene.OpenPopup<PopupLoading>("PopupLoading", popup => popup.text.Text = GameController.GetTranslate("Prepare to Fight!"));

    public void OnGiveUp() => Close();

    private void ShowMain(bool main)
    {
        MainScreen.Active = giveUpButton.Active = playerArmiesSwitchBar.Active = main;
        ArmyInfo.Active = !main;
    }

    private void ShowArmy(Army army)
    {
        editArmy.PopulateWithInfo(army, true);
        PlayerAttack.Text = Amounts.Grouped(army.ArmySquads.Sum(squad => squad.Attack.baseValue));
        PlayerLife.Text = Amounts.Grouped(army.ArmySquads.Sum(squad => squad.Health.baseValue));
        combos.SetChildren(PopupArmyPreview.ComboRows(army));
    }

    private void RevealOpponent(string graphic)
    {
        var (picture, material) = GameController.graphics.GetCardImageUI(graphic);

        // An arena opponent goes by an avatar, which has no card picture.
        OpponentAvatar.Show(picture != null ? (picture, material) : GameController.graphics.GetIconUI(graphic));
        OpponentAvatar.ColorTo(Theme.White, 1);
    }
}
