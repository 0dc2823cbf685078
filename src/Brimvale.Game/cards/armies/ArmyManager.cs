/// <summary>The army page of the barracks: a switch for each army over the editor. The army chosen here is the one that fights.</summary>
public sealed class ArmyManager : View
{
    public EditArmy editArmy = null!;
    public Army? currentArmy;
    public int currentArmyIndex;
    public SwitchBar playerArmiesSwitchBar = null!;
    public Dictionary<int, Button> armyButtons = [];
    public BarracksScene? scene;

    /// <summary>
    /// Adds a button for each army that exists, up to MaxArmies, and locks those from ArmiesAmount
    /// on. With MaxArmies 5, four armies and ArmiesAmount 2, indexes 0 to 3 get buttons captioned 1
    /// to 4, and 2 and 3 are locked. It only appends to the bar, so the caller clears that first.
    /// </summary>
    public void ActivateArmiesButtons()
    {
        var player = Player.instance;
        armyButtons = [];
        foreach (var index in Enumerable.Range(0, Math.Min(player.MaxArmies, player.Armies.Count)))
        {
            var locked = index >= player.ArmiesAmount;
            armyButtons[index] = playerArmiesSwitchBar.AddButton(Amounts.Plain(index + 1), locked, locked ? null : () => Choose(index));
            armyButtons[index].Interactable = !locked;
            if (!locked && index == currentArmyIndex)
            {
                playerArmiesSwitchBar.SetActive(armyButtons[index]);
            }
        }
    }

    protected override Node Layout() => Kit.Column(20, new SwitchBar().As(out playerArmiesSwitchBar), new EditArmy().Grow().As(out editArmy));

    /// <summary>
    /// Starts from the default army each time the page appears. The index has to be set before the
    /// buttons are made, since it decides which one is marked active; the click then runs Choose,
    /// which fills the editor.
    /// </summary>
    protected override void OnEnable()
    {
        scene = FindAbove<BarracksScene>();
        playerArmiesSwitchBar.ClearBar();
        currentArmyIndex = Player.instance.defaultArmy.armyId;
        currentArmy = Player.instance.Armies.ElementAtOrDefault(currentArmyIndex);
        ActivateArmiesButtons();
        armyButtons.GetValueOrDefault(currentArmyIndex)?.Click();
    }

    protected override void OnDisable() => playerArmiesSwitchBar.ClearBar();

    private void Choose(int index)
    {
        if (Player.instance.Armies.ElementAtOrDefault(index) is not { } army)
        {
            return;
        }

        (currentArmy, currentArmyIndex) = (army, index);
        editArmy.PopulateWithInfo(army, false);
        playerArmiesSwitchBar.SetActiveIndex(index);
        // An army without members can be opened for editing but does not become the default. If
        // army 0 is the default and the empty army 2 is chosen, currentArmyIndex is 2 while the
        // default stays 0.
        if (army.HasMembers)
        {
            Player.instance.SetDefaultArmy(index);
        }
    }
}
