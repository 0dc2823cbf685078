/// <summary>An object template as a lookup found it: a layered figure or a data record, named within its pack.</summary>
public sealed record TemplateAsset(AssetPack Pack, string Name)
{
    /// <summary>The template of that name, if the pack holds "name.figure.json" or "name.json".</summary>
    public static TemplateAsset? In(AssetPack? pack, string? name) =>
        pack != null && name != null && (pack.Has(name + ".figure.json") || pack.Has(name + ".json")) ? new(pack, name) : null;

    /// <summary>A new figure, when the template is one.</summary>
    public Figure? NewFigure() => Figure.Load(Pack, Name);

    public T? Data<T>() where T : class => Pack.Data<T>(Name);
}
