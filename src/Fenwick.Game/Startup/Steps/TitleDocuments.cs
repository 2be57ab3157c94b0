using System.Collections.Concurrent;

namespace Fenwick.Game.Startup.Steps;

/// <summary>
/// The documents of one title data answer, read on a spare core as soon as the answer comes, while the splash still
/// plays, so that applying them on the frame only hands them over. Each is handed out once. One that was not read,
/// or could not be, is read on the frame as before, where its error is reported.
/// </summary>
public sealed class TitleDocuments
{
    /// <summary>Every document that some code of the game reads, and as what.</summary>
    private static readonly Lazy<ReadsTitleDocumentAttribute[]> Declared = new(() =>
        ReadsTitleDocumentAttribute.DeclaredIn(typeof(TitleDocuments).Assembly)
    );

    private readonly ConcurrentDictionary<(string Key, Type Type), object> _read = new();
    private readonly Task _reading;

    private TitleDocuments(TitleDataResult title)
    {
        Title = title;
        _reading = Task.Run(() => ReadAll(title));
    }

    /// <summary>The answer whose documents these are.</summary>
    public TitleDataResult Title { get; }

    /// <summary>All that could be read ahead has been.</summary>
    public bool IsRead => _reading.IsCompleted;

    /// <summary>Starts reading the answer's documents on a spare core.</summary>
    public static TitleDocuments Read(TitleDataResult title) => new(title);

    /// <summary>
    /// Looks up what the game reads, on a spare core, while the window opens and the player logs in: a
    /// reading of the game's metadata, which the answer would otherwise wait for.
    /// </summary>
    public static void LearnAhead() => Task.Run(() => Declared.Value);

    /// <summary>The document under the key as <typeparamref name="T"/>, read ahead or now; null when missing or broken.</summary>
    public T? Take<T>(string key)
        where T : class =>
        _read.TryRemove((key, typeof(T)), out var document) ? (T)document
        : Title.Data.TryGetValue(key, out var text) ? JsonHelper.Deserialize<T>(text)
        : null;

    /// <summary>Side by side, since the menu waits for the last of them.</summary>
    private void ReadAll(TitleDataResult title) =>
        Parallel.ForEach(
            title.Data,
            entry =>
            {
                foreach (var declaration in Declared.Value)
                    if (
                        declaration.Declares(entry.Key)
                        && JsonHelper.TryDeserialize(entry.Value, declaration.Type) is { } document
                    )
                        _read.TryAdd((entry.Key, declaration.Type), document);
            }
        );
}
