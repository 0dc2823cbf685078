/// <summary>Celebrates a new level or VIP level.</summary>
[Template("_Popups/PopupWithSkills")]
public partial class PopupWithSkills : Popup
{
    public Button CloseButton = null!;
    public StatCounterWithDelegate? Endurance;
    public Image LevelIcon = null!;
    public Image VipIcon = null!;
    public List<ResourceRuntime> LevelupRewards = [];

    public void ShowRewards(List<ResourceData> levelupRewards) => LevelupRewards = ResourceRuntime.ListOf(levelupRewards);

    public void ShowRewards(List<ResourceStringData> levelupRewards) => LevelupRewards = ResourceRuntime.ListOf(levelupRewards);

    protected override Node Layout() => Kit.Window("", null,
        Kit.Column(Kit.Icon("star").As(out LevelIcon), Kit.Icon("crown").Hidden().As(out VipIcon), Kit.Button("OK").As(out CloseButton)));
}
