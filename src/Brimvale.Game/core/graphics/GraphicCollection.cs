/*
 * Bundles become visible here once Mount has put them in a table keyed by name, and the Get
 * methods search that table afresh on each call. A typical lookup joins a family prefix and a
 * graphic name, lets Family choose the bundle, wraps that bundle or a built-in folder in a Shelf,
 * and reads picture, material or template from it. The player's card effects setting then decides
 * whether many of the materials are handed out. Missing bundles and pictures are mostly just
 * logged, so callers must be ready for null wherever the return type allows it.
 */
namespace Vantrel;

/// <summary>
/// Turns the graphic names that the server sends into assets: from the name's own bundle, else from its family's fallback bundle,
/// else from the built-in resources. No lookup fails, and none is remembered, since a better bundle may arrive at any time.
/// </summary>
public partial class GraphicCollection : Component
{
    /// <summary>
    /// Joined to a family prefix, so the worlds family falls back to "worlds/_base". The trip
    /// families name their own fallback bundle instead.
    /// </summary>
    private const string Fallback = "_base";
    private const string NoBundle = "Failed to load AssetBundle!";

    /// <summary>
    /// A value that ends in a slash is a prefix to which a graphic name is added; the others are
    /// complete bundle names.
    /// </summary>
    public readonly string achievBundle = "basepack/achievements";
    public readonly string cardsIconcBundle = "basepack/icons";
    public readonly string itemBundle = "basepack/items";
    public readonly string teamAbilBundle = "basepack/combos";
    public readonly string backgroundsBundle = "backgrounds/";
    public readonly string bossImagesBundle = "basepack/bossimages";
    public readonly string bossesPrefabsBundle = "bosses/";
    public readonly string bossesTerrainBundle = "bosses/backs/";
    public readonly string worldsBundle = "worlds/";
    public readonly string offersBundle = "offers/";
    public readonly string cardsImagesBundle = "cardsgraphic/cards/";
    public readonly string cardsShirtsBundle = "cardsgraphic/shirts/";
    public readonly string tripHeroesBundle = "trip/heroes/";
    public readonly string tripMapsBundle = "trip/maps/";
    public readonly string tripBoxesBundle = "trip/boxes/";
    public readonly string badgesBundle = "basepack/badges";
    public readonly string arenaImagesBundle = "arena_icons/";

    /// <summary>
    /// Keys are compared exactly, case included, so a name in another case finds nothing.
    /// </summary>
    private readonly Dictionary<string, AssetPack> loaded = [];

    /// <summary>
    /// These folders keep their final slash because Shelf puts folder and asset name together
    /// without adding one.
    /// </summary>
    public string Card3DCollection => "_graph/Card3D/";
    public string cardsGraphicCollection => "_graph/Cards/";
    public string iconsCollection => "_graph/Cards/Icons/";
    public string itemsCollection => "_graph/Items/";
    public string comboCollection => "_graph/Combos/";
    public string backsGraphicCollection => "_graph/Backs/";
    public string bossesGraphicCollection => "_graph/Bosses/";
    public string summonsGraphicCollection => "_graph/Summon/";
    public string worldsCollection => "_graph/Worlds/";
    public string capchaGraphicCollection => "_graph/Cards/";
    public string achievmentsGraphicCollection => "_graph/Achievements/";
    public string dailyBonusGraphicCollection => "GUI/daily_bonus/";
    public string speakersCollection => "_graph/Speakers/";

    /// <summary>
    /// Read again at each lookup, so a changed setting shows in the next material asked for.
    /// </summary>
    private static bool Effects => Player.config.CardEffects;

    private Sprite? DefaultIcon => BuiltIn(iconsCollection).Sprite("qel_icon");

    /// <summary>The loaded bundle of exactly that name, if any.</summary>
    public AssetPack? Bundle(string name) => loaded.GetValueOrDefault(name);

    /// <summary>Lets the lookups find a bundle, in place of any other of its name.</summary>
    public void Mount(AssetPack bundle) => loaded[bundle.Name] = bundle;

