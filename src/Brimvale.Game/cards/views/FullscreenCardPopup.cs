/// <summary>A card's art over the whole screen, until it is tapped.</summary>
[Template("_Popups/PopUpFullscreenCard")]
public sealed class FullscreenCardPopup : Popup
{
    public Image pictureImage = null!;

    public void SetFullCardGraphics((Sprite? Picture, Material? Material)? cardImage)
    {
        // Given null, the picture keeps what it had, so the popup still opens and can be tapped
        // away.
        if (cardImage is { } graphic)
        {
            pictureImage.Show(graphic);
        }
    }

    protected override Node Layout() =>
        Kit.Tappable(Close,
            new Box(new BoxStyle(Theme.Ink)),
            Kit.Background().As(out pictureImage),
            new Box(Theme.Shadowed, Kit.Caption("Tap to continue")).Height(300).Aligned(y: Align.End)).With(button => button.ShowsTouch = false);

    protected override void OnEnable()
    {
        // Every enabling starts again from a transparent tint; without this a second one would
        // begin at the white where the last fade ended.
        pictureImage.Color = SKColors.Empty;
        pictureImage.ColorTo(Theme.White, 0.4f);
    }
}
