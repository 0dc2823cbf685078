/// <summary>One row of the standings, with the run of results under the name.</summary>
public sealed class TourneyPlayersList : Button
{
    private const float PlaceWidth = 90, FigureWidth = 130, FaceSize = 120, EdgeWidth = 12;

    public readonly Label defeats, fights, playerName, position, wins;
    public readonly Row Serie;

    /// <summary>The slim edge that colours a row that moves up or down.</summary>
    public readonly Box Zone;

    /// <summary>Stands for the player, whose picture the standings do not carry.</summary>
    public readonly Monogram Face;

    /// <summary>Marks the player's own row.</summary>
    public readonly Box Shine;

    public TourneyPlayersList()
    {
        GreysOut = false;
        Add(new Box(Theme.Panel,
            new Box(Theme.Wash(SKColors.Empty)).Anchored(Anchor.TopLeft, Anchor.BottomLeft).Width(EdgeWidth).Margin(0, 18).As(out Zone),
            Kit.Row(10,
                Kit.Heading().Width(PlaceWidth).As(out position),
                new Monogram(FaceSize).As(out Face),
                Kit.Column(6, Kit.Name(Theme.BodySize).Left().As(out playerName), Kit.Row(6).Height(46).Clipped().As(out Serie)).Grow(),
                Kit.Label("", 48).Width(FigureWidth).As(out fights),
                Kit.Label("", 48).Width(FigureWidth).As(out wins),
                Kit.Label("", 48).Width(FigureWidth).As(out defeats)).Padding(10, 22),
            new Box(Theme.Rim(Tone.Gold, 26, 9)).Hidden().As(out Shine)));
    }

    /// <summary>The column titles above these rows.</summary>
    public static Node Titles() => Kit.Row(10,
        Kit.Caption().Showing("#").Width(PlaceWidth),
        Kit.Caption("Player").Left().Margin(FaceSize + 10, 0, 0, 0).Grow(),
        Kit.Stack(Kit.Icon("swords", 60)).Width(FigureWidth),
        Kit.Stack(Mark(won: true).Size(56)).Width(FigureWidth),
        Kit.Stack(Mark(won: false).Size(56)).Width(FigureWidth)).Padding(24, 0);

    public static Image Mark(bool won) => Kit.Picture(won ? "UI/arena/won" : "UI/arena/lost").Size(46).Named(won ? "Win" : "Defeat");

    public void SetPlayer(string position, string fights, string name, string wins, string defeats)
    {
        (this.position.Text, this.fights.Text, playerName.Text, this.wins.Text, this.defeats.Text) = (position, fights, name, wins, defeats);
        Face.Show(name);
    }
}
