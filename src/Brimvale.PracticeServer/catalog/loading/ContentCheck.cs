using System.Collections;
using System.Reflection;

namespace Brimvale.PracticeServer;

/// <summary>Collects the faults of one content file, and the pictures that it names.</summary>
public sealed class ContentCheck
{
    private readonly string file;
    private readonly List<string> faults;
    private readonly List<PictureUse> pictures;

    internal ContentCheck(GameContent content, string file, List<string> faults, List<PictureUse> pictures)
    {
        Content = content;
        this.file = file;
        this.faults = faults;
        this.pictures = pictures;
    }

    /// <summary>All the content, for rules that reach into another file.</summary>
    public GameContent Content { get; }

    public void That(bool sound, string key, string problem)
    {
        if (!sound)
        {
            faults.Add($"{file}: {key}: {problem}");
        }
    }

    /// <summary>The army editor offers heroes only. An unknown card passes here, since it is reported as unknown.</summary>
    public bool CanBeEnlisted(int cardId) => !Content.Cards.All.Any(card => card.Id == cardId && card.Role != "HERO");

    public void Unique<T>(string key, IEnumerable<T> values)
    {
        foreach (var group in values.GroupBy(value => value))
        {
            That(group.Count() == 1, key, $"\"{group.Key}\" is used twice");
        }
    }

    public void Card(string key, int id) => That(Content.Cards.Find(id) is not null, key, $"unknown card {id}");

    public void Item(string key, string item) => That(Content.Items.Find(item) is not null, key, $"unknown item \"{item}\"");

    /// <summary>Notes a graphic name that no <see cref="PictureAttribute"/> covers.</summary>
    public void Picture(string key, PictureKind kind, string name) => pictures.Add(new PictureUse(kind, name, file, key));

    /// <summary>Checks every text, list of goods and marked property at or below a value.</summary>
    internal void Walk(object? value, string key, PropertyInfo? holder = null)
    {
        switch (value)
        {
            case null:
                break;
            case LocalText text:
                That(!text.Missing.Any(), key, $"no text in {string.Join(", ", text.Missing)}");
                break;
            case Goods goods:
                WalkGoods(goods, key);
                break;
            case int id:
                if (id != 0 && holder?.GetCustomAttribute<CardIdAttribute>() is not null)
                {
                    Card(key, id);
                }

                break;
            case string name:
                WalkName(name, key, holder);
                break;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    Walk(entry.Value, $"{key}.{entry.Key}", holder);
                }

                break;
            case IEnumerable list:
                foreach (var (index, element) in list.Cast<object?>().Index())
                {
                    Walk(element, $"{key}[{index}]", holder);
                }

                break;
            default:
                WalkProperties(value, key);
                break;
        }
    }

    private void WalkGoods(Goods goods, string key)
    {
        foreach (var good in goods)
        {
            if (good.IsCard)
            {
                Card(key, good.Card);
            }
            else
            {
                Item(key, good.Item);
            }

            That(good.Count > 0 && good.Max >= good.Count, key, $"\"{good.Item}\" needs an amount above 0, the lower first");
        }
    }

    private void WalkName(string name, string key, PropertyInfo? holder)
    {
        if (holder?.GetCustomAttribute<ItemKeyAttribute>() is not null)
        {
            Item(key, name);
        }

        foreach (var kind in holder?.GetCustomAttribute<PictureAttribute>()?.Kinds ?? [])
        {
            Picture(key, kind, name);
        }
    }

    private void WalkProperties(object value, string key)
    {
        if (value.GetType().Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            return;
        }

        // Only what a file can set: computed properties may lean on references that are not yet known to be sound.
        foreach (var property in value.GetType().GetProperties().Where(property => property.SetMethod?.IsPublic == true))
        {
            var name = ContentReader.KeyOf(property);
            Walk(property.GetValue(value), key.Length == 0 ? name : $"{key}.{name}", property);
        }
    }
}
