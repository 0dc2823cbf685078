namespace Brimvale_Main.Scripts.GUI;

/// <summary>A button that shows a price, with the former price struck out beside it, or says that it is free.</summary>
public class ButtonWithPrice : Button
{
    public readonly IndicatingBar currentPriceIndicator, oldPriceIndicator;
    public readonly Box buttonImage;

    /// <summary>The face that it takes, and keeps, once it has been free.</summary>
    public BoxStyle? freeButtonSprite = Theme.Button(Tone.Green);

    public string freeTranslationKey = "Free";

    public ButtonWithPrice(Action? action = null, Tone tone = Tone.Blue, string caption = "") : base(action)
    {
        this.Dressed(tone,
            caption == "" ? null : Kit.Label(caption, 48).Tinted(Theme.White),
            IndicatingBar.StruckOut().Hidden().As(out oldPriceIndicator),
            IndicatingBar.Inline(48).Inked(Theme.White).As(out currentPriceIndicator));
        buttonImage = Find<Box>()!;
    }

    public Button button => this;

    public Signal onClickEvent => Clicked;

    public string CurrentPriceText
    {
        get => currentPriceIndicator.ProgressText.Text;
        set => currentPriceIndicator.ProgressText.Text = value;
    }

    public void PopulateWithInfo(string resourceType, int priceValue, int oldPrice = 0)
    {
        Show(currentPriceIndicator, resourceType, priceValue);
        if (currentPriceIndicator.stat.effectiveValue <= 0)
        {
            SetPriceToFree(false);
        }

        Show(oldPriceIndicator, resourceType, oldPrice);
        oldPriceIndicator.Active = oldPriceIndicator.stat.effectiveValue > 0;
    }

    /// <summary>The sign beside the free word: a gift, since a currency's there would read as a price.</summary>
    public static Sprite? FreeSign => Stage.Current.Resources.Sprite("UI/icons/gift");

    public void SetPriceToFree(bool hideIcon)
    {
        (currentPriceIndicator.Icon.Active, currentPriceIndicator.Icon.Sprite) = (!hideIcon, FreeSign);
        buttonImage.Style = freeButtonSprite ?? buttonImage.Style;
        CurrentPriceText = GameController.GetTranslate(freeTranslationKey);
    }

    // The price has a stat of its own, so that one in a currency unknown to the static data never reads as free.
    private static void Show(IndicatingBar bar, string resourceType, int price) =>
        bar.PopulateWithVirtualResourceInfo(new ResourceRuntime(resourceType, price, 0, int.MaxValue, true), Stat.Counter(price));
}
