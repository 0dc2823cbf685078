namespace Brimvale.PracticeServer;

/// <summary>The root record of a content file. With a <see cref="ContentFileAttribute"/> it is loaded with the rest.</summary>
public interface IContentFile
{
    /// <summary>Rules of the file's own. Runs once every file is read and every text and reference was found sound.</summary>
    void Check(ContentCheck check)
    {
    }
}
