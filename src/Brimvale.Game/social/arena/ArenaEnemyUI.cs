/// <summary>An arena's opponent with its fight button, or a location's defender, whose owner gives the whole row its action.</summary>
public partial class ArenaEnemyUI : Button
{
    public ArenaRuntime? arena;
    public Enemy enemy = new();
    public Label Attack = null!, Health = null!, Name = null!, PowerForWin = null!, CostForFight = null!, Loose = null!, Win = null!;
    public Image Avatar = null!, ItemIcon = null!, Image = null!;
    public Button FightButton = null!;
    public Sprite? normalSprite, berserkSprite;
    /// <summary>
    /// The body of the fight request; null for a defender's row that was never filled for an arena.
    /// </summary>
    public ArenaBattleRequest? request;

    private bool _berserkMode;
    private OpponentData _data = new();

    public ArenaEnemyUI()
    {
        (GreysOut, normalSprite, berserkSprite) = (false, Stage.Resources.Sprite("UI/arena/duel"), Stage.Resources.Sprite("UI/arena/berserk"));
        Add(Layout());
    }

    /// <summary>
    /// Fills the row for an arena fight. Show draws the enemy, then the request is built before
    /// UpdateMode runs, since UpdateMode writes the mode into it.
    /// </summary>
    public void PopulateWithInfo(Enemy enemy, ArenaRuntime arena, bool isBerserk, Signal<bool>? berserkMode)
    {
        this.arena = arena;
        Show(enemy, GameController.graphics.GetCardImageUI(enemy.Image));
        _data = new OpponentData
        {
            Attack = enemy.Attack,
            Health = enemy.Health,
            ID = enemy.Id,
            Squads = enemy.Squads,
            Type = enemy.Type,
            GraphicPartName = enemy.Image,
            Name = { [Player.config.Localisation] = enemy.Name },
        };
        if (Player.config.GetItemType(arena.BattleForItem) is { } item)
        {
            ItemIcon.ShowIcon(item.GraphicPartName);
        }

        // The local and the field name the same object: the click handler captures the local, and
        // UpdateMode changes the flag through the field, so a mode switched after this call still
        // reaches the fight.
        var fight = request = new ArenaBattleRequest
        {
            armyIndex = Player.instance.defaultArmy.armyId,
            enemyType = enemy.Type,
            enemyID = enemy.Id,
            arenaID = arena.ArenaID,
            arenaEnemyRank = enemy.Rank,
        };
        FightButton.Clicked.Set(() => GameController.Instance.BattleStarter.StartArenaBattle(fight, _data));
        UpdateMode(isBerserk);
        berserkMode?.Add(this, UpdateMode);
    }

    /// <summary>
    /// Wraps the defender in an Enemy so that both kinds of row share Show. Defeated alone decides
    /// the state: WIN shows Victory, NEW shows the button.
    /// </summary>
    public void PopulateWithInfo(Defender defender)
    {
        Show(
            new Enemy
            {
                Attack = defender.Attack,
                Health = defender.Health,
                Id = defender.ID,
                Image = defender.GraphicPartName,
                Name = defender.Name.Localised(),
                State = defender.Defeated ? EnemyState.WIN : EnemyState.NEW,
                Type = "D",
            },
            GameController.graphics.GetCardImage(defender.GraphicPartName, false));

        // A defender costs no item and gives no power, and a tap on the button's face is a tap on the row.
        ItemIcon.Active = price.Active = prize.Active = FightButton.CatchesPointer = false;
    }

    /// <summary>
    /// Sets the flag, cost, picture and colour together. With a cost of 5 and a berserk cost of 15,
    /// true writes 15 and false writes 5; a row without an arena shows 0.
    /// </summary>
    public void UpdateMode(bool isBerserk)
    {
        _berserkMode = isBerserk;
        request?.arenaBerserk = _berserkMode;
        CostForFight.Text = Amounts.Grouped((isBerserk ? arena?.BattleBerserkCost : arena?.BattleCost) ?? 0);
        Image.Sprite = isBerserk ? berserkSprite : normalSprite;
        // Inactive nodes are searched too, because a finished enemy's button is hidden when this
        // runs.
        FightButton.Find<Box>(includeInactive: true)!.Style = Theme.Button(isBerserk ? Tone.Red : Tone.Green);
    }

    /// <summary>
    /// A row with no action of its own claims no point; in the arena the action sits on
    /// FightButton, not on the row.
    /// </summary>
    protected override bool Contains(Vector2 local) => HasAction && base.Contains(local);

    private void Show(Enemy shown, (Sprite? Picture, Material? Material) portrait)
    {
        enemy = shown;
        (Name.Text, PowerForWin.Text) = (shown.Name, "+" + Amounts.Grouped(shown.powerForWin));
        (Attack.Text, Health.Text) = (Amounts.Grouped(shown.Attack), Amounts.Grouped(shown.Health));
        // The three states exclude one another, so at most one of the button, Victory and Defeat
        // shows. Parents are switched as well, since the outcome columns start hidden.
        FightButton.Parent!.Active = FightButton.Active = shown.State == EnemyState.NEW;
        Win.Parent!.Active = Win.Active = shown.State == EnemyState.WIN;
        Loose.Parent!.Active = Loose.Active = shown.State == EnemyState.LOSE;
        // Without a picture the avatar keeps what it has.
        if (portrait.Picture != null)
        {
            Avatar.Show(portrait);
        }
    }
}
