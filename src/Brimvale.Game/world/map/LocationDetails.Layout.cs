public sealed partial class LocationDetails
{
    /// <summary>
    /// Fills the fields that start as null!, so the other methods can only be used once this has
    /// run. The card count must stay a direct child of the row it shares with the progress text,
    /// because SetBarState hides that row through the label's parent. The four buttons share one
    /// row, and the state decides which show.
    /// </summary>
    protected override Node Layout() => Kit.Column(22,
        Kit.Title().Margin(0, 24, 0, 0).As(out nameText),
        Kit.Divider(),
        Kit.Row(
            Kit.Label().Left().Grow().As(out progressText),
            Kit.Label().As(out cardsCountText).Holding(Kit.Icon("cards", 70).On(Anchor.Left, -50, 0))),
        new Slider(new Box(Theme.Pill).Height(52), new Box(Theme.BarFill(Tone.Green)).Height(40).Margin(6, 0)).As(out progressSlider),
        Kit.Row(10).Centered().As(out foundCardsContent),
        Kit.Caption().As(out rewardsText),
        new RewardList(180).As(out rewardsContent),
        Kit.Body().As(out descriptionText),
        Kit.Heading("Reward collected").Tinted(Theme.Good).As(out collectedText),
        Kit.Caption("Scouting opens at a higher VIP level.").As(out scoutNotice),
        Kit.Row(60,
            Kit.Button("Scout", tone: Tone.Blue).As(out fastSearchButton),
            Kit.Button("Search").As(out searchButton),
            Kit.Button("Fight", tone: Tone.Ember).As(out fightButton),
            Kit.Button("Collect").As(out getRewardsButton)).Centered().Margin(0, 10));
}
