/// <summary>The icon of a team ability, and the pulse that it gives when the ability fires. Its template action 0 shows the details.</summary>
public sealed class TeamAbillityIcon : Button
{
    public readonly Image AbillityIconPicture;
    public readonly ParticleEmitter ActivateEffect;
    public readonly Material ActiveMaterial = new Material(MaterialEffect.Glow).Set("_Strength", 0.6f).Set("_Speed", 3);
    public Material? DefaultMaterial;

    /// <summary>The card popup that shows the ability's details.</summary>
    public Node? ParentWindow;

    /// <summary>
    /// The picture's resting scale, read at each fill and returned to by each pulse. Fill while no
    /// pulse runs, or a swollen scale is taken as the resting one.
    /// </summary>
    public Vector2 scale = Vector2.One;

    public TeamAbillityIcon(float size = 120)
    {
        (Width, Height, GreysOut) = (size, size, false);
        AddTemplateAction(onAbillityButtonClick);
        AbillityIconPicture = Add(new Image());
        ActivateEffect = Add(new ParticleEmitter(Particles.Burst with { Burst = 24, Speed = new(200, 700), Size = new(40, 80), EndColor = null })
        {
            // Keeps the burst silent until a battle pulse plays it.
            PlaysWhenShown = false,
        }.Fill());
    }

    public TeamAbillityIcon(TeamAbility ability, float size = 120) : this(size) => PopulateWithInfo(ability);

    public TeamAbility Abillity { get; private set; } = null!;

    public void PopulateWithInfo(TeamAbility ability)
    {
        (scale, Abillity) = (AbillityIconPicture.Scale, ability);
        AbillityIconPicture.Show(GameController.graphics.GetComboIcon(ability.GraphicPartName));
        // Read after the new icon is shown, so that a battle pulse gives back this icon's material
        // and not the one before it.
        DefaultMaterial = AbillityIconPicture.Material;
    }

    /// <summary>
    /// Takes 2.5 times the speed, which is a duration in seconds: at 0.2 the icon grows for 0.2,
    /// shrinks for 0.1, rests for 0.2, and the callback runs at 0.5.
    /// </summary>
    public Sequence OnAbilityUsing(float speed, Action? callback = null) => Sequence()
        .Append(AbillityIconPicture.ScaleTo(scale * 1.6f, speed))
        .Append(AbillityIconPicture.ScaleTo(scale, speed / 2))
        .Interval(speed)
        .Then(() => callback?.Invoke());

    /// <summary>
    /// Adds glow and burst at time 0 of the plain pulse. The glow lasts through the closing rest,
    /// and the default material returns only after the callback has run.
    /// </summary>
    public Sequence OnAbilityUsingInBattle(SKColor color, float speed, Action? callback = null) => OnAbilityUsing(speed, callback)
        .Insert(0, () =>
        {
            ActivateEffect.Look = ActivateEffect.Look with { Color = color };
            AbillityIconPicture.Material = ActiveMaterial;
            ActivateEffect.Play();
        })
        .Then(() => AbillityIconPicture.Material = DefaultMaterial);

    /// <summary>Names the <see cref="ParentWindow"/>; the icon stays where it is in the tree.</summary>
    public void SetParent(Node parent) => ParentWindow = parent;

    /// <summary>
    /// Does nothing until a parent window is named, or if that node carries no card popup.
    /// </summary>
    public void onAbillityButtonClick() => ParentWindow?.Get<PopupFullCardInfo>()?.LoadAbilityInfo(Abillity);
}
