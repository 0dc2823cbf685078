/// <summary>A kind of summon on sale, with its prices and what it can give.</summary>
public class SummonRuntime(SummonData data)
{
    public string BigDescription = data.BigDescription;
    public int CardCount = data.CardCount;
    public string Description = data.Description;
    public string? EventEndTimeLeft;
    public int ID = data.Id;
    public string ImageUrl = data.ImageUrl;
    public int MaxStars = data.MaxStars;
    public int MinStars = data.MinStars;
    public string Name = data.Name;
    public List<ResourceRuntime> Prices = ResourceRuntime.ListOf(data.Prices);
    public List<ResourceRuntime> PossibleRewards = ResourceRuntime.ListOf(data.PossibleRewards);

    /// <summary>The key by which requests name this kind.</summary>
    public string RecruitmentType = data.RecruitmentType;

    /// <summary>The graphic name of the banner.</summary>
    public string SaveDir = data.SaveDir;

    public int StartsShowed;
    public string? StartsText;
}
