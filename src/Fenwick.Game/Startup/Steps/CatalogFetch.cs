namespace Fenwick.Game.Startup.Steps;

/// <summary>
/// One request for the catalog of a version, sent at once; what it answers goes to whoever takes it, before or after the
/// answer has come. One that nobody takes is dropped, its error too.
/// </summary>
public sealed class CatalogFetch
{
    private CatalogResult? _result;
    private BackendError? _error;
    private Action<CatalogResult>? _onResult;
    private Action<BackendError>? _onError;

    private CatalogFetch(string version) => Version = version;

    /// <summary>The catalog version asked for.</summary>
    public string Version { get; }

    public static CatalogFetch Start(string version)
    {
        var fetch = new CatalogFetch(version);
        BackendClient.Current.Send(
            Routes.Catalog,
            new(version),
            result =>
            {
                fetch._result = result;
                fetch.Deliver();
            },
            error =>
            {
                fetch._error = error;
                fetch.Deliver();
            }
        );
        return fetch;
    }

    /// <summary>Hands the answer on once it is there: at once when it already is.</summary>
    public void Then(Action<CatalogResult> onResult, Action<BackendError> onError)
    {
        (_onResult, _onError) = (onResult, onError);
        Deliver();
    }

    private void Deliver()
    {
        if (_result is { } result && _onResult is { } onResult)
        {
            _onResult = null;
            onResult(result);
        }
        else if (_error is { } error && _onError is { } onError)
        {
            _onError = null;
            onError(error);
        }
    }
}
