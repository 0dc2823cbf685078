/// <summary>The form that founds a guild: its name, its badge and the price.</summary>
[Template("_Popups/PopupCreateGuild")]
public partial class PopupCreateGuild : Popup
{
    /// <summary>The badges to choose from, with the names of their pictures.</summary>
    public readonly OrderedDictionary<UI_ResourceIcon, string> Bages = [];

    public Node contentGrid = null!, resourcesGrid = null!;
    public Button closeButton = null!, createButton = null!;
    public InputField nameField = null!;

    /// <summary>Whether the player can pay. Each price holds what is needed as its value, and what is owned as its maximum.</summary>
    public bool ResourcesCheck() =>
        resourcesGrid.FindAll<IndicatingBar>().TrueForAll(bar => bar.stat.effectiveValue <= bar.stat.maxValue);

    public void CreateNewGuild(Action<bool> isOk)
    {
        var body = new NewGuildRequest { newName = NameSigns.Normal(nameField.Text), graphicPartName = Bages.FirstOrDefault(it => it.Key.isSelected).Value ?? "" };
        IOManager.Instance.SendNewRequest<ShowGuildResponse>("/CreateNewGuild.do", body, founding =>
            IOManager.Instance.SendNewRequest<ShowGuildResponse>("/ChangeGuildAdmissionPolicy.do", body, _ => isOk(founding.Succeeded)));
    }

    protected override void OnStart()
    {
        var graphics = GameController.graphics;
        foreach (var name in graphics.Bundle(graphics.badgesBundle)?.SpriteNames ?? [])
        {
            AddBadge(name);
        }

        Bages.Keys.FirstOrDefault()?.SetActive(true, false);

        Player.instance.guild.NeedCost?.ForEach(AddPrice);
        resourcesGrid.Active = resourcesGrid.Children.Count > 0;
        createButton.Interactable = ResourcesCheck();
        createButton.Clicked.Add(Create);
    }

    private void AddBadge(string name)
    {
        var icon = contentGrid.Add(new UI_ResourceIcon(BadgeSize).Named("Badge " + name));
        icon.indicator.ProgressText.Active = false;
        icon.indicator.Icon.Show(GameController.graphics.GetBadgeIcon(name));
        icon.ShowBackground(false);
        icon.Clicked.Add(() => icon.SetActive(true, false));
        Bages[icon] = name;
    }

    private void AddPrice(ResourceData price)
    {
        var needed = new Stat(price.Amount.baseValue, price.Amount.minValue, Player.instance.AmountOf(price.Type), true);
        var bar = resourcesGrid.Add(IndicatingBar.Inline(Theme.HeadingSize).Long());
        bar.redIfExceed = true;
        bar.PopulateWithVirtualResourceInfo(new ResourceRuntime(price), needed);
    }

    private void Create()
    {
        if (NameRule.ComplaintAbout(nameField.Text) is { } complaint)
        {
            GameController.Instance.ShowAlert(complaint);
            return;
        }

        CreateNewGuild(founded =>
        {
            if (!founded)
            {
                return;
            }

            IOManager.Instance.UpdatePlayerState(_ =>
            {
                (GameController.Instance.scene as GuildScene)?.PopulateWithInfo();
                Close();
            });
        });
    }
}
