/// <summary>The strip across the top of a scene that shows the player: face, level, experience, energy, mana, gold and gems.</summary>
public sealed class PlayerHeader(bool showsVip = false) : View
{
    public const float StripHeight = 230;

    public PlayerStatUI Profile = null!;
    /// <summary>
    /// These stay null until Layout runs and its As(out) calls fill them. The names differ from the
    /// sources: Energy shows the ENDURANCE stat and Mana the FATIGUE stat, while Money and Gems
    /// show resources.
    /// </summary>
    public IndicatingBar Experience = null!, Energy = null!, Mana = null!, Money = null!, Gems = null!;

    /// <summary>
    /// The experience bar is handed to PlayerStatUI as the node under the name, so the header keeps
    /// a reference to it without placing it itself.
    /// </summary>
    protected override Node Layout() => new Box(Theme.Strip,
        Kit.Row(20,
            new PlayerStatUI(IndicatingBar.Gauge(Tone.Green, 52).OfStat("EXPERIENCE").As(out Experience), showsVip).Grow().As(out Profile),
            Kit.Column(30,
                IndicatingBar.Gauge(Tone.Gold, 64).OfStat("ENDURANCE").WithIcon("bolt").As(out Energy),
                IndicatingBar.Gauge(Tone.Blue, 64).OfStat("FATIGUE").WithIcon("drop").As(out Mana)).Width(340).Margin(44, 0, 0, 0),
            Kit.Column(30,
                IndicatingBar.Pill().OfResource("Money").As(out Money),
                IndicatingBar.Pill().OfResource(Player.Gems).As(out Gems))).Padding(24, 0),
        new Box(new BoxStyle(Theme.Fill(Tone.Gold))).Height(6).Aligned(y: Align.End)).Height(StripHeight).Aligned(y: Align.Start).Solid();
}
