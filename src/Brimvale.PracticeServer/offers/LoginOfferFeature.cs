namespace Brimvale.PracticeServer;

/// <summary>
/// Sends the login offers with a player's first login of a day after the one the character was made on: they welcome back one who
/// has been away. The client knows from which level to show them.
/// </summary>
internal sealed class LoginOfferFeature : Feature
{
    public override void SetUpCharacter(Character me) => me.State<Greeted>().Day = me.World.Today;

    public override void FillLogin(Character me, LoginResponse answer)
    {
        var greeted = me.State<Greeted>();
        if (me.World.Options.LoginOffers && greeted.Day != me.World.Today)
        {
            greeted.Day = me.World.Today;
            answer.Player!.LoginOffers = [.. me.Content.Get<LoginOffers>().All.Select(offer => offer.ToWire())];
        }
    }

    private sealed class Greeted
    {
        public int Day { get; set; }
    }
}
