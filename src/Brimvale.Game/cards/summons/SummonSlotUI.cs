/// <summary>One kind of summon in the list: its banner, name, number of rewards and range of stars.</summary>
public sealed class SummonSlotUI : Button
{
    private static readonly SKColor SureStar = new(255, 194, 74), PossibleStar = new(79, 38, 8, 207);

    public readonly Image banner;
    public readonly Label CountText, nameText;
    public readonly Node activeBackground, ShineIn, StarsContent;

    /// <summary>Marks a kind that the player has not looked at yet.</summary>
    public readonly Node bower;

    public bool isActive;

    public SummonSlotUI()
    {
        (GreysOut, Height) = (false, 324);
        this.Holding(
            Kit.Stack(
                new Box(Theme.Panel),
                Kit.Background().As(out banner),
                new Box(Theme.Shadowed).Height(170).Aligned(y: Align.End),
                new Box(new BoxStyle(Theme.White)).Faded(0).As(out ShineIn)).Clipped(28),
            Kit.Label("", 46).Margin(20, 14).Aligned(y: Align.End).As(out nameText),
            Kit.Column(0).Pin(Anchor.TopLeft, 18, 14).As(out StarsContent),
            Kit.Label("", Theme.HeadingSize).Pin(Anchor.TopRight, -28, 14).As(out CountText),
            new Box(Theme.Rim(Tone.Steel, 28, 5)),
            new Box(Theme.Rim(Tone.Gold, 30, 14)).Fill().Margin(-4).Faded(0).As(out activeBackground),
            Kit.Badge("!").On(Anchor.TopRight, -14, 10).Hidden().As(out bower));
    }

    public SummonRuntime Summon { get; set; } = null!;

    /// <summary>The stars of a kind: gold for those that every draw has, dark for those that it may have.</summary>
    public static IEnumerable<Node> Stars(SummonRuntime summon, float size) =>
        Enumerable.Range(0, Math.Clamp(Math.Max(summon.MinStars, summon.MaxStars), 0, 10)).Select(index => Kit.Stack(
            Kit.Picture("Summon/star").Tinted(index < summon.MinStars ? SureStar : PossibleStar),
            Kit.Picture("Summon/star-rim")).Size(size));

    public void PopulateWithInfo(SummonRuntime summon)
    {
        (Summon, nameText.Text, CountText.Text) = (summon, summon.Name, "x" + Amounts.Plain(summon.CardCount));
        if (GameController.graphics.GetOfferImageUI(summon.SaveDir) is { Picture: not null } art)
        {
            banner.Show(art);
        }

        StarsContent.SetChildren(Stars(summon, 42));
    }

    public void SetActive(bool active)
    {
        Parent?.FindAll<SummonSlotUI>().FindAll(other => other.isActive && other != this).ForEach(other => other.Light(false));
        Light(active);
    }

    public void OnButtonPressed() => Log.Info($"Summon {Summon.RecruitmentType} pressed");

    /// <summary>Has nothing to do: a slot shows no deck.</summary>
    public void UpdateDeckInfo()
    {
    }

    private void Light(bool on)
    {
        isActive = on;
        ShineIn.KillTweens();
        activeBackground.KillTweens();
        ShineIn.FadeTo(on ? 0.1f : 0, on ? 0.3f : 0.1f);
        activeBackground.FadeTo(on ? 1 : 0, on ? 0.3f : 0.1f);
    }
}