    /// <summary>
    /// The setting for card effects counts only when parallax is wanted; the caller then gets a
    /// plain material in place of a missing or switched-off one.
    /// </summary>
    public (Sprite? Picture, Material? Material) GetCardImage(string? cardGraphicName, bool WithoutParallax)
    {
        var bundle = Expect(Family(cardsImagesBundle, cardGraphicName));
        // The shelf is chosen once for picture and material. A bundle that lacks the picture leads
        // straight to the built-in "QeL", without a look for the card's own name among the
        // built-in cards.
        var shelf = Either(bundle, cardsGraphicCollection);
        var picture = shelf.Sprite(cardGraphicName);
        if (picture == null)
        {
            Log.Info($"Cannot Load Sprite from bundle {cardsImagesBundle} SpriteName {cardGraphicName}");
            picture = BuiltIn(cardsGraphicCollection).Sprite("QeL");
        }

        var material = shelf.Material(cardGraphicName);
        if (!WithoutParallax)
        {
            return (picture, PlainWhenOff(material));
        }

        // Only a bundle is asked for the "_simple" variant, with the card's usual material as
        // second choice, and the result may still be null. Without a bundle a new material fills
        // the gap.
        return (picture, bundle == null ? material ?? new Material() : bundle.Material(cardGraphicName + "_simple") ?? material);
    }

    public (Sprite? Picture, Material? Material) GetCardImageUI(string? cardGraphicName)
    {
        var shelf = Either(Expect(Family(cardsImagesBundle, cardGraphicName)), cardsGraphicCollection);
        return (Expect(shelf.Sprite(cardGraphicName), cardsImagesBundle, cardGraphicName), NoneWhenOff(shelf.Material(cardGraphicName)));
    }

    /// <summary>The back and the frames of a card type's fraction.</summary>
    public (Sprite? Picture, Material? Material, Material? FrameFront, Material? FrameBack) GetCardShirt(int CardTypeId)
    {
        // An unknown card type and an empty fraction both count as "neutral". Lower case matters
        // because the word serves as bundle name and as asset name.
        var fraction = Player.config.GetCardType(CardTypeId)?.Fraction is { Length: > 0 } named ? named.ToLowerInvariant() : "neutral";
        var bundle = Family(cardsShirtsBundle, fraction);
        var neutral = BuiltIn(Card3DCollection);
        // Each of the four parts falls back by itself, so a bundle without a front frame still
        // supplies its picture while the frame comes from "neutral_FrameFront".
        return (bundle?.Sprite(fraction) ?? neutral.Sprite("neutral"), Find(""), Find("_FrameFront"), Find("_FrameBack"));

        Material? Find(string ending) => bundle?.Material(fraction + ending) ?? neutral.Material("neutral" + ending);
    }

    /// <summary>
    /// There is no built-in substitute: without a bundle both results are null. The material is
    /// given whatever the effects setting says.
    /// </summary>
    public (Sprite? Picture, Material? Material) GetArenaImageUI(string? graphicName)
    {
        var name = string.IsNullOrWhiteSpace(graphicName) ? "arena_red" : graphicName;
        var bundle = Expect(Family(arenaImagesBundle, name));
        return (Expect(bundle?.Sprite(name), cardsImagesBundle, name), bundle?.Material(name));
    }

    public (Sprite? Picture, Material? Material) GetOfferImageUI(string? lotGraphicName)
    {
        Log.Info(lotGraphicName ?? "");
        // Only the bundle name is put in lower case; the assets inside are looked up by the name
        // as sent.
        var bundle = Expect(Family(offersBundle, lotGraphicName?.ToLowerInvariant()));
        var picture = bundle?.Sprite(lotGraphicName) ?? bundle?.Sprite("default") ?? Stage.Resources.Sprite("GUI/shopDefault");
        return (Expect(picture, offersBundle, lotGraphicName), NoneWhenOff(bundle?.Material(lotGraphicName)));
    }

    public (Sprite? Picture, Material? Material) GetBackGroundImage(string? backGraphicName)
    {
        var name = string.IsNullOrEmpty(backGraphicName) ? "503" : backGraphicName;
        // Picture and material each fall back to "503" within the same pack, so one may be the
        // named one and the other the default.
        return Either(Family(backgroundsBundle, name), backsGraphicCollection).Backdrop(name, "503");
    }

    public TemplateAsset? GetBackTerrain(string? backGraphicName) =>
        Template(Family(bossesTerrainBundle, backGraphicName), backGraphicName, "universal");

