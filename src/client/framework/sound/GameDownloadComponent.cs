/*
 * Downloads a voice pack in two steps and tracks its progress. StartVoiceDownLoad first requests
 * the version file, whose size becomes the total, and only then does DownLoadVoiceData replace the
 * data file. From there OnDownloadEvent drives the state from the download events until success or
 * failure ends the subscription.
 */
using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>Fetches a voice pack on request. The game's own voices ship with it, so none is ever needed.</summary>
public sealed class GameDownloadComponent : IGameFrameworkComponent
{
    public const string VoiceVersionName = "Voice_version.txt";
    public const string VoiceDataName = "Voice.dat";

    public string VoiceURL => Const.AmazonURL + "Voice/";

    public string RealVoiceURL =>
        VoiceURL + (StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.IOS ? "IOS/" : "Android/");

    public long totalDownVoiceSize { get; private set; }

    public long curDownVoiceSize { get; private set; }

    public bool VoiceDownloading { get; private set; }

    private static string DataFile => Path.Combine(Application.DataPath, VoiceDataName);

    /// <summary>
    /// Subscribing and unsubscribing both walk this list, so an event added here is also released
    /// at the end.
    /// </summary>
    private static int[] DownloadEvents =>
        [
            DownloadStartedEventArgs.EventId,
            DownloadProgressEventArgs.EventId,
            DownloadSucceededEventArgs.EventId,
            DownloadFailedEventArgs.EventId,
        ];

    public bool HasHeroVoiceData() => true;

    public void CheckHeroVoice() { }

    public void StartVoiceDownLoad() =>
        CheckVoiceRes(info =>
        {
            totalDownVoiceSize = info.Size;
            DownLoadVoiceData();
        });

    /// <summary>The callback runs only when the version file arrives.</summary>
    public void CheckVoiceRes(Action<VoiceVerInfo>? _callBack) =>
        ClientEntry.WebRequest.Get(
            RealVoiceURL + VoiceVersionName,
            response =>
            {
                if (!response.Succeeded)
                {
                    Log.Error(response.Error!);
                    return;
                }

                // A body of JSON "null" becomes version 0 and size 0, while malformed JSON throws
                // before the version file is written or the callback runs.
                var info = JsonSerializer.Deserialize<VoiceVerInfo>(response.Text) ?? new();
                SafeFile.WriteAllText(Path.Combine(Application.DataPath, VoiceVersionName), response.Text);
                Log.Info($"{info.Version} / {info.Size}");
                _callBack?.Invoke(info);
            }
        );

    /// <summary>Whether the pack was there.</summary>
    public bool CheckVoiceDataFile(bool _delete)
    {
        // Read before the deletion, so the result is true even when this call has just removed the
        // pack.
        var exists = File.Exists(DataFile);
        if (exists && _delete)
            File.Delete(DataFile);
        return exists;
    }

    public void DownLoadVoiceData()
    {
        CheckVoiceDataFile(_delete: true);
        // The handlers are in place before the download is added, so that its start event cannot
        // be missed.
        foreach (var id in DownloadEvents)
            ClientEntry.Event.Subscribe(id, OnDownloadEvent);
        curDownVoiceSize = 0;
        ClientEntry.Download.AddDownload(DataFile, RealVoiceURL + VoiceDataName);
        Log.Info("DownLoad....");
    }

    private void OnDownloadEvent(object? sender, GameEventArgs e)
    {
        // Started and progress events mean that the download is running; success and failure both
        // make this false and go on to the clean-up below.
        VoiceDownloading = e is DownloadStartedEventArgs or DownloadProgressEventArgs;
        if (e is DownloadProgressEventArgs progress)
            curDownVoiceSize = progress.CurrentLength;
        if (VoiceDownloading)
            return;

        Log.Info(e is DownloadFailedEventArgs failure ? "DownLoad...Error." + failure.ErrorMessage : "DownLoad...OK.");
        // DownLoadVoiceData subscribes anew for each download, so without this the handler would
        // stay registered after the end.
        foreach (var id in DownloadEvents)
            ClientEntry.Event.Unsubscribe(id, OnDownloadEvent);
    }

    public sealed record VoiceVerInfo(int Version = 0, long Size = 0);
}
