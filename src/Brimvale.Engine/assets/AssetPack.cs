using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brimvale.Engine;

/// <summary>
/// An index of data files by name: the built-in resources, or one downloaded bundle. Names are keys, never paths; a missing or
/// malformed asset is nothing. Safe to share between threads.
/// </summary>
public sealed class AssetPack(string name, IEnumerable<string> files, Func<string, string> read)
{
    /// <summary>A pack with nothing in it.</summary>
    public static readonly AssetPack Empty = new("", [], _ => "");

    private static readonly JsonSerializerOptions DataRules = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly HashSet<string> index = [.. files.Where(IsSafeName)];
    private readonly ConcurrentDictionary<string, Sprite?> sprites = new();

    /// <summary>The pack's name.</summary>
    public string Name => name;

    /// <summary>The names of its pictures, in order.</summary>
    public IEnumerable<string> SpriteNames =>
        index.Where(file => file.EndsWith(".svg", StringComparison.Ordinal)).Select(file => file[..^4]).Order(StringComparer.Ordinal);

    /// <summary>Whether a name is relative, with forward slashes and no way up.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrEmpty(name) && name[0] != '/' && name.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>Whether it holds a file, named with its extension.</summary>
    public bool Has(string file) => index.Contains(file);

    /// <summary>The text of a file, named with its extension.</summary>
    public string? Text(string file) => Has(file) ? read(file) : null;

    /// <summary>The picture "name.svg".</summary>
    public Sprite? Sprite(string? asset) => Has(asset + ".svg") ? sprites.GetOrAdd(asset!, LoadSprite) : null;

    /// <summary>A new material from "name.material.json".</summary>
    public Material? Material(string? asset)
    {
        if (Data<MaterialFile>(asset + ".material") is not { } file)
        {
            return null;
        }

        var material = new Material(file.Effect);
        material.Color = SKColor.TryParse(file.Color, out var color) ? color : material.Color;
        foreach (var (key, value) in file.Values ?? [])
        {
            material.Set(key, value);
        }

        return material;
    }

    /// <summary>The record in "name.json". Keys match without regard to case.</summary>
    public T? Data<T>(string? asset) where T : class
    {
        try
        {
            return Text(asset + ".json") is { } text ? JsonSerializer.Deserialize<T>(text, DataRules) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"The asset \"{asset}\" of \"{name}\" is malformed: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Parses one of its pictures on the pool. The first picture that a process parses takes about a seventh of a second, most of it
    /// spent compiling the parser, so a start has that done beside its other work instead of in its first frame.
    /// </summary>
    public Task WarmUp() => Task.Run(() => Sprite(SpriteNames.FirstOrDefault())?.Prepare());

    /// <summary>Parses every picture. Meant for a background thread, ahead of the frames that will draw them.</summary>
    public void Prepare(CancellationToken stop)
    {
        foreach (var picture in SpriteNames.TakeWhile(_ => !stop.IsCancellationRequested))
        {
            Sprite(picture)?.Prepare();
        }
    }

    private Sprite? LoadSprite(string asset)
    {
        var sprite = Engine.Sprite.FromSvg(asset, read(asset + ".svg"));
        if (sprite == null)
        {
            Log.Error($"The picture \"{asset}\" of \"{name}\" is malformed or points outside itself.");
        }

        return sprite;
    }

    private sealed record MaterialFile(MaterialEffect Effect, string? Color, Dictionary<string, float>? Values);
}
