using System.Security.Cryptography;

namespace Brimvale.PracticeServer;

/// <summary>The two salts that a world shares with its clients, drawn at its first start.</summary>
internal sealed class Salts
{
    private const string Signs = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public string Request { get; set; } = "";

    public string Login { get; set; } = "";

    public static Salts Of(World world)
    {
        var salts = world.State<Salts>();
        if (salts.Request == "")
        {
            (salts.Request, salts.Login) = (RandomNumberGenerator.GetString(Signs, 20), RandomNumberGenerator.GetString(Signs, 13));
        }

        return salts;
    }
}