    public (Sprite? Picture, Material? Material) GetIconUI(string? cardGraphicName)
    {
        var name = string.IsNullOrEmpty(cardGraphicName) ? "qel" : cardGraphicName;
        var (icons, items) = (Bundle(cardsIconcBundle), Bundle(itemBundle));
        // Called only for its log line, which appears when neither bundle is mounted.
        Expect(icons ?? items, name);
        var picture = icons?.Sprite(name) ?? items?.Sprite(name) ?? DefaultIcon;
        // The material comes from the icons bundle or the built-in icons, even if the picture was
        // found among the items.
        return (Expect(picture, cardsImagesBundle, name), NoneWhenOff(Either(icons, iconsCollection).Material(name)));
    }

    public (TemplateAsset? Template, Sprite? Picture, Material? Material) GetBossFull(string? bossGraphicPart)
    {
        var template = Either(Expect(Family(bossesPrefabsBundle, bossGraphicPart)), bossesGraphicCollection).Template(bossGraphicPart, "bossprefab");
        var pictures = Either(Bundle(bossImagesBundle), bossesGraphicCollection);
        // The built-in folder is searched again because a mounted image bundle may hold neither
        // the boss nor "egill".
        var picture = pictures.Sprite(bossGraphicPart, "egill") ?? BuiltIn(bossesGraphicCollection).Sprite(bossGraphicPart, "egill");
        return (template, picture, PlainWhenOff(pictures.Material(bossGraphicPart)));
    }

    /// <summary>
    /// The "_solo" ending is used only inside a bundle; built-in bosses go by their plain name. A
    /// bundle without the solo model gives "bossprefab", not the boss's full model.
    /// </summary>
    public TemplateAsset? GetBossSoloModel(string? bossGraphicPart) => Expect(Family(bossesPrefabsBundle, bossGraphicPart)) is { } bundle
        ? Template(bundle, bossGraphicPart + "_solo", "bossprefab")
        : BuiltIn(bossesGraphicCollection).Template(bossGraphicPart, "bossprefab");

    /// <summary>
    /// All world icons share the one bundle "worlds/_base", whereas map prefabs are looked for in a
    /// bundle for each world first.
    /// </summary>
    public (Sprite? Picture, Material? Material) GetWorldIcon(string? worldGraphicPart) =>
        Either(Expect(Bundle(worldsBundle + Fallback), $" {worldsBundle}{worldGraphicPart}"), "_graphic/Worlds/")
            .Backdrop(worldGraphicPart, "portal");

    public TemplateAsset? GetWorldMapPrefab(string? worldGraphicPart) =>
        Either(Expect(Family(worldsBundle, worldGraphicPart)), "_graphic/WorldsPrefabs/").Template(worldGraphicPart, "portal");

    /// <summary>
    /// "hero" names both the fallback bundle, "trip/heroes/hero", and the fallback template within
    /// whichever bundle is found.
    /// </summary>
    public TemplateAsset? GetTripHeroPrefab(string? GraphicPart) =>
        Template(Expect(Family(tripHeroesBundle, GraphicPart, "hero")), GraphicPart, "hero");

    public TemplateAsset? GetTripBoxPrefab(string? GraphicPart) =>
        Template(Expect(Family(tripBoxesBundle, GraphicPart, "box_iron_1")), GraphicPart, "box_iron_1");

    /// <summary>
    /// The region selects the bundle and the second name selects the template in it. "Winter_1" is
    /// sought in that same bundle, so a region's bundle with neither template gives null.
    /// </summary>
    public TemplateAsset? GetTripMapPrefab(string? regionGraphicPart, string? GraphicPart) =>
        Template(Expect(Family(tripMapsBundle, regionGraphicPart, "winterworld")), GraphicPart, "Winter_1");

    public (Sprite? Picture, Material? Material) GetFractionIcon(string? fraction)
    {
        var label = "label_" + fraction?.ToLowerInvariant();
        var bundle = Family(cardsShirtsBundle, fraction);
        return (bundle?.Sprite(label) ?? DefaultIcon, NoneWhenOff(bundle?.Material(label) ?? BuiltIn(iconsCollection).Material("qel_icon")));
    }

    public (Sprite? Picture, Material? Material) GetAchievementIcon(string? GraphicName) =>
        Icon(Bundle(achievBundle), achievmentsGraphicCollection, GraphicName);

