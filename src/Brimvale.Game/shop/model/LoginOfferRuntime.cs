namespace Vantrel;

/// <summary>An announcement that greets the player in the city, with or without an offer to buy.</summary>
public class LoginOfferRuntime(LoginOfferData data)
{
    public int bonusCount;
    public bool buyOnce;
    public string description = data.Description.Localised();
    public string graphicPart = string.IsNullOrWhiteSpace(data.GraphicPartName) ? data.Offer?.GraphicPart ?? "" : data.GraphicPartName;
    public int Id = data.Id;

    /// <summary>Set once the offer has been shown, so that it does not greet the player again.</summary>
    public bool isReaded;

    public string name = data.Name.Localised();
    public RuntimeOfferLot? Offer = data.Offer is null ? null : new RuntimeOfferLot(data.Offer);
}
