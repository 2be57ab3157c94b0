/*
 * Downloads a file in the background, beside the queue of calls that Send keeps, so neither waits
 * for the other. Fetch fills one buffer of the announced size and checks its hash, while progress
 * and outcome go through the shared answer queue and run inside Service.
 */
using System.Security.Cryptography;

namespace Fenwick.Online.Backend;

public sealed partial class BackendClient
{
    private const int DownloadChunkBytes = 256 * 1024;

    /// <summary>Fetches the file whose address <see cref="Routes.Bundle"/> gave. A file with another hash is an error.</summary>
    public void Download(
        BundleAddress bundle,
        Action<float>? onProgress,
        Action<byte[]> onResult,
        Action<BackendError>? onError
    )
    {
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            try
            {
                var bytes = await Fetch(bundle, onProgress);
                Finish(() => onResult(bytes));
            }
            catch (Exception error)
            {
                Finish(() => onError?.Invoke(NoAnswer(error.Message)));
            }
        });
    }

    private async Task<byte[]> Fetch(BundleAddress bundle, Action<float>? onProgress)
    {
        var bytes = new byte[bundle.Size];
        var http = await _http;
        await using var stream = await http.GetStreamAsync(new Uri(bundle.Url, UriKind.Relative), _closing.Token);
        for (var read = 0; read < bytes.Length; )
        {
            // Each chunk gets a fresh time limit, so a long download may go on as long as it keeps
            // moving.
            using var stalled = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
            stalled.CancelAfter(AnswerTimeout);
            var count = Math.Min(DownloadChunkBytes, bytes.Length - read);
            await stream.ReadExactlyAsync(bytes.AsMemory(read, count), stalled.Token);
            read += count;
            var fraction = (float)read / bytes.Length;
            // Queued without Finish, since the download is still in flight. 600 KiB arrive as 256,
            // 256 and 88, reporting about 0.43, 0.85 and 1.
            _answers.Enqueue(() => onProgress?.Invoke(fraction));
        }
        // ToHexString writes capitals, so the expected hash must too.
        return Convert.ToHexString(SHA256.HashData(bytes)) == bundle.Sha256
            ? bytes
            : throw new InvalidDataException("The file does not match its hash.");
    }
}