    public (Sprite? Picture, Material? Material) GetComboIcon(string? comboGraphicName) =>
        Icon(Bundle(teamAbilBundle), comboCollection, comboGraphicName);

    public (Sprite? Picture, Material? Material) GetBadgeIcon(string? GraphicName)
    {
        // Without the bundle every badge becomes the same built-in picture, whatever name was
        // asked for.
        var (pack, name) = Bundle(badgesBundle) is { } bundle ? (bundle, GraphicName) : (Stage.Resources, "GUI/Guild/Create");
        return (pack.Sprite(name), NoneWhenOff(pack.Material(name)));
    }

    /// <summary>What makes the intro comics, and the JSON of its texts.</summary>
    public (Func<Node> Template, string? Text) GetComics()
    {
        var text = Stage.Resources.Text("_graph/Comics/localisation.json") ?? Stage.Resources.Text("_graph/Comics/localisation");
        Log.Info(text == null ? "Failed to load JSON!" : "JSON is OK");
        // Nothing is built until the caller invokes the function, and the text may be null.
        return (() => Stage.Templates.Make("_graph/Comics/Comics"), text);
    }

    private static Material? NoneWhenOff(Material? material) => Effects ? material : null;

    private static Material PlainWhenOff(Material? material) => NoneWhenOff(material) ?? new Material();

    /// <summary>
    /// A null bundle gives null, and a null name goes directly to the second choice.
    /// </summary>
    private static TemplateAsset? Template(AssetPack? bundle, string? name, string otherwise) =>
        TemplateAsset.In(bundle, name) ?? TemplateAsset.In(bundle, otherwise);

    /// <summary>
    /// Hands its argument back unchanged, so that a lookup can be logged in the middle of an
    /// expression.
    /// </summary>
    private static AssetPack? Expect(AssetPack? bundle, string detail = "")
    {
        if (bundle == null)
        {
            Log.Info(NoBundle + detail);
        }

        return bundle;
    }

    private static Sprite? Expect(Sprite? picture, string family, string? name)
    {
        if (picture == null)
        {
            Log.Info($"CannotLoad Sprite from bunlk {family} Spitename {name}");
        }

        return picture;
    }

    /// <summary>
    /// With the name "elf" and the fallback "hero", the trip heroes try "trip/heroes/elf" and then
    /// "trip/heroes/hero"; the result is null if neither is mounted.
    /// </summary>
    private AssetPack? Family(string prefix, string? name, string fallback = Fallback) => Bundle(prefix + name) ?? Bundle(prefix + fallback);

    private Shelf BuiltIn(string folder) => new(Stage.Resources, folder);

    /// <summary>
    /// The choice depends on whether there is a bundle, not on what it holds, so assets missing
    /// from a bundle are not filled in from the folder. Bundle assets have no folder, hence the
    /// empty one.
    /// </summary>
    private Shelf Either(AssetPack? bundle, string builtInFolder) => bundle == null ? BuiltIn(builtInFolder) : new(bundle, "");

    private (Sprite?, Material?) Icon(AssetPack? bundle, string builtInFolder, string? name)
    {
        var shelf = Either(bundle, builtInFolder);
        // The default icon stands in only when the bundle is missing; a mounted bundle without the
        // picture gives null.
        return (shelf.Sprite(name) ?? (bundle == null ? DefaultIcon : null), NoneWhenOff(shelf.Material(name)));
    }

    /// <summary>A bundle, or one folder of the built-in resources.</summary>
    private readonly record struct Shelf(AssetPack Pack, string Folder)
    {
        public Sprite? Sprite(string? name) => Pack.Sprite(Folder + name);

        public Sprite? Sprite(string? name, string otherwise) => Sprite(name) ?? Sprite(otherwise);

        public Material? Material(string? name) => Pack.Material(Folder + name);

        /// <summary>
        /// The class name is needed because this method hides the outer one of the same name. Both
        /// names get the folder, since the outer method expects full names within the pack.
        /// </summary>
        public TemplateAsset? Template(string? name, string otherwise) => GraphicCollection.Template(Pack, Folder + name, Folder + otherwise);

        public (Sprite?, Material?) Backdrop(string? name, string otherwise) =>
            (Sprite(name, otherwise), PlainWhenOff(Material(name) ?? Material(otherwise)));
    }
}
