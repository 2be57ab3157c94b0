/*
 * Maps the calls for the clock, catalog, title data, remote configuration, news and bundles. The
 * JSON calls go through the pipeline and read from the loaded GameContent. A bundle takes two
 * steps: one call returns its address, hash and size, and a GET on that address sends the file.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Fenwick.Server.Endpoints;

/// <summary>The time, and what is the same for every player.</summary>
internal static class ContentEndpoints
{
    public static void Map(ApiPipeline api, IEndpointRouteBuilder routes, BackendCore backend)
    {
        var content = backend.Content;
        api.Read(Routes.Time, (call, _) => new TimeResult { Time = call.Now });
        // The catalog keeps its answer as text, so Json passes it on without serializing it again.
        api.Json(Routes.Catalog, (_, request) => Task.FromResult(content.Catalog(request.CatalogVersion).Json));
        api.Read(Routes.TitleData, (_, _) => new TitleDataResult { Data = new(content.TitleData) });
        api.Read(
            Routes.RemoteConfig,
            (_, _) => new TitleDataResult { Data = content.RemoteConfig.OrderBy(pair => pair.Key).ToDictionary() }
        );
        // An item dated in the future stays hidden until its time comes. The sort is stable, so
        // items with equal times keep the order in which they were loaded.
        api.Read(
            Routes.News,
            (call, _) =>
                new NewsResult
                {
                    News =
                    [
                        .. content
                            .News.Where(item => item.Timestamp <= call.Now)
                            .OrderByDescending(item => item.Timestamp),
                    ],
                }
        );
        // The path is escaped to fit in a query: "ui/a b" becomes "ui%2Fa%20b", which the GET
        // below receives decoded.
        api.Read(
            Routes.Bundle,
            (_, request) =>
                content.Bundles.TryGetValue(request.Path, out var file)
                    ? new BundleAddress
                    {
                        Url = $"{Routes.BundleFiles}?path={Uri.EscapeDataString(request.Path)}",
                        Sha256 = file.Sha256,
                        Size = file.Size,
                    }
                    : throw new ApiException(BackendErrorCode.ItemNotFound, "The server has no such file.")
        );
        routes.MapGet(
            Routes.BundleFiles,
            http =>
            {
                // Only a path indexed at start finds a file. A missing "path" reads as an empty
                // text and ends in 404.
                if (content.Bundles.TryGetValue(http.Request.Query["path"].ToString(), out var file))
                    return http.Response.SendFileAsync(file.FullPath, http.RequestAborted);
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }
        );
    }
}
