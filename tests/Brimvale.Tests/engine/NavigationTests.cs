/*
 * Sends an agent over L-shaped ground to a point beyond its end, checking its path, speed and
 * halt.
 */
using SkiaSharp;

namespace Brimvale.Tests.Engine;

public sealed class NavigationTests : EngineTest
{
    [Fact]
    public void An_agent_goes_round_a_corner_at_its_speed_and_stops_at_the_edge_of_the_ground()
    {
        using var ground = Navigation.Current.Add(new NavMesh([new SKRect(0, 0, 400, 100), new SKRect(300, 0, 400, 400)]));
        var walker = Show(new Node().At(50, 50));
        var agent = walker.Attach(new NavAgent { Speed = 100 });
        agent.SetDestination(new Vector2(350, 900));
        Assert.True(agent.PathPending);

        // The route is 300 across and 350 down, 650 in all; after two seconds at 100, 450 remain.
        // Seven seconds cover it, ending at 400, the edge nearest the goal.
        Seconds(2);
        Assert.Equal(50, walker.Position.Y, 0.01);
        Assert.Equal(450, agent.RemainingDistance, 5.0);

        Seconds(5);
        Assert.Equal((new Vector2(350, 400), 0f), (walker.Position, agent.RemainingDistance));
    }
}
