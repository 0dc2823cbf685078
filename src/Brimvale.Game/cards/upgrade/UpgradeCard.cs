/// <summary>The level-up page: the player picks a level, sees the card and the cost at that level, and feeds it the dust.</summary>
public sealed partial class UpgradeCard : View
{
    /// <summary>What the card pages say when the server turns them down.</summary>
    public const string Failure = "Something went wrong... Change cards in squad and try again.";

    private const string AnyKind = "ALL", Money = "Money";

    private static readonly string[] Previewed = ["LEVEL", "EXPERIENCE", "ATTACK", "HEALTH"];

    /// <summary>One bar for each dust that suits the card. Its stat is how many will be spent.</summary>
    public readonly OrderedDictionary<ResourceRuntime, IndicatingBar> feederCards = [];

    /// <summary>Raised once the card has its new level.</summary>
    public readonly Signal Upgraded = new();

    public Stat AmountOfMoney = Stat.Counter(0);
    public CardRuntime _upgrading = null!;
    public ParticleEmitter? WowEffect;
    public Figure? animator;

    private Stat Level => _upgrading.namedStats["LEVEL"];

    public void PopulateWithInfo(CardRuntime card)
    {
        EndPreview();
        (_upgrading, UpgradeButton.Interactable) = (card, false);
        AddFeeders();
        LevelSlider.Changed.RemoveAll();
        (LevelSlider.Max, LevelSlider.Min, LevelSlider.Value) = (Level.maxValue, Level.baseValue, Level.baseValue);
        LevelSlider.Changed.Add(ChooseLevel);
        PlusButton.Clicked.Set(() => LevelSlider.Value++);
        MinusButton.Clicked.Set(() => LevelSlider.Value--);
        UpgradeButton.Clicked.Set(() => SyncUpgradeWithServer(_ => { }));
        (SliderStart.Text, SliderEnd.Text, Exp.Text) = (Amounts.Plain(Level.baseValue), Amounts.Plain(Level.maxValue), "0");
        ShowLevel(Level.baseValue, affordable: false);
        atkText.PopulateWithCustomStatInfo(card.namedStats["ATTACK"]);
        healthText.PopulateWithCustomStatInfo(card.namedStats["HEALTH"]);
    }

    public void AddFeeders()
    {
        feederCards.Clear();
        ResourcesContent.DestroyChildren();
        foreach (var dust in Player.instance.namedResources.Values.Where(Suits))
        {
            feederCards.Add(dust, AddBar(dust, Tone.Violet));
        }

        AmountOfMoney = AddBar(Player.instance.EnsureResource(Money), Tone.Gold).stat;
    }

    /// <summary>
    /// Shows on the bars what reaching the level takes of each dust, against what is held, and tells whether the player's dust is
    /// enough. The dusts are taken in order, and none beyond what is held; where they fall short, each bar shows how much of it the
    /// rest of the way would take once those before it are spent, and the money bar the whole level's price.
    /// </summary>
    public bool CalcResources(OrderedDictionary<ResourceRuntime, IndicatingBar> feeders, int toLevel)
    {
        var rises = toLevel > Level.baseValue;
        var need = rises ? StepsTo(toLevel).Sum(step => (long)step.expToLevel) - _upgrading.namedStats.BaseOf("EXPERIENCE") : 0;
        Exp.Text = Amounts.Plain(need);
        long given = 0;
        var wanted = new List<(Stat Shown, long Count)>(feeders.Count);
        foreach (var (dust, bar) in feeders)
        {
            var each = dust.DustProperties.Exp;
            var want = each > 0 && need > given ? (need - given + each - 1) / each : 0;
            var take = (int)Math.Min(Owned(dust), want);
            bar.stat.Preview(take);
            wanted.Add((bar.stat, want));
            given += (long)take * each;
        }

        if (given > need)
        {
            UpdateCardStats(toLevel, (int)(given - need));
        }

        var enough = given >= need;
        if (!enough)
        {
            wanted.ForEach(dust => dust.Shown.Preview(Clamped(dust.Count)));
        }

        AmountOfMoney.Preview(Clamped((enough ? given : need) * _upgrading.namedStats.ValueOf("Rarity")));
        return rises && enough;
    }

    /// <summary>Shows the card as it would be at the level, with so much experience left over.</summary>
    public void UpdateCardStats(int toLevel, int overExp)
    {
        var stats = _upgrading.namedStats;
        var (attack, health, levels) = (stats.BaseOf("ATTACK"), stats.BaseOf("HEALTH"), 0);
        foreach (var step in StepsTo(toLevel))
        {
            (attack, health, levels) = ((int)MathF.Floor(step.modAttack * attack), (int)MathF.Floor(step.modHealth * health), levels + 1);
        }

        stats.GetValueOrDefault("EXPERIENCE")?.Preview(overExp);
        Level.Preview(levels);
        stats["ATTACK"].Preview(attack - stats.BaseOf("ATTACK"));
        stats["HEALTH"].Preview(health - stats.BaseOf("HEALTH"));
    }

