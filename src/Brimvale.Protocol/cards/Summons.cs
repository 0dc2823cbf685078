/// <summary>One kind of summon on sale.</summary>
public class SummonData
{
    public string BigDescription = "";
    public int CardCount;
    public List<ResourceData> PossibleRewards = [];
    public string Description = "";
    public long EventEndTimeLeft;
    public int Id;
    public string ImageUrl = "";
    public int MaxStars;
    public int MinStars;
    public string Name = "";
    public List<ResourceData> Prices = [];
    public string RecruitmentType = "";
    public string SaveDir = "";
}

/// <summary>The answer of "/api/ShowRecruitments".</summary>
public class SummonTypes : BaseResponse
{
    public List<SummonData> Recruitments = [];
}

/// <summary>The body of "/api/Recruitment": the kind, and which of its prices is paid.</summary>
public class SummonRequest : SimpleData
{
    public string ItemType = "";
    public string RecruitmentType = "";
}

/// <summary>What a summon drew.</summary>
public class SummonResponse : BaseResponse
{
    public List<SummonedCard> Cards = [];
    public List<ResourceData> SummonedRewards = [];
}

/// <summary>A card type that a summon drew.</summary>
public class SummonedCard
{
    public int CardTypeID;
}
