using System.Text;

/// <summary>Keeps one record in a local file of indented JSON, in UTF-8 with a byte-order mark.</summary>
public static class JsonFile
{
    /// <summary>The record in the file, or nothing when there is no file. A damaged file is set aside and counts as missing.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var (folder, name) = Locate(path);
        return Load<T>(folder, name);
    }

    /// <inheritdoc cref="Load{T}(string)"/>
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

    public static void Save(string path, object record)
    {
        var (folder, name) = Locate(path);
        Save(folder, name, record);
    }

    public static void Save(DataFolder folder, string name, object record) =>
        folder.Write(name, Encoding.UTF8.GetBytes($"\uFEFF{WireJson.Write(record, indented: true)}\n"));

    private static (DataFolder, string) Locate(string path) =>
        (new DataFolder(Path.GetDirectoryName(Path.GetFullPath(path))!), Path.GetFileName(path));
}