    public void SyncUpgradeWithServer(Action<bool> result)
    {
        var card = _upgrading;
        var body = new UpgradeCardData
        {
            cardID = card.Id,
            // A bar may show more than is held, where the dust falls short; no more than is held is ever offered.
            items = [.. feederCards.Select(feeder => new SpendedResources
            {
                type = feeder.Key.type,
                count = Math.Min(feeder.Value.stat.effectiveValue, Owned(feeder.Key)),
            })],
        };

        // Sent by the request layer and not by this page: the card must get its new level even if the page has closed by then.
        IOManager.Instance.SendNewRequest<UpgradeCardResponse>("/api/ImproveCard", body, answer =>
        {
            WowEffect?.Active = answer.Succeeded;
            if (answer.Succeeded)
            {
                // The reserve may have been rebuilt since the page was filled.
                foreach (var copy in Player.instance.cardsInReserv.Where(held => held.Id == card.Id).Union([card]))
                {
                    TakeStats(copy, answer.Card);
                }

                Celebrate(card);
            }
            else
            {
                GameController.Instance.scene.ShowNotice(Failure);
            }

            result(answer.Succeeded);
        });
    }

    protected override void OnEnable() => LevelSlider.Value = LevelSlider.Min;

    protected override void OnDisable()
    {
        EndPreview();
        Player.instance.GetResource(Money)?.AmountStat?.modifiers.Clear();
    }

    private static int Owned(ResourceRuntime resource) => resource.AmountStat?.baseValue ?? 0;

    private static int Clamped(long count) => (int)Math.Min(int.MaxValue, count);

    private static void TakeStats(CardRuntime card, UniqueCardData? sent)
    {
        foreach (var (name, stat) in card.namedStats)
        {
            stat.modifiers.Clear();
            // A level-up moves the values only; the bounds stay the card's own.
            if (sent?.Stats.GetValueOrDefault(name) is { } value)
            {
                stat.baseValue = value.baseValue;
            }

            stat.Preview(0);
        }
    }

    private void Celebrate(CardRuntime card)
    {
        if (!IsDestroyed)
        {
            WowEffect?.Play();
            animator?.Trigger("lvlUp");
            PopulateWithInfo(card);
            Upgraded.Raise();
        }
    }

    private bool Suits(ResourceRuntime resource) =>
        resource is { ResourceType: ResourceType.DUST, DustProperties: var dust }
        && dust.Evolutions.Contains(_upgrading.EvolutionTier)
        && (dust.Fraction == AnyKind || dust.Fraction == _upgrading.CardType.Fraction)
        && (dust.Role == AnyKind || dust.Role == _upgrading.CardType.Role);

    /// <summary>The experience table's entry of each level that the card would leave on its way.</summary>
    private IEnumerable<ExpToLevelData> StepsTo(int toLevel)
    {
        var rarity = _upgrading.namedStats.BaseOf("Rarity");
        for (var level = Level.baseValue; level < toLevel && level <= Level.maxValue; level++)
        {
            if (Player.config.ExpToLevelDictionary?.Find(rarity, level) is { } step)
            {
                yield return step;
            }
        }
    }

    private IndicatingBar AddBar(ResourceRuntime resource, Tone tone)
    {
        var bar = ResourcesContent.Add(IndicatingBar.Titled(tone, 124));
        bar.redIfExceed = true;
        bar.PopulateWithVirtualResourceInfo(resource, new Stat(0, 0, Owned(resource), mayExceed: true));
        return bar;
    }

    private void ChooseLevel(float value)
    {
        var toLevel = (int)MathF.Ceiling(value);
        UpdateCardStats(toLevel, 0);
        UpgradeButton.Interactable = CalcResources(feederCards, toLevel);
        ShowLevel(toLevel, UpgradeButton.Interactable);
    }

    private void ShowLevel(int toLevel, bool affordable)
    {
        var rises = toLevel > Level.baseValue;
        (SliderCurrent.Text, SliderCurrent.Color) = (Amounts.Plain(toLevel), !rises ? Theme.White : affordable ? Theme.Good : Theme.Bad);
        Levels.Text = rises ? $"<color=green>{Level.effectiveValue} / </color>{Level.maxValue}" : $"{Level.effectiveValue} / {Level.maxValue}";
    }

    private void EndPreview()
    {
        foreach (var name in Previewed)
        {
            _upgrading?.namedStats.GetValueOrDefault(name)?.Preview(0);
        }
    }
}
