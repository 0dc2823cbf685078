using System.Text;

namespace Brimvale.Art;

/// <summary>A directory of art sources, seen as the finished files that it stands for. Thread-safe.</summary>
public sealed class ArtFolder
{
    private static readonly Lazy<ArtFolder> Installed = new(() => new ArtFolder(Path.Combine(AppContext.BaseDirectory, "assets", "builtin")));

    private readonly SortedDictionary<string, Func<byte[]>> readers = new(StringComparer.Ordinal);

    /// <summary>Indexes the directory and all below it, or a single file. A directory that does not exist is empty.</summary>
    public ArtFolder(string directory, ArtComposer? composer = null)
    {
        foreach (var (name, file) in FilesOf(directory))
        {
            if (!name.EndsWith(".svg", StringComparison.Ordinal))
            {
                readers.Add(name, () => File.ReadAllBytes(file));
                continue;
            }

            var folder = name[..(name.LastIndexOf('/') + 1)];
            foreach (var recipe in Recipe.Parse(File.ReadAllText(file), file))
            {
                var picture = recipe.Id is null ? name : $"{folder}{recipe.Id}.svg";
                if (!readers.TryAdd(picture, () => Encoding.UTF8.GetBytes((composer ?? ArtComposer.Default).Compose(recipe))))
                {
                    throw new InvalidDataException($"{recipe.Origin}: {picture} is defined twice.");
                }
            }
        }

        Names = [.. readers.Keys];
    }

    /// <summary>The resources that ship with the client.</summary>
    public static ArtFolder BuiltIn => Installed.Value;

    /// <summary>Relative paths with forward slashes and extension, in ordinal order. A sheet is listed as the pictures it holds.</summary>
    public IReadOnlyList<string> Names { get; }

    public bool Contains(string name) => readers.ContainsKey(name);

    /// <summary>The content of one of <see cref="Names"/>: SVG is composed, any other file comes as it is.</summary>
    public byte[] Read(string name) =>
        readers.TryGetValue(name, out var read) ? read() : throw new FileNotFoundException($"There is no art named {name}.", name);

    internal static IEnumerable<(string Name, string File)> FilesOf(string path)
    {
        if (!Directory.Exists(path))
        {
            return File.Exists(path) ? [(Path.GetFileName(path), path)] : [];
        }

        return Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(path, file).Replace('\\', '/'), file));
    }
}
