/*
 * Races one thread that reads a request's texture against another that finishes the request,
 * 20,000 times over, to show that the decoded picture is never replaced.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Web;

public sealed class WebRequestRaceTests
{
    private const int Requests = 20_000;

    [Fact]
    public void Reading_the_texture_while_the_fetch_finishes_never_replaces_the_decoded_picture()
    {
        var picture = new Texture(2, 2, new byte[16], "picture");
        var requests = Enumerable.Range(0, Requests).Select(_ => new WebRequest("http://127.0.0.1/icon.png")).ToArray();
        using var bothReady = new Barrier(2);
        var reader = new Thread(() =>
        {
            foreach (var request in requests)
            {
                // The first meeting starts both threads on the same request together. The second
                // holds them until it is finished, so neither runs ahead to the next.
                bothReady.SignalAndWait();
                while (!request.IsDone)
                {
                    _ = request.Texture;
                }

                bothReady.SignalAndWait();
            }
        });
        reader.Start();

        foreach (var request in requests)
        {
            bothReady.SignalAndWait();
            request.Finish(string.Empty, string.Empty, picture);
            bothReady.SignalAndWait();
        }

        reader.Join();
        Assert.Equal(0, requests.Count(request => !ReferenceEquals(picture, request.Texture)));
    }
}
