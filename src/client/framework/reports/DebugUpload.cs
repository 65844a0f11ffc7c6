namespace Lanternmarch.Client;

/// <summary>Posts texts to a debug collector, if one is configured, and keeps two time marks of the advert flow.</summary>
public static class DebugUpload
{
    public static string ServerUrl => Addresses.Current.DebugCollector;

    /// <summary>Milliseconds of game time at the first advert step.</summary>
    public static string? uuid { get; private set; }

    /// <summary>Milliseconds of game time at the last opening of an advert.</summary>
    public static string adUuid { get; private set; } = "0";

    public static void Upload(params string[] uploadInfo)
    {
        try
        {
            ErrorUpload.Post(ServerUrl, string.Join(ErrorUpload.splitKVStr, uploadInfo));
        }
        catch (Exception exception)
        {
            Log.Info("超级错误1" + exception);
        }
    }

    public static void UploadAd(string adFlag, string adParams = "")
    {
        var now = $"{Time.Now * 1000:F0}";
        uuid ??= now;
        if (adFlag == "open")
            adUuid = now;
    }
}
