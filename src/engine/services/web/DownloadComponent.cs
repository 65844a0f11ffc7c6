/*
 * Downloads each file on a worker and reports from the main loop. AddDownload starts a Transfer,
 * whose Fetch streams the body into a temporary file and renames it at the end. Update polls the
 * transfers each frame, fires their progress, and on completion removes them and fires success or
 * failure.
 */
namespace Lanternmarch.Engine.Services;

public sealed class DownloadStartedEventArgs : LoadEventArgs<DownloadStartedEventArgs>;

public sealed class DownloadSucceededEventArgs : LoadEventArgs<DownloadSucceededEventArgs>;

public sealed class DownloadFailedEventArgs : LoadEventArgs<DownloadFailedEventArgs>;

public sealed class DownloadProgressEventArgs : LoadEventArgs<DownloadProgressEventArgs>
{
    public long CurrentLength { get; internal set; }
}

/// <summary>Fetches files to the disk and reports by events. A file appears under its name only when it is whole.</summary>
public sealed class DownloadComponent : ServiceComponent
{
    private const int BufferSize = 64 * 1024;

    private readonly List<Transfer> _running = [];

    public void AddDownload(string filePath, string url)
    {
        _running.Add(new Transfer(filePath, url));
        Fire(DownloadStartedEventArgs.Create(filePath));
    }

    protected override void Update()
    {
        // Runs from the end so that RemoveAt does not shift the entries still to be visited.
        for (var index = _running.Count - 1; index >= 0; index--)
        {
            var transfer = _running[index];
            // Read before the length: a transfer that ends between the two reads is reported as
            // finished one frame later, so the last progress before a success carries the full
            // length.
            var finished = transfer.Error.IsCompleted;
            var progress = DownloadProgressEventArgs.Create(transfer.FilePath);
            progress.CurrentLength = transfer.Length;
            Fire(progress);
            if (!finished)
                continue;

            _running.RemoveAt(index);
            Fire(
                transfer.Error.Result is { } error
                    ? DownloadFailedEventArgs.Create(transfer.FilePath, error)
                    : DownloadSucceededEventArgs.Create(transfer.FilePath)
            );
        }
    }

    private sealed class Transfer
    {
        private long _length;

        public Transfer(string filePath, string url)
        {
            // Set before the task starts, because Fetch reads it on the worker.
            FilePath = filePath;
            Error = Task.Run(() => Fetch(url)).Expected();
        }

        public string FilePath { get; }

        /// <summary>Completes with null on success.</summary>
        public Task<string?> Error { get; }

        /// <summary>
        /// The worker adds to the count while Update reads it; a plain 64-bit read could be torn in
        /// a 32-bit process.
        /// </summary>
        public long Length => Interlocked.Read(ref _length);

        private async Task<string?> Fetch(string url)
        {
            // The unique part keeps two downloads to one path from sharing a temporary file.
            var temporary = $"{FilePath}.{Guid.NewGuid():N}.tmp";
            try
            {
                // An error status such as 404 throws here, before the temporary file is created.
                await using (var source = await WebRequestComponent.Http.GetStreamAsync(url))
                await using (var file = File.Create(temporary))
                {
                    var buffer = new byte[BufferSize];
                    while (await source.ReadAsync(buffer) is var count and > 0)
                    {
                        await file.WriteAsync(buffer.AsMemory(0, count));
                        Interlocked.Add(ref _length, count);
                    }
                    file.Flush(flushToDisk: true);
                }
                // Comes after the streams are closed and flushed, so the final name never points
                // to a half-written file.
                File.Move(temporary, FilePath, overwrite: true);
                return null;
            }
            catch (Exception exception)
                when (WebRequestComponent.IsTransferFault(exception) || SafeFile.IsPastSizeLimit(exception))
            {
                if (File.Exists(temporary))
                    File.Delete(temporary);
                return exception.Message;
            }
        }
    }
}
