namespace Brimvale.Engine;

/// <summary>Secrets by key, kept where only this user can read them. Changes are stored at once.</summary>
public interface IProtectedStorage
{
    /// <summary>The key's secret, if any.</summary>
    string? Get(string key);

    /// <summary>Stores a secret, or deletes it when given none.</summary>
    void Set(string key, string? secret);
}

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>The two-letter code of the system's language, in lower case.</summary>
    string SystemLanguage { get; }

    /// <summary>The standard name of the local time zone.</summary>
    string TimeZone { get; }

    /// <summary>How frames are drawn: "OpenGL", "OpenGLES2" or "Memory".</summary>
    string GraphicsInterface { get; }

    /// <summary>The text on the clipboard.</summary>
    string Clipboard { get; set; }

    /// <summary>Keeps the screen from sleeping.</summary>
    void KeepAwake();

    /// <summary>Shows a web page. Call <see cref="PlatformExtensions.OpenAddress"/>, which checks the address first.</summary>
    void Browse(Uri address);

    /// <summary>Ends the run after this frame.</summary>
    void Quit();
}

/// <summary>The rules that hold on every platform.</summary>
public static class PlatformExtensions
{
    /// <summary>Opens an http or https address; any other is logged and ignored.</summary>
    public static void OpenAddress(this IPlatform platform, string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            platform.Browse(uri);
        }
        else
        {
            Log.Warning("An address that is not a web address was not opened.");
        }
    }
}
