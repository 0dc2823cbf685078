/// <summary>The scene of a fight, loaded on top of the one where it began. It lays the record out and hands it to the battle player.</summary>
[Template("BattleScene")]
public sealed partial class BattleSceneManager : BattleStage
{
    /// <summary>
    /// One above ArmyPosition.MostSlots, so the number of a boss never coincides with one of the
    /// board's five slots.
    /// </summary>
    private const int BossSquadNumber = 6;

    public readonly BattleDataPlayer BDataPlayer;
    public readonly List<SquadRuntime> Squads = [];
    public readonly List<IBattleSquad> PlayerSquads = [], OpponentSquads = [];
    public BattleData BData = new();
    public BossSquad? Boss;
    public bool isBossFight;

    public BattleSceneManager()
    {
        fpsLimit = 60;
        BDataPlayer = Attach(new BattleDataPlayer(this, playerBoard, opponentBoard, turnWindowPlace));
    }

    public override void OnSpeedButtonClick() => SetSpeed(BattleSpeed.Of(BDataPlayer.AnimationSpeed).Next);

    /// <summary>Stores a delay multiplier and hands it to the playback and to every squad.</summary>
    public void SetSpeed(float newSpeedValue, string? speedButtonText)
    {
        // Stored at each change, so that OnStart of the next fight resumes at this speed.
        Stage.Preferences.Store(BattleSpeed.PreferenceKey, newSpeedValue);
        BDataPlayer.AnimationSpeed = newSpeedValue;
        // Reaches just the squads already built. Each view reads the multiplier in its own way: a
        // boss turns it into the pace of its figure.
        foreach (var view in PlayerSquads.Concat(OpponentSquads))
        {
            view.AnimationSpeed = newSpeedValue;
        }

        // A null caption leaves the one on the button.
        SpeedButtonText.Text = speedButtonText ?? SpeedButtonText.Text;
    }

    protected override void OnStart()
    {
        OfferSkip(() => BDataPlayer.SkipBattle(isLastTurn: false));
        BData = Current.BattleData ?? BData;
        // Must be known before BuildArmies, which uses it to choose between the boss's terrain and
        // the ordinary background.
        isBossFight = BData.Armies.Opponent.Exists(squad => squad.Squad == BossSquadNumber);
        OpponentAbilPanel.Active = !isBossFight;
        if (!BuildArmies(BData.Armies))
        {
            // With no board to play on, the buttons go and the record is passed straight to the
            // skip. No speed is set and no offer is asked for.
            SpeedButton.Active = SkipButton.Active = false;
            BDataPlayer.SkipBattle(BData);
            return;
        }

        // Comes after BuildArmies, since the speed is handed to the squad views that it has made.
        SetSpeed(BattleSpeed.Resuming(Stage.Preferences.GetFloat(BattleSpeed.PreferenceKey)));
        (playerBoard.BattleSquads, opponentBoard.BattleSquads) = (PlayerSquads, OpponentSquads);
        BDataPlayer.StartBattle(BData, Squads, PlayerSquads, OpponentSquads);
        // The record already holds the result, so the offer can be fetched while the fight is
        // still playing.
        AskForBooster(BData);
    }

    private void SetSpeed(BattleSpeed speed) => SetSpeed(speed.Delay, speed.Caption);

    /// <summary>False when the record cannot be laid out.</summary>
    private bool BuildArmies(BDataArmies armies)
    {
        var (ours, theirs) = (armies.Player.ConvertAll(squad => new SquadRuntime(squad)), armies.Opponent.ConvertAll(squad => new SquadRuntime(squad)));
        Squads.AddRange([.. ours, .. theirs]);
        // BuildBoss reads the first member of its squad, and the slot count below reads the last
        // squad of each side, so neither may be empty.
        if (ours.Count == 0 || theirs.Count == 0 || Squads.Exists(squad => squad.squadMembers.Count == 0))
        {
            return false;
        }

        // The boss is built before any card, so a missing terrain or figure ends the layout early,
        // and Boss is set by the time OpponentSquads needs it.
        var boss = theirs.Find(squad => squad.squadNumber == BossSquadNumber);
        if (boss != null && !BuildBoss(boss))
        {
            return false;
        }

        // Both sides get the same slots, so that they line up: last squads 3 and 5 give five each.
        // This counts on the last squad having the highest number. A boss's 6 is clamped to 5.
        var slots = Math.Max(ours[^1].squadNumber, theirs[^1].squadNumber);
        playerBoard.CalculateArmyPositions(slots);
        opponentBoard.CalculateArmyPositions(slots);
        var cardWidth = CardWidthFor(Math.Max(ours.Count, theirs.Count));
        PlayerSquads.AddRange(ours.Select(squad => playerBoard.AddSquad(squad, cardWidth)));
        OpponentSquads.AddRange(theirs.Select(squad => squad == boss ? (IBattleSquad)Boss! : opponentBoard.AddSquad(squad, cardWidth)));
        playerBoard.ShowAbilities(armies.PlayerAbilities);
        if (!isBossFight)
        {
            // A boss fight skips this because ShowTerrain has hidden the background. Without a
            // picture, the one from the layout stays.
            Background.Sprite = GameController.graphics.GetBackGroundImage(BData.Back).Picture ?? Background.Sprite;
            opponentBoard.ShowAbilities(armies.OpponentAbilities);
        }

        return true;
    }

    private bool BuildBoss(SquadRuntime squad)
    {
        var graphic = squad.squadMembers[0].GraphicPartName;
        if (!ShowTerrain(graphic) || GameController.graphics.GetBossFull(graphic).Template?.NewFigure() is not { } model)
        {
            return false;
        }

        // The fight opens on the boss's face, and the camera then draws back.
        BossUICanvas.Active = closeUp.Active = BossCamera.Active = true;
        Camera.BlendSeconds = 1.2f;
        // The short wait lets the close-up take the view first. Then 20 beats its 10, and the
        // camera blends across in 1.2 seconds.
        After(0.1f, () => BossCamera.Priority = 20);
        Boss = BossPlace.Add(new BossSquad(model, BossUICanvas, BossSpellPoint, HealthEffectText));
        Boss.PrepareForBattle(squad);
        return true;
    }
}
