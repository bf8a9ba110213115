namespace Blocktide.Host.Sdk;

/// <summary>Outside pages the game asks the host to open.</summary>
public enum HostLink
{
    PrivacyCenter,
    TermsOfUse,
    Email,
    StoreRating,
    FacebookPage,
}
