namespace Wheelwatt.Platform.Services;

/// <summary>
/// Every page the game opens, in one place. The browser opens these and nothing else. The privacy policy
/// is a page the game ships beside its program, named here by its file name.
/// </summary>
public static class WebAddresses
{
    /// <summary>Where the game can be found and rated.</summary>
    public const string StorePage = "https://itch.io/search?q=wheelwatt";

    /// <summary>The tree-planting charity behind the game's real trees.</summary>
    public const string FundraisingPage = "https://onetreeplanted.org/";

    public const string PrivacyPolicy = "privacy-policy.html";

    /// <summary>The fixed web addresses (http or https), without the shipped page.</summary>
    public static IReadOnlyList<string> WebPages { get; } = [StorePage, FundraisingPage];
}
