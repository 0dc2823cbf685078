using System.Runtime.ExceptionServices;

namespace Brimvale.PracticeServer;

/// <summary>Everything in the content folder, read and checked. Immutable, so every server of a process shares one.</summary>
public sealed class GameContent
{
    private static readonly Lazy<GameContent> Shipped = new(() => Load(ShippedFolder));

    private readonly Dictionary<Type, IContentFile> files;
    private readonly List<PictureUse> pictures = [];

    private GameContent(string folder)
    {
        files = ReadAll(folder);
        Cards = new CardCatalog(Get<CardFile>(), Get<CardRules>());
        Items = new ItemCatalog(Get<ItemFile>(), Cards);
        CheckEachFile((file, check) => check.Walk(file, ""));
        CheckEachFile((file, check) => file.Check(check));
    }

    // The files are read side by side, which takes a fraction of the time of one after another; a fault is that of the first bad
    // file in order, as it would be one after another.
    private static Dictionary<Type, IContentFile> ReadAll(string folder)
    {
        var kinds = ContentReader.Files;
        var read = new (IContentFile? File, ExceptionDispatchInfo? Fault)[kinds.Count];
        Parallel.For(0, kinds.Count, i =>
        {
            try
            {
                read[i] = (ContentReader.Read(folder, kinds[i].Name, kinds[i].Type), null);
            }
            catch (Exception error)
            {
                read[i] = (null, ExceptionDispatchInfo.Capture(error));
            }
        });
        Array.ForEach(read, it => it.Fault?.Throw());
        return kinds.Select((kind, i) => (kind.Type, read[i].File!)).ToDictionary();
    }

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The content that ships beside the server.</summary>
    public static GameContent Shared => Shipped.Value;

    /// <summary>Whether the shipped content has been read.</summary>
    internal static bool IsShared => Shipped.IsValueCreated;

    public CardCatalog Cards { get; }

    public ItemCatalog Items { get; }

    public Teams Teams => Get<Teams>();

    public EffectTexts Effects => Get<EffectTexts>();

    public Progression Progression => Get<Progression>();

    public VipLevels Vips => Get<VipLevels>();

    public AchievementChains Achievements => Get<AchievementChains>();

    public Promos Promos => Get<Promos>();

    public Faces Faces => Get<Faces>();

    public Kits Kits => Get<Kits>();

    /// <summary>Every graphic name that the content gives the client.</summary>
    public IReadOnlyList<PictureUse> Pictures => pictures;

    /// <exception cref="ContentException">A file is missing, malformed or refers to something unknown.</exception>
    public static GameContent Load(string folder) => new(folder);

    public T Get<T>()
        where T : IContentFile => (T)files[typeof(T)];

    // Side by side too, as the first check of each kind of record spends most of its time compiling; what each file finds is
    // collected in the files' order.
    private void CheckEachFile(Action<IContentFile, ContentCheck> check)
    {
        var kinds = ContentReader.Files;
        var found = new (List<string> Faults, List<PictureUse> Pictures, ExceptionDispatchInfo? Fault)[kinds.Count];
        Parallel.For(0, kinds.Count, i =>
        {
            found[i] = ([], [], null);
            try
            {
                check(files[kinds[i].Type], new ContentCheck(this, kinds[i].Name, found[i].Faults, found[i].Pictures));
            }
            catch (Exception error)
            {
                found[i].Fault = ExceptionDispatchInfo.Capture(error);
            }
        });

        Array.ForEach(found, file => file.Fault?.Throw());
        pictures.AddRange(found.SelectMany(file => file.Pictures));
        if (found.SelectMany(file => file.Faults).ToList() is { Count: > 0 } faults)
        {
            throw new ContentException(faults);
        }
    }
}
