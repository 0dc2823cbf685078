/// <summary>Plays a battle record on the board, turn by turn. It computes nothing: every number shown comes from the record.</summary>
public sealed class BattleDataPlayer(BattleSceneManager scene, ArmyPosition playerBoard, ArmyPosition opponentBoard, Node turnPlace) : Component
{
    public readonly BattleSceneManager SceneManager = scene;
    public readonly ArmyPosition PlayerArmyBoard = playerBoard, OpponentArmyBoard = opponentBoard;
    public readonly Node TurnWindowPlace = turnPlace;

    /// <summary>The delay multiplier. A change holds for the waits and sequences that start after it.</summary>
    public float AnimationSpeed = BattleSpeed.Normal.Delay;

    /// <summary>
    /// StartBattle replaces these with the caller's own lists, so both sides see the same squads
    /// and views.
    /// </summary>
    public List<SquadRuntime> Squads = [];
    public List<IBattleSquad> PlayerSquads = [], OpponentSquads = [];
    public Coroutine? MainBattleCoroutine;

    private BattleData _battleData = new();

    public void StartBattle(BattleData battleData, List<SquadRuntime> squads, List<IBattleSquad> playerSquads, List<IBattleSquad> opponentSquads)
    {
        (_battleData, Squads, PlayerSquads, OpponentSquads) = (battleData, squads, playerSquads, opponentSquads);
        // The fields are set before the routine starts, since it reads the record and the lists.
        MainBattleCoroutine = StartRoutine(PlayTurns());
    }

    /// <summary>Opens the result popup; in mid-fight the board jumps to the final values behind it.</summary>
    public void SkipBattle(bool isLastTurn)
    {
        if (!isLastTurn)
        {
            // EndEarly stops the main routine, so it runs as one of its own, and the popup opens
            // without waiting for it.
            StartRoutine(EndEarly());
        }

        PopupFinishBattle.Open(SceneManager, _battleData);
    }

    /// <summary>Shows only the result of a record that cannot be laid out.</summary>
    public void SkipBattle(BattleData bdata)
    {
        // StartBattle hasn't set the record on this path, and the popup needs it. Passing true
        // below keeps EndEarly away from a board that was never laid out.
        _battleData = bdata;
        SkipBattle(isLastTurn: true);
    }

    public void UpdateSquadParameters(BDataSquad? squad)
    {
        // Null is accepted and does nothing, which ApplyStep relies on. Values go in before the
        // death is shown.
        squad?.ApplyTo(Squads);
        if (squad is { IsDead: true })
        {
            ViewOf(squad)?.Death();
        }
    }

    private Routine PlayTurns()
    {
        foreach (var turn in _battleData.Battle.Turns)
        {
            // Both boards get the same number of slots, the larger count of living squads: five
            // against three gives five on each. The slots must be worked out before the squads are
            // moved to them.
            var slots = Math.Max(turn.PlayerState.Count(state => !state.IsDead), turn.OpponentState.Count(state => !state.IsDead));
            PlayerArmyBoard.CalculateArmyPositions(slots);
            OpponentArmyBoard.CalculateArmyPositions(slots);
            PlayerArmyBoard.UpdateSquadPositions(turn.PlayerState);
            OpponentArmyBoard.UpdateSquadPositions(turn.OpponentState);
            yield return Pause(0.1f);

            if (turn.IsRound)
            {
                After(AnimationSpeed * 0.4f, TurnWindow.Announce(turn.Turn, TurnWindowPlace).Destroy);
            }
            else
            {
                PlayerArmyBoard.IntroduceArmy();
                OpponentArmyBoard.IntroduceArmy();
            }

            yield return Pause(0.8f);
            // The states stand between two pauses, so the first action comes 0.1 + 0.8 + 0.8 = 1.7
            // shares after the turn begins.
            turn.States.ForEach(UpdateSquadParameters);
            yield return Pause(0.8f);

            foreach (var action in turn.Actions)
            {
                Play(action);
                // The 1.1 shares outlast an attack's 0.76 and a spell's 0.65, so at a steady speed
                // the values of one action are in before the next starts.
                yield return Pause(action.Action == BattleAction.ABILITY && turn.Turn <= 0 ? 0.5f : 1.1f);
            }
        }

        SkipBattle(isLastTurn: true);
        // During this second the routine isn't done yet, so ApplyStep still lets late steps
        // through.
        yield return Wait.Seconds(1);
    }

