using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>What a load balancer or a supervisor asks: is the server alive, and does its store answer.</summary>
internal sealed class Health(Store store)
{
    public void Map(WebApplication app)
    {
        app.MapGet("/healthz", () => Results.Text("alive\n"));
        app.MapGet(
            "/readyz",
            () =>
                store.Answers()
                    ? Results.Text("ready\n")
                    : Results.Text("the store does not answer\n", statusCode: StatusCodes.Status503ServiceUnavailable)
        );
    }
}
