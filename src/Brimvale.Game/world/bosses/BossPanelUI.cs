/// <summary>A region's final boss as a row, with its cool-down and a button that leads to the versus popup.</summary>
public sealed class BossPanelUI : View
{
    public Label Name = null!, Attack = null!, Health = null!;
    public Image Avatar = null!;
    public Button FightButton = null!;
    public TimerUI timerUi = null!;

    /// <summary>Covers the row while the boss cannot be reached.</summary>
    public Node blocker = null!;

    public BossRuntime? bossRuntime;
    public BattleRequest? request;

    /// <summary>
    /// May be called again for another boss: the texts are overwritten and Set replaces the click
    /// handler, so one tap never starts the fights of earlier bosses too.
    /// </summary>
    public void PopulateWithInfo(BossRuntime boss)
    {
        (bossRuntime, Name.Text, Attack.Text, Health.Text) = (boss, boss.Name, Amounts.Grouped(boss.Attack), Amounts.Grouped(boss.Health));
        // The versus popup's view of the boss. Its name is entered only under the player's current
        // language, since the boss carries a single name.
        var opponent = new OpponentData
        {
            ID = boss.ID,
            Name = { [Player.config.Localisation] = boss.Name },
            Attack = boss.Attack,
            Health = boss.Health,
            GraphicPartName = boss.GraphicPartName,
            Squads = boss.data.Squads,
            Type = boss.data.Type,
        };
        timerUi.PopulateWithInfo(boss.CooldownTimer);
        // The cover is the last, solid layer of the row, so while it shows, taps do not reach the
        // Fight button beneath it.
        blocker.Active = !boss.Available;
        Avatar.ShowPortrait(boss.GraphicPartName);
        // The handler captures this local and not the field, so it keeps the request made for this
        // boss even if the field is assigned again.
        var fight = request = BattleStarter.RequestFor(boss.ID, boss.data.Type);
        FightButton.Clicked.Set(() => GameController.Instance.BattleStarter.PrepareBattle(fight, opponent));
    }

    protected override Node Layout() => Kit.Stack(
        FoeRow.Layout(out Avatar, out Name, out Attack, out Health, TimerUI.Pill().As(out timerUi),
            Kit.SmallButton("Fight", tone: Tone.Ember).As(out FightButton)),
        new Box(Theme.SlotShadow, Kit.Icon("lock", 130).Pin(Anchor.Left, 68, 0)).Fill().Solid().As(out blocker));
}
