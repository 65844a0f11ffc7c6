namespace Lanternmarch.Client;

/// <summary>The Android build's advert component. No advert service stands behind it, so it never has a video.</summary>
public sealed class SDKAdvertisement
{
    public static bool isAdLoaded { get; private set; }

    /// <summary>A file of the packaged content, or the empty text.</summary>
    public static void ReadStreamingAssetsText(string fileName, Action<string> callback)
    {
        var path = Content.PathOf(fileName);
        callback(File.Exists(path) ? File.ReadAllText(path) : "");
    }

    public void Init() => isAdLoaded = false;

    public void InitRewardAD() => isAdLoaded = false;

    public void LoadRewardVideo() => isAdLoaded = false;

    public void DisposeAd() => isAdLoaded = false;

    public bool ShowRewardVideo() => false;

    public bool IsAdReady() => false;

    public bool IsAdLoaded() => isAdLoaded;
}
