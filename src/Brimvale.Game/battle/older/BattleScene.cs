/// <summary>
/// The older battle player, which testers reach from the city. It plays the last record on a fixed board that shows every member of
/// every squad. This file holds the board and the turns.
/// </summary>
[Template("Battle")]
public sealed partial class BattleScene : BattleStage
{
    /// <summary>
    /// Opponent numbers 1 to 3 have a place on the board; a higher one, such as 4, goes to the
    /// boss's place. Layout and KeepPlaces use the same limit, so every place that is looked up has
    /// been laid out.
    /// </summary>
    private const int LastOrdinarySquad = 3;

    public readonly List<SquadRuntime> Squads = [];
    public List<BoardSquad> PlayerSquads = [], OpponentSquads = [];
    public BattleData BattleData = new();
    public BoardSquad? BossSquad;
    public Coroutine? mainCourutine;

    /// <summary>Every wait and animation is a multiple of this, so larger is slower.</summary>
    public float playSpeed = BattleSpeed.Normal.Delay;

    private Vector2 _squadBaseScale = Vector2.One;

    public Figure? BossAnimator => BossSquad?.BossAnimator;

    public void PrepareArmies(BattleData battleData)
    {
        var (picture, material) = GameController.graphics.GetBackGroundImage(battleData.Back);
        Background.Show((picture ?? Background.Sprite, material));
        (PlayerSquads, OpponentSquads) = ([], []);
        // Places are switched on or off before any widget is made, because Place divides the width
        // of the canvas by the places still active.
        KeepPlaces("PlayerBoard", 5, battleData.Armies.Player);
        KeepPlaces("OpponentBoard", LastOrdinarySquad, battleData.Armies.Opponent);
        // Select is lazy, so each squad enters Squads just before its own widget is made, and the
        // player's come before the opponent's.
        foreach (var squad in battleData.Armies.Player.Select(Enlist))
        {
            AddSquadOnBattleField(squad, Canvas.FindNamed(PlaceName("PlayerBoard", squad.squadNumber)));
        }

        foreach (var squad in battleData.Armies.Opponent.Select(Enlist))
        {
            if (squad.squadNumber > LastOrdinarySquad)
            {
                AddBossOnBattleField(squad);
            }
            else
            {
                AddOpponentSquadOnBattleField(squad, Canvas.FindNamed(PlaceName("OpponentBoard", squad.squadNumber)));
            }
        }

        SquadRuntime Enlist(BDataSquad data)
        {
            Squads.Add(new SquadRuntime(data));
            return Squads[^1];
        }
    }

    public void AddSquadOnBattleField(SquadRuntime squad, Node? position)
    {
        // The offsets have opposite signs on the two sides, so that each moves away from the
        // other. Without a position there is no widget: the squad stays in Squads, but GetSquad
        // won't find one for it.
        if (Place(squad, position, wide: 13, middling: 14, narrow: 15) is { } widget)
        {
            _squadBaseScale = widget.Scale;
            PlayerSquads.Add(widget);
        }
    }

    public void AddOpponentSquadOnBattleField(SquadRuntime squad, Node? position)
    {
        if (Place(squad, position, wide: -13, middling: -14, narrow: -16) is { } widget)
        {
            OpponentSquads.Add(widget);
        }
    }

    /// <summary>There is room for one boss: a later one takes the place of an earlier.</summary>
    public void AddBossOnBattleField(SquadRuntime squad)
    {
        // A boss without members gives an empty graphic name, which still goes to the terrain and
        // the figure lookup.
        var graphic = squad.squadMembers.FirstOrDefault()?.GraphicPartName ?? "";
        ShowTerrain(graphic);
        BossSquad?.Destroy();
        BossSquad = BossPlace.Add(new BoardSquad(GameController.graphics.GetBossFull(graphic).Template?.NewFigure(), isBoss: true));
        BossSquad.PrepareForBattle(squad);
        // PrepareForBattle fills Cards, so hiding them has to come after it.
        BossSquad.Cards.ForEach(icon => icon.Active = false);
        BossAnimator?.Speed = BattleSpeed.Of(playSpeed).BossSpeed;
        BossAnimator?.Trigger("taunt");
    }

    public Routine MainBattle()
    {
        // The skip is offered before the first turn, so it works during the whole playback.
        OfferSkip(() => SkipBattle(isLastTurn: false));
        foreach (var turn in BattleData.Battle.Turns)
        {
            if (turn.IsRound)
            {
                yield return Pause(0.2f);

                // The window times itself, so that a skip cannot leave it standing.
                After(playSpeed * 0.4f, TurnWindow.Announce(turn.Turn, panelCanvasGroup).Destroy);
                yield return Pause(0.4f);
            }

            // The turn's states go in before its actions are played, 0.3 of a share ahead of the
            // first. With the announcement a round takes 0.2 + 0.4 + 0.3 = 0.9 times playSpeed to
            // get there.
            turn.States.ForEach(UpdateSquadParameters);
            yield return Pause(0.3f);
            foreach (var action in turn.Actions)
            {
                DoAction(action);
                yield return Pause(action.Action == BattleAction.ABILITY && turn.Turn <= 0 ? 0.3f : 0.6f);
            }
        }

        if (BossSquad != null)
        {
            yield return PoseBoss();
        }

        // This runs inside the main routine, so it passes true: there is nothing left to stop, and
        // only the popup opens.
        SkipBattle(isLastTurn: true);
    }

