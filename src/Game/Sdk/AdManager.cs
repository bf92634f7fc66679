namespace Game.Sdk;

public static class AdManager
{
    /// <summary>The ad policy's banner hook; counts requests until the SDK bridge lands.</summary>
    public static int BannerRequests { get; set; }

    public static void ShowBannerAd() => BannerRequests++;
}
