/*
 * Maps the host's link kinds to fixed addresses and opens nothing itself.
 */
using Blocktide.Host.Sdk;

namespace Blocktide.Desktop;

/// <summary>The outside pages the game's links lead to on the desktop.</summary>
public static class DesktopLinks
{
    public const string PrivacyCenter = "https://blocktide.example/privacy";
    public const string TermsOfUse = "https://blocktide.example/terms";
    /// <summary>
    /// A mail address with its subject filled in, so whatever opens it must handle more than web
    /// pages.
    /// </summary>
    public const string Email = "mailto:support@blocktide.example?subject=Blocktide";
    public const string StoreRating = "https://blocktide.example/rate";
    public const string FacebookPage = "https://blocktide.example/community";

    /// <summary>
    /// A link kind with no arm here throws, so a new one needs an arm as well as an address.
    /// </summary>
    public static string AddressOf(HostLink link) => link switch
    {
        HostLink.PrivacyCenter => PrivacyCenter,
        HostLink.TermsOfUse => TermsOfUse,
        HostLink.Email => Email,
        HostLink.StoreRating => StoreRating,
        HostLink.FacebookPage => FacebookPage,
        _ => throw new ArgumentOutOfRangeException(nameof(link), link, "no page for this link"),
    };
}
