/// <summary>The words of the comics: by language, then by page number, the parts that are typed one after another.</summary>
public class ComicsText
{
    public Dictionary<string, Dictionary<int, List<string>>> FullText = [];
}
