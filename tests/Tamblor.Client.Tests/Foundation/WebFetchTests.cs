/*
 * Checks the fetching of pictures and JSON documents, and the turning of HTML into text, against a
 * small HTTP server on the loopback address. The constructor starts the server, and `Serve`
 * answers requests while the test goes on. A fetch is a coroutine that moves only when the host
 * steps, so `Run` steps frames until a condition holds. Logged errors collect in `errors` and
 * requested addresses in `asked`, and the tests judge a fetch by these and by its callbacks.
 * `Dispose` removes the log handler first, because the event is static and outlives the test.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using SkiaSharp;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Foundation;

public sealed class WebFetchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly HttpListener server = new();
    private readonly List<string> errors = [];
    /// <summary>
    /// Filled by the server loop, which may continue on another thread while the test reads, hence
    /// a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> asked = [];
    private readonly string root;

    public WebFetchTests()
    {
        root = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(root);
        server.Start();
        // Has to follow `Start`, because the loop ends at once if the server is not listening. The
        // task is not awaited; it runs beside the test until the server closes.
        _ = Serve();
        GameLog.Written += Record;
    }

    public void Dispose()
    {
        GameLog.Written -= Record;
        // Breaks off the pending wait for a request, which lets the loop in `Serve` end.
        server.Close();
        host.Dispose();
    }

    [Fact]
    public void A_fetched_picture_is_named_by_its_address()
    {
        var address = root + "picture.png?size=1";
        Texture? received = null;
        Run(HtmlUtility.GetTexture2D(address, texture => received = texture), () => received is not null);

        Assert.Equal(HtmlUtility.TextureNamePrefix + address, received!.Name);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_downloaded_sticker_is_kept_as_a_png_and_an_answer_that_is_no_picture_is_logged_and_not_kept()
    {
        GlobalEvents.Reset();
        // Sticker "a" leads to a real picture and "b" to a JSON document, so one load covers both
        // the good and the bad answer.
        PlatformServices.Current.RemoteConfig = new Shell.ServiceTests.FixedRemoteConfig($$"""
            { "seasonAssetConfig": { "stickerLinks": { "dot": "{{root}}picture.png", "text": "{{root}}post.json" },
              "stickerAssetMap": { "a": { "stickerId": "dot" }, "b": { "stickerId": "text" } } } }
            """);
        Assert.True(PlatformServices.Current.Game.Initialize("live").IsCompletedSuccessfully);
        Assert.True(Config.Init(new ClientConfig(ClientStatus.Ok, "live")).IsCompletedSuccessfully);
        Assert.True(Config.Load().IsCompletedSuccessfully);
        new SeasonalStickerComponent().Load();

        GlobalEvents.Fire(SeasonalStickerComponent.INITIALIZE);
        // Asks anew in each frame, so the wait ends once the event has fired and awaiting it gives
        // a finished task.
        Run(() => GlobalEvents.Await(SeasonalStickerComponent.INITIALIZED).IsCompleted);

        // Both have width 1, but for different reasons: "a" is the served 1 × 1 picture, while "b"
        // has a texture although its download was no picture.
        Assert.Equal((1, 1), (SeasonalStickerComponent.Get("a").Texture.Width, SeasonalStickerComponent.Get("b").Texture.Width));
        // The first four bytes of the PNG signature, which show that the file holds an encoded
        // picture.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(DataFolder.PathOf("Stickers/dot.png"))[..4]);
        Assert.False(File.Exists(DataFolder.PathOf("Stickers/text.png")));
        // The server answered 200, so the failure lies in processing the data and not in the
        // protocol, as it does for a 404.
        Assert.Equal(["Html Get request failed, result: DataProcessingError - code: 200 - error: The answer is not a picture"], errors);
    }

    [Fact]
    public void A_refused_fetch_is_logged_once_and_only_the_fallback_form_calls_back()
    {
        List<Texture?> fallback = [];
        var plainCalls = 0;
        Run(HtmlUtility.GetTexture2DFallback(root + "missing", fallback.Add), () => fallback.Count > 0);
        // This form makes no call on failure, so the wait watches the log instead: one error came
        // from the fallback fetch and the second comes from this one.
        Run(HtmlUtility.GetTexture2D(root + "missing", _ => plainCalls++), () => errors.Count > 1);
        // Two more frames give an unwanted callback or a second log line the chance to appear
        // before the counts are checked.
        host.Step(2);

        Assert.Equal([null], fallback);
        Assert.Equal(0, plainCalls);
        Assert.Equal(2, errors.Count);
        Assert.All(errors, line => Assert.StartsWith("Html Get request failed, result: ProtocolError - code: 404 - error: ", line));
    }

    [Fact]
    public void A_document_is_read_into_its_record_and_a_refused_one_calls_nobody()
    {
        Post? received = null;
        var refusedCalls = 0;
        Run(HtmlUtility.GetRequest<Post>(root + "post.json", post => received = post), () => received is not null);
        Run(HtmlUtility.GetRequest<Post>(root + "missing", _ => refusedCalls++), () => errors.Count > 0);
        host.Step(2);

        // The answer also holds a field the record lacks, `unknown`, which is passed over.
        Assert.Equal("Hello", received!.title);
        Assert.Equal(0, refusedCalls);
        Assert.StartsWith("Html Get request failed, result: ProtocolError - code: 404 - error: ", Assert.Single(errors));
    }

    [Fact]
    public void A_document_that_holds_null_is_handed_on_as_null()
    {
        // A list, because a single variable could not tell a call with null from no call at all.
        var calls = new List<Post?>();
        Run(HtmlUtility.GetRequest<Post?>(root + "null.json", calls.Add), () => calls.Count > 0);

        Assert.Null(Assert.Single(calls));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(null, "medium_large")]
    [InlineData(2, "large")]
    [InlineData(0, "medium")]
    public void A_posts_picture_comes_in_the_size_of_the_graphics_setting_and_is_named_after_the_post(int? quality, string size)
    {
        // With null nothing is saved, so that case shows the size used without a stored setting,
        // `medium_large`.
        if (quality is { } chosen)
        {
            Settings.SaveInt(GraphicsComponent.QualitySetting, chosen);
        }

        // The server matches paths that begin with a slash, so the host is given without its
        // closing one.
        ClientSettings.Current.NewsHost = root.TrimEnd('/');
        var post = new NewsPost { id = 3, mediaId = 5 };
        Texture? received = null;
        post.FetchImage(texture => received = texture);
        // `FetchImage` starts its own routine, so only the frames need stepping here.
        Run(() => received is not null);

        Assert.Equal(("news-3", received), (received?.Name, post.Image));
        Assert.Contains($"/picture.png?size={size}", asked);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The second case has four elements and so four line breaks. The contents of script and style
    /// and the blank text between elements are dropped, and entities are decoded: `&amp;#33;`
    /// becomes an exclamation mark.
    /// </summary>
    [Theory]
    [InlineData("<p>Hi<br>there</p>", "\nHi\nthere")]
    [InlineData("<div> <script>run()</script><style>p{}</style>\n <b>Fish &amp; chips &#33;</b></div>", "\n\n\n\nFish & chips !")]
    public void Html_becomes_text_with_a_line_break_before_every_element(string html, string expected) =>
        Assert.Equal(expected.Replace("\n", Environment.NewLine), HtmlUtility.ConvertToPlainText(html));

    private void Run(IEnumerator<Wait> routine, Func<bool> done)
    {
        CoroutineUtility.Start(routine);
        Run(done);
    }

    /// <summary>
    /// Gives up quietly after 2000 frames, leaving the assertions that follow to report what is
    /// missing. The 1 ms sleep gives the real network time, since host frames alone would run
    /// through too fast.
    /// </summary>
    private void Run(Func<bool> done)
    {
        for (var frame = 0; frame < 2000 && !done(); frame++)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Error)
        {
            errors.Add(entry.Message);
        }
    }

    private async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the server makes this wait throw. The filter takes that as the normal
                // end only when the server no longer listens.
                context = await server.GetContextAsync();
            }
            catch (Exception) when (!server.IsListening)
            {
                return;
            }

            // Noted before the answer is sent, so the address is already there when the test sees
            // the result.
            asked.Enqueue(context.Request.RawUrl!);
            if (context.Request.Url!.AbsolutePath == "/wp-json/wp/v2/media/5")
            {
                // Each size gets its own query string, so the address asked for next tells which
                // size was chosen.
                var sizes = string.Join(',', ((string[])["medium", "medium_large", "large"])
                    .Select(size => $$$"""
                        "{{{size}}}": { "source_url": "{{{root}}}picture.png?size={{{size}}}" }
                        """));
                await context.Response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(
                    $$"""{ "id": 5, "media_details": { "sizes": { {{sizes}} } } }"""));
            }
            else if (context.Request.Url!.AbsolutePath == "/picture.png")
            {
                using var bitmap = new SKBitmap(1, 1);
                var png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
                await context.Response.OutputStream.WriteAsync(png);
            }
            else if (context.Request.Url.AbsolutePath == "/null.json")
            {
                await context.Response.OutputStream.WriteAsync("null"u8.ToArray());
            }
            else if (context.Request.Url.AbsolutePath == "/post.json")
            {
                await context.Response.OutputStream.WriteAsync("""{"title":"Hello","unknown":1}"""u8.ToArray());
            }
            else
            {
                context.Response.StatusCode = 404;
            }

            // Completes the answer; without it the client would go on waiting for the end of the
            // body.
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, which is read back after the start. Leaving the
        // method disposes the probe and releases the port for the server, whose prefix needs a
        // definite number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public sealed record Post(string title);
}
