/// <summary>The summoning stones: the kinds of summon on sale, the details of the chosen one, and the summon itself.</summary>
[Template("SummonScene")]
public sealed partial class SummoneScene : BaseScene
{
    private static readonly SKColor Dimmed = new(61, 64, 77);

    /// <summary>Seconds that the effects last after a summon, beyond the first three.</summary>
    public int CardsAmount;

    private ActivityNotification currentSummonState = new();

    public SummoneScene() => (SceneMusic, fpsLimit) = (AudioClip.Load(Stage.Resources, "Music/city"), 60);

    public void PopulateSummonsList()
    {
        foreach (var kind in Player.config.summonTypes)
        {
            var slot = SummonsContent.Add(new SummonSlotUI());
            slot.PopulateWithInfo(kind);
            slot.SiblingIndex = 0;
            slot.bower.Active = currentSummonState.IsNew(kind.ID);
            slot.Clicked.Add(() => Choose(slot));
        }

        if (SummonsContent.Children.Count > 0)
        {
            SummonsFullPanel.FadeTo(1, 0.7f);
        }
    }

    /// <summary>Buys one summon with the price of that resource type.</summary>
    public void DoSummon(SummonRuntime summon, string resourceType)
    {
        ActivateEffects(true);
        var watch = StartRoutine(RestoreIfUnanswered());
        var request = new SummonRequest { ItemType = resourceType, RecruitmentType = summon.RecruitmentType };
        IOManager.Instance.SendNewRequest<SummonResponse>("/api/Recruitment", request, answer =>
        {
            watch.Stop();
            if (!answer.Succeeded)
            {
                ActivateEffects(false);
                return;
            }

            OpenPopup<PopupSummonReward>("PopupSummonReward", popup =>
            {
                popup.PopulateWithInfo(answer.SummonedRewards);
                popup.onClosePopup.Add(() => ActivateEffects(false));
            });
            GameController.Instance.metric.SendSummonEvent(summon.ID, summon.Name, answer);
        });
        StartRoutine(EffectsEnable(false));
    }

    /// <summary>Clears and dims the screen for a summon, or brings it back with the player's new amounts.</summary>
    public void ActivateEffects(bool enabled)
    {
        panelCanvasGroup.Active = InfoPanel.Active = !enabled;
        dimmedBackground.KillTweens();
        Background.Active = true;
        var dimming = dimmedBackground.FadeTo(enabled ? 1 : 0, 1);
        if (enabled)
        {
            // Wholly faded in, the dimmed copy of the stones hides every pixel of them, which need not be drawn under it.
            dimming.OnComplete(() => Background.Active = false);
        }

        beam.KillTweens();
        beam.FadeTo(enabled ? 1 : 0, 0.4f);
        if (enabled)
        {
            flare.Play();
        }
        else if (SummonsContent.FindAll<SummonSlotUI>().Find(slot => slot.isActive) is { } chosen)
        {
            InfoPanel.PopulateWithInfo(chosen.Summon);
        }
    }

    /// <summary>Switches the particles on at once, or off after a while.</summary>
    public Routine EffectsEnable(bool activate)
    {
        if (activate)
        {
            Effects.ForEach(effect => effect.Play());
            yield break;
        }

        yield return Wait.Seconds(CardsAmount + 3);
        Effects.ForEach(effect => effect.Stop());
    }

    protected override void OnStart()
    {
        currentSummonState = ActivityNotification.Load(ActivityNotification.Summons);
        SummonsFullPanel.Alpha = 0;
        IOManager.Instance.SendNewRequest<SummonTypes>("/api/ShowRecruitments", new SimpleData(), answer =>
        {
            if (!answer.Succeeded)
            {
                return;
            }

            Player.config.AddSummonTypes(answer.Recruitments);
            if (GameController.graphics.AllGraphicAssets.Count > 0)
            {
                PopulateSummonsList();
            }
            else
            {
                GameController.graphics.LoadGameAssets(_ => PopulateSummonsList());
            }
        });
    }

    protected override void OnUpdate() => invitation.Active = !InfoPanel.Active && SummonsContent.Children.Count > 0;

    private void Choose(SummonSlotUI slot)
    {
        var kind = slot.Summon;
        currentSummonState.MarkOpened(ActivityNotification.Summons, kind.ID);
        slot.bower.Active = false;
        slot.SetActive(true);
        StartRoutine(EffectsEnable(true));
        InfoPanel.Active = true;
        InfoPanel.PopulateWithInfo(kind);
        foreach (var button in new[] { InfoPanel.BuyForItemOneButton, InfoPanel.BuyForItemTwoButton })
        {
            button.Clicked.Set(() => DoSummon(kind, button.Find<IndicatingBar>()!.SourceName));
        }
    }

    // An answer that cannot be read calls nobody back and opens nothing, which would leave the screen without a single control.
    private Routine RestoreIfUnanswered()
    {
        do
        {
            yield return Wait.Seconds(1);
        }
        while (currentPopup != null || isPopupOpeningNow || Stage.Scenes.IsLoading || Canvas.Find<Loader>() != null);

        ActivateEffects(false);
    }
}
