namespace Vantrel.Brimvale_Main.Scripts.GUI;

/// <summary>A row of switches made at run time. Its owner says which one is highlighted.</summary>
public class SwitchBar() : Row(12)
{
    public readonly List<Button> buttons = [];
    public BoxStyle activeSprite = Theme.ActiveTab, nonActiveSprite = Theme.Tab;

    /// <summary>Appends a switch that shows the text as it stands, or a lock. A locked one still runs its action.</summary>
    public Button AddButton(string text, bool Locked, Action? onClickInstructions)
    {
        var face = new Box(nonActiveSprite,
            Kit.Label().Showing(text).Named("Text").Hidden(Locked),
            Kit.Icon("lock", 64).Named("Locked").Hidden(!Locked));
        var button = Add(Kit.Tappable(null, face.Padding(14, 0)).Height(Theme.TapSize).Grow());
        if (onClickInstructions != null)
        {
            button.Clicked.Add(onClickInstructions);
        }

        buttons.Add(button);
        return button;
    }

    public void SetActive(Node button) => buttons.ForEach(other => other.Find<Box>()!.Style = other == button ? activeSprite : nonActiveSprite);

    public void SetActiveIndex(int index) => SetActive(buttons[index]);

    public void ClearBar()
    {
        buttons.ForEach(button => button.Destroy());
        buttons.Clear();
    }
}
