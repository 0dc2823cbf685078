using System.Text;

/// <summary>Keeps one record in a local file of indented JSON, in UTF-8 with a byte-order mark.</summary>
public static class JsonFile
{
    /// <summary>The record in the file, or nothing when there is no file. A damaged file is set aside and counts as missing.</summary>
    public static T? Load<T>(string path) where T : class => Load<T>(FolderOf(path), Path.GetFileName(path));

    /// <inheritdoc cref="Load{T}(string)"/>
    /// <remarks>The folder notes what it sets aside, so that the player can be told.</remarks>
    public static T? Load<T>(DataFolder folder, string name) where T : class
    {
        if (folder.Read(name) is not { } content)
        {
            return null;
        }

        if (WireJson.TryRead<T>(Encoding.UTF8.GetString(content).TrimStart('\uFEFF'), out var record, out var problem))
        {
            return record;
        }

        folder.SetAside(name, problem);
        return null;
    }

    public static void Save(string path, object record) => Save(FolderOf(path), Path.GetFileName(path), record);

    public static void Save(DataFolder folder, string name, object record) =>
        folder.Write(name, Encoding.UTF8.GetBytes($"\uFEFF{WireJson.Write(record, indented: true)}\n"));

    private static DataFolder FolderOf(string path) => new(Path.GetDirectoryName(Path.GetFullPath(path))!);
}
