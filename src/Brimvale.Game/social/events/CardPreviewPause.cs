/// <summary>Keeps taps on the scene's cards from opening their previews for as long as its popup lasts.</summary>
public sealed class CardPreviewPause : Component
{
    protected override void OnEnable() => AllowPreviews(false);

    protected override void OnDestroy() => AllowPreviews(true);

    private void AllowPreviews(bool allowed) => Stage.Root.FindAll<CardView>().ForEach(view => view.needPreview = allowed);
}
