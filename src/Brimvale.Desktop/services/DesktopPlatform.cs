/*
 * Answers from SDL, .NET's time zone data and the window, and passes quitting on to the delegate
 * it was given; the language is found once, at construction.
 */
using System.Runtime.InteropServices;

namespace Brimvale.Desktop;

/// <summary>The machine's services, through SDL.</summary>
internal sealed unsafe class DesktopPlatform(GameWindow window, Action quit) : IPlatform
{
    public string SystemLanguage { get; } = PreferredLanguage();

    public string TimeZone => TimeZoneInfo.Local.StandardName;

    public string GraphicsInterface => window.GraphicsInterface;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void KeepAwake() => SDL_DisableScreenSaver();

    public void Browse(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"No browser could be opened: {SDL_GetError()}");
        }
    }

    public void Quit() => quit();

    private static string PreferredLanguage()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        var language = locales != null && count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        // The language is a managed copy by now, so the list it came from can be freed.
        SDL_free(locales);
        // Only a two-letter code passes: "DE" gives "de", while "fil" or no locale at all gives
        // "en".
        return language is { Length: 2 } ? language.ToLowerInvariant() : "en";
    }
}
