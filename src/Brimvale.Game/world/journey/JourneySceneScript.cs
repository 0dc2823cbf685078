/// <summary>The board of a trip location. The server rolls and moves; this shows the throw and the walk, and meets what lies on the cell.</summary>
[Template("JourneyScene")]
public sealed partial class JourneySceneScript : BaseScene
{
    public Dice dice = null!;
    public Button eventButton = null!, shopsButton = null!, updateButton = null!, homeButton = null!;
    public TimerUI BlessedTimerUI = null!;

    private Location? _currentLocation;

    public JourneySceneScript()
    {
        (fpsLimit, SceneMusic) = (60, AudioClip.Load(Stage.Resources, "Music/map"));
        Add(DieLayout()).SiblingIndex = Canvas.SiblingIndex;
    }

    private static IOManager Server => IOManager.Instance;

    private SearchRequestData Here => new() { locationID = _currentLocation!.ID };

    /// <summary>Acts on all that the hero finds on a cell; one cell may hold several things.</summary>
    public void ActionTileHandler(TripCell cell)
    {
        if (_currentLocation is not { } location)
        {
            return;
        }

        ShowProgress(cell.Cell);
        if (cell.Cell >= location.TotalSteps)
        {
            OpenPopup<PopupFinishLocation>("PopupFinishLocation", popup =>
            {
                popup.PopulateWithTripInfo(location);
                popup.okButton.Clicked.Add(OnHomeButtonClicked);
            });
        }

        if (cell.Defender is { Defeated: false } defender)
        {
            Fight(defender, "TripDefender", won => RemoveFigure(won ? _defenderModels : [], cell));
        }

        if (cell.Boss is { Available: true } boss)
        {
            Fight(boss, "TripWanderingBoss", _ => RemoveFigure(_bossModels, cell));
        }

        if (cell is { Type: TripCellType.BOX, Box.Obtained: false })
        {
            OpenBox(cell);
        }

        if (cell.Type == TripCellType.PORTAL)
        {
            EnterPortal();
        }
    }

    /// <summary>Gives the interface back whenever the die has come to rest.</summary>
    public void DiceControl()
    {
        dice.Active &= currentPopup == null && !isPopupOpeningNow;
        ActivateUiCanvas(true);
    }

    /// <summary>Popups wait for the canvas, so whatever a roll brings is announced only once the hero has arrived.</summary>
    public void ActivateUiCanvas(bool active)
    {
        SetPanelUsable(active);
        dice.blockRayCasts = Canvas.Active = active;
        if (active)
        {
            currentPopup?.Alpha = 1;
        }
    }

    public void HeroDoStep(int step) => _heroManager?.DoStep(step);

    public void OnUpdateButtonClick()
    {
        if (_currentLocation is { refreshPrice: { } price } location && Player.instance.GetResource(price.type) is { } energy)
        {
            TripRestart.OfferWithPrice(location, energy);
        }
    }

    public void OnHomeButtonClicked() => TripRegions.Fetch(regions =>
    {
        if (regions is not [var first, ..])
        {
            GameController.Instance.LoadScene("City");
            return;
        }

        OpenPopup<PopupTripRegion>("PopupTripRegion", popup =>
        {
            popup.PopulateWithInfo(new Region(first));
            popup.homeButton.Active = true;
        });
    });

    public void OnInventoryClick() => PopupInventory.Open();

    public void AddBlessButtonOnClick() => RoadButtons.OfferBlessing(BlessedTimerUI);

    protected override void OnUpdate()
    {
        // The die lies outside the camera and the canvas, so it has to follow them behind a battle and while a scene loads.
        (dieLayer.Active, dieLayer.Interactable) = (Camera.Active && _heroManager != null, Camera.Interactable);
        dice.Active = !isPopupOpeningNow && (dice.Active || (currentPopup == null && Canvas.Active));
    }

    private static void Fight(OpponentData opponent, string enemyType, Action<bool> settle)
    {
        var (battles, played) = (GameController.Instance.BattleStarter, new Signal());
        played.Add(() =>
        {
            settle(battles.CurrentBattle.result);
            played.RemoveAll();
        });
        battles.PrepareBattle(BattleStarter.RequestFor(opponent.ID, enemyType), opponent, played);
    }

    private static void RemoveFigure(Dictionary<int, Node> figures, TripCell cell)
    {
        if (figures.Remove(cell.Cell, out var figure))
        {
            figure.Destroy();
        }
    }

    private void Roll()
    {
        ActivateUiCanvas(false);
        cameraManager?.GoToHeroCamera();
        if (_heroManager is not { IsMoving: false })
        {
            // A portal is still carrying him, and the cell at its end has not been met yet.
            dice.Reset();
        }
        else if ((Player.instance.namedStats.GetValueOrDefault("ENDURANCE")?.effectiveValue ?? 0) < _currentLocation!.StepCost)
        {
            dice.Reset();
            IOManager.OfferEnergyBottle();
        }
        else
        {
            StartRoutine(AskForRoll());
        }
    }

    private Routine AskForRoll()
    {
        var isAnswered = false;
        yield return Wait.For(Server.SendRequest<TripRollResponse>("/api/TripRoll", Here, answer =>
        {
            isAnswered = true;
            ShowRoll(answer);
        }, showLoader: true));

        // The offer to reconnect is a popup, and would wait for the canvas for ever.
        if (!isAnswered)
        {
            dice.Reset();
        }
    }

    private void ShowRoll(TripRollResponse answer)
    {
        if (answer is not { Succeeded: true, Cell: { } cell })
        {
            dice.Reset();
            return;
        }

        if (answer.Roll == 0)
        {
            dice.Reset();
            ActionTileHandler(cell);
            return;
        }

        // A roll that was sent again after a lost connection finds the interface unlocked.
        ActivateUiCanvas(false);
        var landed = new Signal();
        landed.Add(() => _heroManager?.GoTile(cell.Cell, _ =>
        {
            ActionTileHandler(cell);
            dice.Reset();
        }));
        dice.DiceThrow(answer.Roll, landed);
    }

    private void OpenBox(TripCell cell) => Server.SendNewRequest<EmptyResponse>("/api/TripObtainBox", Here, answer =>
    {
        if (answer.Succeeded)
        {
            _boxModels.GetValueOrDefault(cell.Cell).OrNull()?.OpenChest();
        }
    });

    private void EnterPortal() => Server.SendNewRequest<TripRollResponse>("/api/TripApplyPortal", Here, answer =>
    {
        if (answer is { Succeeded: true, Cell: { } exit })
        {
            _heroManager.OrNull()?.MoveToTile(exit.Cell, _ => ActionTileHandler(exit));
        }
    });
}
