/*
 * Checks the order in which GraphicCollection looks for a picture, material or figure: in mounted
 * bundles, in the built-in pack, and then in a default for that kind. The constructor supplies the
 * built-in pack, and the tests mount further packs to see which one is asked. The packs are made
 * from lists of file names with the same small contents, so results are told apart by name.
 */
namespace Brimvale.Tests.Core;

public class GraphicLookupTests : ModelFixture
{
    private readonly GraphicCollection graphics;

    public GraphicLookupTests()
    {
        graphics = new GraphicCollection();
        Stage.Resources = Pack("built-in",
            "_graph/Cards/QeL.svg", "_graph/Cards/Icons/qel_icon.svg", "_graph/Backs/503.svg", "GUI/shopDefault.svg", "_graph/Card3D/neutral.svg",
            "_graph/Bosses/egill.svg", "_graph/Bosses/bossprefab.figure.json", "_graph/Bosses/troll.figure.json");
    }

    [Fact]
    public void Without_bundles_every_lookup_ends_in_its_default()
    {
        // The name would lead to the back that does exist in the pack. The lookup has to treat it
        // as an unknown card and give the default card picture.
        Assert.Equal("_graph/Cards/QeL", graphics.GetCardImage("../Backs/503", false).Picture?.Name);
        Assert.Null(graphics.GetCardImageUI("nobody").Picture);
        Assert.Equal("_graph/Cards/Icons/qel_icon", graphics.GetIconUI(null).Picture?.Name);
        Assert.Equal("_graph/Cards/Icons/qel_icon", graphics.GetAchievementIcon("deed").Picture?.Name);
        Assert.Equal("_graph/Backs/503", graphics.GetBackGroundImage("").Picture?.Name);
        Assert.Equal("GUI/shopDefault", graphics.GetOfferImageUI("sale").Picture?.Name);
        Assert.Equal("_graph/Card3D/neutral", graphics.GetCardShirt(Unknown).Picture?.Name);
        Assert.Equal("_graph/Bosses/troll", graphics.GetBossSoloModel("troll")?.Name);
        // There is no figure for this boss, so the common template is paired with the default
        // picture.
        var (template, picture, _) = graphics.GetBossFull("giant");
        Assert.Equal(("_graph/Bosses/bossprefab", "_graph/Bosses/egill"), (template?.Name, picture?.Name));
        Assert.Null(graphics.GetTripMapPrefab("ice", "Ice_1"));
    }

    [Fact]
    public void A_names_own_bundle_goes_before_its_familys_and_only_one_of_them_is_asked()
    {
        graphics.Mount(Pack("cardsgraphic/cards/_base", "wolf.svg", "seer.svg"));
        // Mounted empty on purpose: it has the name of a card whose picture lies in the family's
        // bundle.
        graphics.Mount(Pack("cardsgraphic/cards/seer"));
        graphics.Mount(Pack("offers/sale", "Sale.svg", "default.svg"));
        graphics.Mount(Pack("cardsgraphic/shirts/Frost", "label_frost.svg"));
        graphics.Mount(Pack("basepack/items", "coin.svg"));
        graphics.Mount(Pack("basepack/achievements"));
        graphics.Mount(Pack("trip/maps/winterworld", "Winter_1.json", "Ice_2.json"));
        graphics.Mount(Pack("bosses/_base", "troll_solo.figure.json", "bossprefab.figure.json"));

        Assert.Equal("wolf", graphics.GetCardImage("wolf", false).Picture?.Name);
        // The seer's own bundle is the one asked, and it has no picture. The search then goes to
        // the built-in default and not back to _base, where seer.svg lies.
        Assert.Equal("_graph/Cards/QeL", graphics.GetCardImage("seer", false).Picture?.Name);
        // The bundle is found whatever the case of the name, but the picture inside must match
        // exactly, so "SALE" gets that bundle's default.
        Assert.Equal(("Sale", "default"), (graphics.GetOfferImageUI("Sale").Picture?.Name, graphics.GetOfferImageUI("SALE").Picture?.Name));
        Assert.Equal("label_frost", graphics.GetFractionIcon("Frost").Picture?.Name);
        Assert.Equal("coin", graphics.GetIconUI("coin").Picture?.Name);
        // Once the achievements bundle is mounted, a picture missing from it is null; without the
        // bundle the same call gave the default icon.
        Assert.Null(graphics.GetAchievementIcon("deed").Picture);
        // Ice_2 is found by name. Ice_1 is not there, so the first winter map stands in for it.
        Assert.Equal(("Ice_2", "Winter_1"), (graphics.GetTripMapPrefab("ice", "Ice_2")?.Name, graphics.GetTripMapPrefab("ice", "Ice_1")?.Name));
        Assert.Equal(("troll_solo", "bossprefab"), (graphics.GetBossSoloModel("troll")?.Name, graphics.GetBossSoloModel("wolf")?.Name));
    }

    [Theory]
    [InlineData(true, MaterialEffect.Glow, MaterialEffect.Glow)]
    [InlineData(false, null, MaterialEffect.Plain)]
    public void Card_effects_decide_about_materials(bool effects, MaterialEffect? noneWhenOff, MaterialEffect plainWhenOff)
    {
        Config.CardEffects = effects;
        graphics.Mount(Pack("cardsgraphic/cards/_base", "wolf.material.json"));
        Assert.Equal(noneWhenOff, graphics.GetCardImageUI("wolf").Material?.Effect);
        // With effects off, the call that allows parallax falls to the plain material, the UI call
        // gives no material at all, and the call without parallax keeps its glow.
        Assert.Equal(plainWhenOff, graphics.GetCardImage("wolf", WithoutParallax: false).Material?.Effect);
        Assert.Equal(MaterialEffect.Glow, graphics.GetCardImage("wolf", WithoutParallax: true).Material?.Effect);
        Assert.Equal(MaterialEffect.Plain, graphics.GetBackGroundImage("fjord").Material?.Effect);
    }

    /// <summary>
    /// Each file that is not an SVG gets the same JSON with a glow effect, which is why a material
    /// found in a pack reads as Glow.
    /// </summary>
    private static AssetPack Pack(string name, params string[] files) =>
        new(name, files, file => file.EndsWith(".svg", StringComparison.Ordinal) ? """<svg viewBox="0 0 1 1"/>""" : """{"effect":"glow"}""");
}
