namespace Orbelle;

/// <summary>A request for a banner at the bottom of the screen. Every player counts as a child.</summary>
public sealed record AdBanner(string Keyword, bool ChildDirected);

/// <summary>
/// Where the game asks for advertisements. There is no advertising network behind it: it keeps track of the banner
/// that a game in progress asks for, and draws nothing.
/// </summary>
public sealed class AdController
{
    /// <summary>The banner that is up, if any.</summary>
    public AdBanner? Banner { get; private set; }

    /// <summary>Replaces the banner with a new one.</summary>
    public void RequestBannerAd() => Banner = new("Banner", ChildDirected: true);

    public void DestroyBannerAd() => Banner = null;

    /// <summary>Marks the end of a game. No full-screen advertisement is ever loaded.</summary>
    public void RequestAndLoadInterstitialAd()
    {
    }

    /// <summary>Nothing opens, so <paramref name="closed"/> never runs: the caller carries on by itself.</summary>
    public void ShowInterstitialAd(Action closed)
    {
    }
}
