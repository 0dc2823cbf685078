/// <summary>What a region's map template holds. Points are measured from the top left of its picture.</summary>
public sealed class MapTemplate
{
    /// <summary>A picture of the template's own pack, as wide as the canvas.</summary>
    public string? Picture;

    /// <summary>The places of the locations, first to last.</summary>
    public List<Vector2>? WayPoints;

    /// <summary>Where the final boss stands.</summary>
    public Vector2 Boss = new(720, 600);

    /// <summary>"snow" or "embers"; anything else gives drifting lights.</summary>
    public string? Weather;

    public ParticleLook WeatherLook() => Weather switch
    {
        "snow" => Particles.Snow,
        "embers" => Particles.Embers with { Rate = 30 },
        _ => Particles.Embers with { Color = Theme.Rune, EndColor = Theme.Gold, Speed = new(10, 40), Gravity = default },
    };
}
