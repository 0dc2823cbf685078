public partial class ArenaEnemyUI
{
    /// <summary>
    /// Kept as fields so that PopulateWithInfo(Defender) can hide them.
    /// </summary>
    private Node price = null!, prize = null!;

    private static Row Figure(string icon, out Label number) => Kit.Row(8, Kit.Icon(icon, 58), Kit.Label().As(out number));

    /// <summary>
    /// Starts hidden. Show reveals it through the label's parent, so the label must stay a direct
    /// child of this column.
    /// </summary>
    private static Column Outcome(string picture, string word, SKColor color, out Label label) =>
        Kit.Column(10, Kit.Picture("UI/arena/" + picture).Size(96), Kit.Label(word).Tinted(color).As(out label)).Centered().Hidden();

    /// <summary>
    /// Reads normalSprite, so the constructor must load the sprites first. FightButton and the
    /// price share one column, which Show switches as FightButton.Parent; wrapping the button in
    /// another node would leave the price visible beside Victory or Defeat.
    /// </summary>
    private Box Layout() =>
        Kit.Panel(Kit.Row(26,
            Kit.Stack(new Image { Fit = ImageFit.Cover }.Margin(3).Clipped(22).As(out Avatar), new Box(Theme.Rim(Tone.Steel, 24))).Size(190, 236),
            Kit.Column(14,
                Kit.Name(52).Left().As(out Name),
                Kit.Row(Figure("sword", out Attack), Figure("heart", out Health)),
                Figure("power", out PowerForWin).With(_ => PowerForWin.Color = Theme.Gold).As(out prize)).Grow(),
            Kit.Stack(
                Kit.Column(12,
                    Kit.Button(null, Tone.Green, new Image(normalSprite).Size(84).As(out Image), Kit.Label("Fight", 48).Tinted(Theme.White))
                        .MinSize(350, 132).As(out FightButton),
                    Kit.Pill(Kit.Icon(56).As(out ItemIcon), Kit.Label().As(out CostForFight)).Hug().As(out price)).Centered(),
                Outcome("won", "Victory", Theme.Good, out Win),
                Outcome("lost", "Defeat", Theme.Bad, out Loose)).Width(360)))
        .Padding(22, 18);
}
