/// <summary>The colour families of buttons, bars and marks.</summary>
public enum Tone { Green, Blue, Ember, Red, Violet, Gold, Steel, Slate, Navy }

/// <summary>Every colour, size and surface of the interface: night blue and gold.</summary>
public static class Theme
{
    public const float TitleSize = 72, HeadingSize = 54, BodySize = 44, SmallSize = 40;

    /// <summary>The least side of anything that is tapped.</summary>
    public const float TapSize = 110;

    public const float Gap = 28;

    public static readonly SKColor Ink = new(0xFF0B111D), Parchment = new(0xFFF1E3C2), Gold = new(0xFFE8B84A), White = SKColors.White;
    public static readonly SKColor Muted = new(0xFFA4B6CC), Line = new(0xFF5B708C), Rune = new(0xFF9BFFD9);
    public static readonly SKColor Good = new(0xFF6FE39A), Bad = new(0xFFFF6A55), Blue = new(0xFF7CC4FF), Violet = new(0xFFD5A2FF);

    /// <summary>A card's number above or below its base value.</summary>
    public static readonly SKColor Raised = SKColors.Lime, Lowered = SKColors.Red;

    /// <summary>The edge of the rows of a table that move up, and of those that move down.</summary>
    public static readonly SKColor Promoted = new(0xFF4FD07A), Relegated = new(0xFFE0503C);

    /// <summary>The rows of the daily bonus and of a subscription's.</summary>
    public static readonly SKColor DailyBonus = new(70, 35, 10, 210), PremiumBonus = new(0, 55, 95, 200);

    private static readonly Gradient[] Fills =
    [
        Run(0x58CF86, 0x1A7A4B), Run(0x6AB4F5, 0x2158A8), Run(0xF2914A, 0xB23A22), Run(0xF0705A, 0x9C2424),
        Run(0xC88CFA, 0x6A2FB0), Run(0xFBE29A, 0xA8711C), Run(0xE3EEF5, 0x66788C), Run(0x24374F, 0x111B2C), Run(0x2F5A96, 0x1A3560),
    ];

    /// <summary>Darkens the scene behind a popup so far that none of its text can be read: it is only a hint of where the popup came from.</summary>
    public static readonly BoxStyle Backdrop = new(Ink.WithAlpha(250));

    /// <summary>Darkens a part of a screen that is out of play but still to be read, such as a fogged card or a switched-off button.</summary>
    public static readonly BoxStyle Shade = new(Ink.WithAlpha(190));

    public static readonly BoxStyle Window = new(Fill(Tone.Slate), 44, Fill(Tone.Gold), 10, Shadow: 14);
    public static readonly BoxStyle InnerLine = new(null, 28, Line.WithAlpha(150), 3);

    /// <summary>A sunken area within a window.</summary>
    public static readonly BoxStyle Well = new(Ink.WithAlpha(140), 28, Line.WithAlpha(110), 3);

    /// <summary>A raised panel, such as one row of a list.</summary>
    public static readonly BoxStyle Panel = new(Run(0x2F4665, 0x1D2D46), 26, Line, 3, Shadow: 6);

    /// <summary>A panel that stands out: the chosen one, or the player's own row.</summary>
    public static readonly BoxStyle MarkedPanel = new(Run(0x5A4A2C, 0x2E2A26), 26, Fill(Tone.Gold), 6, Shadow: 6);

    public static readonly BoxStyle Slot = new(Run(0x22334C, 0x0B111D), 28, Fill(Tone.Steel), 6);
    public static readonly BoxStyle SlotShadow = new(Ink.WithAlpha(150), 28);
    public static readonly BoxStyle Pill = new(Ink, 999, Line, 4);
    public static readonly BoxStyle Plate = new(Fill(Tone.Slate), 0, Gold, 4, Pointed: true);
    public static readonly BoxStyle Badge = new(Fill(Tone.Red), 999, Parchment, 5);
    public static readonly BoxStyle Knob = new(Fill(Tone.Slate), 999, Fill(Tone.Gold), 7, Shadow: 6);
    public static readonly BoxStyle Ribbon = new(Fill(Tone.Red), 20, Fill(Tone.Gold), 7);
    public static readonly BoxStyle Tab = new(Run(0x1B2A40, 0x111B2C), 22, Line, 3);
    public static readonly BoxStyle ActiveTab = new(Run(0x3F6CA3, 0x22406B), 22, Fill(Tone.Gold), 5, Gloss: 0.1f);

    /// <summary>A bar across the top or bottom of a scene.</summary>
    public static readonly BoxStyle Strip = new(new Gradient(new(0xF224374F), new(0xF2111B2C)));

    /// <summary>Darkens towards the bottom, so that controls stand out from a picture.</summary>
    public static readonly BoxStyle Shadowed = new(new Gradient(Ink.WithAlpha(0), Ink.WithAlpha(240)));

    /// <summary>Darkens towards the top, behind what stands on a bright picture.</summary>
    public static readonly BoxStyle ShadowedAbove = new(new Gradient(Ink.WithAlpha(200), Ink.WithAlpha(0)));

    /// <summary>A tone's gradient.</summary>
    public static Gradient Fill(Tone tone) => Fills[(int)tone];

    /// <summary>The face of a button.</summary>
    public static BoxStyle Button(Tone tone) => new(Fill(tone), 30, Fill(Tone.Gold), 7, Gloss: tone == Tone.Slate ? 0.06f : 0.18f, Shadow: 8);

    /// <summary>The disc behind one of the first places of a ranking.</summary>
    public static BoxStyle Medal(Tone tone) => new(Fill(tone), 999, Ink, 5, Shadow: 4);

    /// <summary>A translucent colour over a <see cref="Panel"/>.</summary>
    public static BoxStyle Wash(SKColor color) => new(color, Panel.Radius);

    /// <summary>The filled part of a bar, dark enough for white text.</summary>
    public static BoxStyle BarFill(Tone tone) =>
        new(new Gradient(Fill(tone).Top.Mix(Fill(tone).Bottom, 0.3f), Fill(tone).Bottom), 999, Gloss: 0.12f);

    /// <summary>A rim without an inside, to frame a picture or mark a choice.</summary>
    public static BoxStyle Rim(Tone tone, float radius = 28, float width = 6) => new(null, radius, Fill(tone), width);

    /// <summary>The frame colour of a rarity: steel, blue from 5, violet from 6.</summary>
    public static Tone OfRarity(int rarity) => rarity >= 6 ? Tone.Violet : rarity == 5 ? Tone.Blue : Tone.Steel;

    private static Gradient Run(uint top, uint bottom) => new(new SKColor(0xFF000000 | top), new SKColor(0xFF000000 | bottom));
}
