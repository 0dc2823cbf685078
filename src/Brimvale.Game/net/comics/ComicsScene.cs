/// <summary>Illustrated pages with typed words, which end in the choice of a hero.</summary>
[Template("_graph/Comics/Comics")]
public sealed partial class ComicsScene : BaseScene
{
    public const float FadeDuration = 0.6f, TextDuration = 1.2f;

    /// <summary>One of each for every page.</summary>
    public Node[] BackgroundImages = [], SceneObjects = [];

    public CardSelection CardSelectionObject = null!;
    public Node FadeComponent = null!;
    public Node TextCanvasOverlay = null!;
    public Label TextField = null!;

    /// <summary>The JSON of the words.</summary>
    public string? Localisation;

    public ComicsText? comicsText;
    public Dictionary<int, List<string>> Text = [];
    public int Page, Part;

    private Node canvasGroup = null!;

    /// <summary>Goes straight to the choice of a hero: the pages are not told at the start.</summary>
    public void StartComics()
    {
        TextCanvasOverlay.Active = false;
        OnSkipButtonClick();
    }

    public void OnSkipButtonClick()
    {
        StartRoutine(SceneFade(FadeOut: true, FadeIn: false));
        After(FadeDuration, ShowHeroChoice);
        TextField.Text = "";
    }

    public void OnNextButtonClick()
    {
        if (Page >= BackgroundImages.Length)
        {
            OnSkipButtonClick();
            return;
        }

        canvasGroup.Interactable = false;
        TextField.Text = "";
        if (++Part < PartsOfPage().Count)
        {
            TypePart(Ease.Linear);
        }
        else if (Page + 1 < BackgroundImages.Length)
        {
            Part = 0;
            StartRoutine(SceneFade(FadeOut: true, FadeIn: true));
            After(FadeDuration, TurnPage);
        }
        else
        {
            OnSkipButtonClick();
        }
    }

    public void ConfirmButtonPressed(int ChoosedCard)
    {
        CardSelection.Remember(ChoosedCard);
        GameController.Instance.UnloadAddictiveScene("Comics");

        // Loaded alone, the comics has no scene under it to return to.
        if (Stage.Scenes.Top == null)
        {
            Stage.Scenes.Load("Loading");
        }

        Player.instance.comicsComplete.Raise();
    }

    /// <summary>Calls back with the pages in Russian or else in English, or with nothing when the words cannot be read.</summary>
    public void LoadingComixTextJson(Action<Dictionary<int, List<string>>?> loaded)
    {
        WireJson.TryRead(Localisation ?? "", out comicsText, out _);
        loaded(comicsText?.FullText.GetValueOrDefault(Player.config.Localisation == "RU" ? "RU" : "EN"));
    }

    private List<string> PartsOfPage() => Text.GetValueOrDefault(Page) ?? [];

    private void TypePart(Ease ease)
    {
        TextField.TypeText(PartsOfPage().ElementAtOrDefault(Part) ?? "", TextDuration).Eased(ease);
        After(TextDuration, () => canvasGroup.Interactable = true);
    }

    private void TurnPage()
    {
        ShowPage(false);
        Page++;
        ShowPage(true);
        TypePart(Ease.InSine);
    }

    private void ShowPage(bool shown)
    {
        if (Page < BackgroundImages.Length)
        {
            BackgroundImages[Page].Active = SceneObjects[Page].Active = shown;
        }
    }

    private void ShowHeroChoice()
    {
        ShowPage(false);
        TextCanvasOverlay.Active = FadeComponent.Active = false;
        CardSelectionObject.Active = true;
    }

    private Routine SceneFade(bool FadeOut, bool FadeIn)
    {
        canvasGroup.Interactable = false;
        if (FadeOut)
        {
            FadeComponent.FadeTo(1, FadeDuration);
            yield return Wait.Seconds(FadeDuration);
        }

        if (FadeIn)
        {
            FadeComponent.FadeTo(0, FadeDuration);
            yield return Wait.Seconds(TextDuration + 0.2f);
        }

        canvasGroup.Interactable = true;
    }
}
