/// <summary>The ship of the trip event. Its engines are the wind in its sail and the foam at its keel.</summary>
public sealed class JourneyAnimation : CityButton
{
    private const float JourneySeconds = 5.1f;

    public readonly ParticleEmitter LowerEngine, UpperEngine;
    public readonly Figure Ship;

    public JourneyAnimation() : base("Ship", CityArt.Ship(out var figure, out var wind, out var foam))
    {
        (Ship, UpperEngine, LowerEngine) = (figure, wind, foam);
        button.AddTemplateAction(StartJourney);
    }

    public void EngineStarter()
    {
        foreach (var engine in new[] { UpperEngine, LowerEngine })
        {
            engine.Stop();
            engine.Play();
        }
    }

    public void StartJourney()
    {
        EngineStarter();
        Ship.Trigger("StartShip");
        After(JourneySeconds, EngineStarter);
    }

    protected override void OnStart() => EngineStarter();
}
