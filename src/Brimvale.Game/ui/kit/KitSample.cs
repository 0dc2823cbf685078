/// <summary>A scene that shows the kit's building blocks side by side, for whoever changes them.</summary>
[Template("KitSample")]
public sealed class KitSample : Scene
{
    public KitSample()
    {
        // The taps below capture this variable, not its value, so it may start as null: As(out
        // bar) fills it while the window's contents are built. Those callbacks must not run before
        // then; the slider, for one, is made and set to 0.7 before the bar exists.
        Meter bar = null!;
        // Filled inside the row below, once its three tabs are made. Until then Choose would loop
        // over nothing, so the first tab is marked directly as it is built.
        Node[] tabs = [];

        // Every sample control answers a tap, so that whoever changes the kit can try each one.
        void Choose(int chosen)
        {
            // The number passed must match the tab's place in the row: Choose(1) marks "OK" and
            // unmarks the tabs at 0 and 2.
            for (var i = 0; i < tabs.Length; i++)
            {
                Kit.MarkTab(tabs[i], i == chosen);
            }
        }

        Canvas.Add(Kit.Background("UI/night"));
        Canvas.Add(new ParticleEmitter(Particles.Snow));
        // The window's own action empties the bar at once, while the buttons move it over 0.4
        // seconds. Only the fill follows; the text stays "35 / 50", which agrees with the starting
        // 0.7.
        Canvas.Add(Kit.TallWindow("Brimvale", () => bar.Value = 0, Kit.Column(
            Kit.Row(12, tabs = [Kit.Tab("Brimvale", () => Choose(0)).With(tab => Kit.MarkTab(tab, true)), Kit.Tab("OK", () => Choose(1)), Kit.Tab("Cancel", () => Choose(2))]),
            Kit.Heading().Showing("Hail, wanderer! Привет! 😉"),
            Kit.Body().WithMarkup().Showing("Three answered the call of the <b>horn</b>, and <#6FE39A>none</color> turned <i>back</i>."),
            Kit.Divider(),
            Kit.Grid(12, [.. Stage.Resources.SpriteNames.Where(name => name.StartsWith("UI/icons/", StringComparison.Ordinal)).Select(Kit.Picture)]),
            Kit.Panel(Kit.Row(
                Kit.Slot(170, Kit.Icon("chest", 120), Kit.Badge("3").On(Anchor.TopRight, -8, 8)),
                Kit.Column(6, Kit.Label().Showing("Oak chest").Left(), Kit.Caption().Showing("Opens in an hour").Left()).Grow(),
                Kit.SmallButton("OK", () => bar.FillTo(0.5f, 0.4f)))),
            Kit.Scroll(Kit.Column(), empty: "Nothing here yet").Grow(),
            Kit.Row(Kit.Input("Password").Grow(), Kit.Dropdown().With(it => it.Options = ["I", "II", "III"])),
            Kit.Row(Kit.Toggle("OK").With(it => it.IsOn = true), Kit.Slider(value => bar.Value = value).With(it => it.SetSilently(0.7f)).Grow()),
            Kit.Row(Kit.Plate("Brimvale"), Kit.Pill(Kit.Icon("coin"), Kit.Label().Showing("12.4K")), Kit.Knob("mail", () => bar.FillTo(0.9f, 0.4f)),
                Kit.Knob("back", () => bar.FillTo(0.1f, 0.4f))).Spread(),
            Kit.Bar(Tone.Violet).With(it => (it.Value, it.Text.Text) = (0.7f, "35 / 50")).As(out bar),
            Kit.Row(
                Kit.Button("Cancel", () => bar.FillTo(0.2f, 0.4f), Tone.Blue),
                Kit.Button("OK", () => bar.FillTo(1, 0.4f)),
                Kit.SmallButton("OK").With(it => it.Interactable = false)).Centered())));
    }
}