    /// <summary>
    /// The record's values go to the runtime squads, not to the widgets, which follow through the
    /// listeners they put on their stats.
    /// </summary>
    public void UpdateSquadParameters(BDataSquad squad) => squad.ApplyTo(Squads);

    /// <summary>The widget of a squad. Any opponent without one of its own is taken for the boss.</summary>
    public BoardSquad? GetSquad(BDataSquad data)
    {
        var ours = data.Army == BattleArmy.PLAYER;
        // Opponent 4 has no widget in OpponentSquads and so gives BossSquad, which may be null. A
        // player squad without a widget gives null.
        return (ours ? PlayerSquads : OpponentSquads).Find(widget => widget.CurrentSquad.squadNumber == data.Squad) ?? (ours ? null : BossSquad);
    }

    public void SkipBattle(bool isLastTurn)
    {
        if (!isLastTurn)
        {
            // The stop has a routine of its own, since it ends the main one and then waits; the
            // popup below opens without waiting for it.
            StartRoutine(StopBattle());
        }

        PopupFinishBattle.Open(this, BattleData, leave: () => GameController.Instance.LoadScene("City"));
    }

    public Routine StopBattle()
    {
        // The main routine stops first, so that no later turn writes over the final states. A
        // record without turns has none to apply.
        mainCourutine?.Stop();
        yield return Pause(0.25f);
        BattleData.Battle.Turns.LastOrDefault()?.States.ForEach(UpdateSquadParameters);
        if (BossSquad != null)
        {
            yield return PoseBoss();
        }
    }

    public override void OnSpeedButtonClick()
    {
        // Each pause takes playSpeed when it is made, so one already running keeps its length and
        // the next uses the new speed.
        var next = BattleSpeed.Of(playSpeed).Next;
        (playSpeed, SpeedButtonText.Text) = (next.Delay, next.Caption);
        BossAnimator?.Speed = next.BossSpeed;
        Stage.Preferences.Store(BattleSpeed.PreferenceKey, playSpeed);
    }

    protected override void OnStart()
    {
        if (Current.BattleData is not { } record)
        {
            GameController.Instance.LoadScene("City");
            return;
        }

        // Only a stored value above 0.9 is taken; otherwise the default is written back, so that
        // the preference holds a usable speed from then on.
        if (Stage.Preferences.GetFloat(BattleSpeed.PreferenceKey) is > 0.9f and var stored)
        {
            playSpeed = stored;
        }
        else
        {
            Stage.Preferences.Store(BattleSpeed.PreferenceKey, playSpeed);
        }

        SpeedButtonText.Text = BattleSpeed.Of(playSpeed).Caption;
        SceneData.AddRange(Player.config.staticDataGetters);
        // The record is assigned and the squads are built before MainBattle starts, because it
        // reads the one and writes to the other.
        PrepareArmies(BattleData = record);
        mainCourutine = StartRoutine(MainBattle());
        AskForBooster(record);
    }

    protected override Node Layout() => Kit.Stack(Controls(null), Board("OpponentBoard", LastOrdinarySquad, 720), Board("PlayerBoard", 5, 1920));

    /// <summary>
    /// Board names its places with this and the lookups use it too, so a change here keeps them
    /// matched.
    /// </summary>
    private static string PlaceName(string board, int number) => $"{board}/SquadPosition {WireNumber.Text(number)}";

    // Only the places that a squad holds are laid out, so that the squads share the width of the board, as on the live one.
    private void KeepPlaces(string board, int places, List<BDataSquad> squads)
    {
        for (var number = 1; number <= places; number++)
        {
            // With player squads 1 and 3, places 2, 4 and 5 go inactive, and Place counts two
            // sharers.
            Canvas.FindNamed(PlaceName(board, number))?.Active = squads.Exists(squad => squad.Squad == number);
        }
    }

    private static Row Board(string name, int places, float y) =>
        Kit.Row(0, [.. Enumerable.Range(1, places).Select(number => new Node().Grow().Named(PlaceName(name, number)))])
            .Width(Stage.CanvasSize.X).On(Anchor.Top, 0, y);

    /// <summary>Makes a widget on a place of the board, drawn back from the field and scaled to suit the shape of the view.</summary>
    private static BoardSquad? Place(SquadRuntime squad, Node? position, float wide, float middling, float narrow)
    {
        // A ratio of 1.78 falls in the middle and keeps scale 1; 1.5 and 1.9 themselves do too.
        var (back, scale) = (Stage.CanvasSize.X / Stage.CanvasSize.Y) switch { < 1.5f => (narrow, 0.75f), > 1.9f => (wide, 1.1f), _ => (middling, 1) };
        var shared = position?.Parent?.Children.Count(place => place.Active) ?? 1;
        var widget = position?.Add(new BoardSquad().On(Anchor.Center, 0, back * Unit).Scaled(scale));
        // The width is divided by the scale because the widget is scaled afterwards. On a canvas
        // 1200 wide with three squads at 0.75, that is 400 / 0.75 - 24, about 509, below the cap
        // of 560.
        widget?.PrepareForBattle(squad, Math.Min(560, Stage.CanvasSize.X / Math.Max(1, shared) / scale - 24));
        return widget;
    }

    private Wait Pause(float share) => Wait.Seconds(playSpeed * share);

    private Wait PoseBoss()
    {
        // The pose starts at the call, and the wait that is returned only gives it time, so
        // callers must yield it. The boss falls when the player wins.
        BossAnimator?.Trigger(BattleData.IsWin ? "death" : "winning");
        return Pause(1);
    }
}
