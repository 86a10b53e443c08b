using ArenaSaga.Fighting.Ads;

namespace ArenaSaga.Game.Campaign;

/// <summary>The campaign's show-interstitial request: shows a loaded house advert, does nothing when none is loaded or adverts are off.</summary>
public static class CampaignAdverts
{
    public static void Request() => AdvertManager.Instance?.ShowInterstitial(0);
}