    private Routine EndEarly()
    {
        MainBattleCoroutine?.Stop();
        // Without turns there are no final values, and the squads go straight to their closing
        // pose.
        if (_battleData.Battle.Turns is [.., var last])
        {
            yield return Pause(0.25f);
            // This goes past ApplyStep, which would drop these states now that the main routine
            // has ended.
            last.States.ForEach(UpdateSquadParameters);
        }

        PlayerSquads.ForEach(view => view.EndBattle(_battleData.IsWin));
        OpponentSquads.ForEach(view => view.EndBattle(!_battleData.IsWin));
    }

    private void Play(BDataAction action)
    {
        switch (action.Action)
        {
            case BattleAction.SQUAD_ATTACK:
                // Each target gets a sequence of its own, all running at once, and the attacker's
                // state is applied with each.
                action.Targets.ForEach(target => PlayAttack(action.Source, target));
                break;
            case BattleAction.ABILITY:
                PlayTeamAbility(action);
                break;
            case BattleAction.CARD:
                PlaySpell(action);
                break;
            case BattleAction.SQUAD_EFFECT:
                ViewOf(action.Source)?.GetEffect();
                UpdateSquadParameters(action.Source);
                break;
            default:
                // An unknown action is only logged; its pause still follows and the playback goes
                // on.
                Log.Info("Unknown action");
                break;
        }
    }

    private void PlayAttack(BDataSquadState? source, BDataTarget target)
    {
        var victim = ViewOf(target);
        var sequence = Sequence().Interval(AnimationSpeed * 0.3f);
        // Without a victim there is no one to move towards, but the intervals and the state
        // changes below still run.
        if (victim != null)
        {
            sequence.Then(() => ViewOf(source)?.Attack(victim.DmgRecievePoint));
        }

        // Counted in shares, the attack starts at 0.3, the hit lands at 0.66 and the values change
        // at 0.76.
        sequence.Interval(AnimationSpeed * 0.36f).Then(() => victim?.GetHit())
            .Interval(AnimationSpeed * 0.1f).Then(() => ApplyStep(source)).Then(() => ApplyStep(target));
    }

    private void PlaySpell(BDataAction action)
    {
        var caster = ViewOf(action.Source);
        // The caster is left out, so a spell on itself has no aim, and targets without a view are
        // dropped. Their states are still applied below.
        List<Node> aims = [.. action.Targets.Select(ViewOf).OfType<IBattleSquad>().Where(view => view != caster).Select(view => view.SquadTransform)];
        Sequence()
            .Then(() => caster?.CastSpell(aims))
            .Interval(AnimationSpeed * 0.4f)
            .Then(() =>
            {
                action.Targets.ForEach(target => EffectLook.Of(target.EffectType).PlayOn(ViewOf(target)?.DmgRecievePoint));
                action.Targets.ForEach(ApplyStep);
                ApplyStep(action.Source);
            })
            .Interval(AnimationSpeed * 0.25f);
    }

    private void PlayTeamAbility(BDataAction action)
    {
        // A missing source gives no board and no icon, yet the effects and their states are still
        // played.
        var board = action.Source?.Army switch { BattleArmy.PLAYER => PlayerArmyBoard, BattleArmy.OPPONENT => OpponentArmyBoard, _ => null };
        var icon = board?.Abilities.Find(icon => icon.Abillity.Id == action.AbilityID);
        var sequence = Sequence();
        foreach (var effect in action.AbilityEffects)
        {
            var look = EffectLook.Of(effect.Type);
            icon?.OnAbilityUsingInBattle(look.Tint, 0.4f);
            foreach (var target in effect.Targets)
            {
                // The look comes before the values for each target, and the steps run in the order
                // of the record. The icon above reacts at once, outside this sequence.
                sequence.Then(() => look.PlayOn(ViewOf(target)?.DmgRecievePoint)).Then(() => ApplyStep(target));
            }
        }
    }

    // A step that outlasts a skip still finishes its movement, but must not put its values over the final ones.
    private void ApplyStep(BDataSquad? state) => UpdateSquadParameters(MainBattleCoroutine is { IsDone: true } ? null : state);

    private Wait Pause(float share) => Wait.Seconds(AnimationSpeed * share);

    /// <summary>
    /// A missing state gives null, and so does a squad without a view, so callers must allow for
    /// it. Numbers are matched within one side only, as both sides may use the same ones.
    /// </summary>
    private IBattleSquad? ViewOf(BDataSquad? state) =>
        state == null ? null : (state.Army == BattleArmy.PLAYER ? PlayerSquads : OpponentSquads).Find(view => view.SquadNumber == state.Squad);
}
