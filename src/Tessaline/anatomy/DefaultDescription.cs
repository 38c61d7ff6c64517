using Tessaline.Platform.Storage;

namespace Tessaline.Anatomy;

/// <summary>The description shown while nothing is selected, with the credit of the descriptions' source.</summary>
public static class DefaultDescription
{
    /// <summary>Settings key of the address of the encyclopaedia the descriptions were taken from.</summary>
    public const string ENCYCLOPAEDIA_KEY = "encyclopaedia_url";

    /// <summary>Settings key of the address of the licence the descriptions are under.</summary>
    public const string LICENCE_KEY = "licence_url";

    /// <summary>The encyclopaedia's address when the settings name none.</summary>
    public const string DEFAULT_ENCYCLOPAEDIA_URL = "https://en.wikipedia.org/";

    /// <summary>The legal code of CC BY-SA 3.0, when the settings name no other licence.</summary>
    public const string DEFAULT_LICENCE_URL = "https://creativecommons.org/licenses/by-sa/3.0/legalcode";

    /// <summary>The prompt that opens the text; a double tap on the background shows it alone.</summary>
    public const string PROMPT = "Select an object for more information";

    /// <summary>The prompt, 46 spaces, three line feeds and the credit with the two addresses from <paramref name="settings"/>.</summary>
    public static string Text(SettingsStore settings) =>
        PROMPT + new string(' ', 46) + "\n\n\n"
        + "The information of this application were obtained from "
        + settings.GetString(ENCYCLOPAEDIA_KEY, DEFAULT_ENCYCLOPAEDIA_URL)
        + "licence: "
        + settings.GetString(LICENCE_KEY, DEFAULT_LICENCE_URL);
}
