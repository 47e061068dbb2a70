/*
 * Exercises web requests from Send to the published result, with a stub handler in place of the
 * network. The usual path is to build a host, send, wait for op.Work and step once: the work runs
 * off the main loop, but its outcome shows on the operation only after a frame step. WebRequest
 * and Time are reached statically, so each test builds its host before sending. The timeout tests
 * leave out the wait or the step on purpose, to show which clock ended the request.
 */
using System.Net;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class WebRequestTests
{
    private const string Url = "https://api.example.test/path";

    [Fact]
    public void A_reply_is_published_only_at_the_next_frame_boundary_and_completed_runs_on_the_main_thread()
    {
        using var folder = new TempFolder();
        var handler = StubHandler.Replying(HttpStatusCode.OK, "hello ☀");
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler });
        // Moves to frame 1 before sending, so the reply is due in frame 2.
        host.Step();
        var mainThread = Environment.CurrentManagedThreadId;
        var completions = new List<(int Thread, int Frame)>();

        var op = WebRequest.Get(Url).Send();
        op.Completed += o => completions.Add((Environment.CurrentManagedThreadId, Time.FrameCount));
        // The reply is in once this returns, so the checks before the next step prove that
        // publishing waits for the frame and not for the network.
        Hosts.AwaitWork(op.Work);

        Assert.False(op.IsDone);
        Assert.Equal(WebRequestResult.InProgress, op.Result);
        host.Step();

        Assert.True(op.IsDone);
        Assert.False(op.KeepWaiting);
        Assert.Equal(WebRequestResult.Success, op.Result);
        Assert.Equal(200, op.ResponseCode);
        Assert.Equal("hello ☀", op.Text);
        Assert.Null(op.Error);
        // A single entry shows the callback ran once, on the thread that steps the host, in frame
        // 2.
        Assert.Equal(new[] { (mainThread, 2) }, completions);
        Assert.Equal(HttpMethod.Get, Assert.Single(handler.Seen).Message.Method);

        var late = 0;
        // A handler added after completion is still called, once. The count is read after a step,
        // so the test accepts a call made at once or at the next frame.
        op.Completed += _ => late++;
        host.Step();
        Assert.Equal(1, late);
        Assert.Single(completions);
    }

    /// <summary>
    /// The 301 case is reported as a protocol error and not followed. Even 204 keeps the body the
    /// stub attached to it.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NoContent, WebRequestResult.Success)]
    [InlineData(HttpStatusCode.MovedPermanently, WebRequestResult.ProtocolError)]
    [InlineData(HttpStatusCode.NotFound, WebRequestResult.ProtocolError)]
    [InlineData(HttpStatusCode.InternalServerError, WebRequestResult.ProtocolError)]
    public void Status_codes_outside_2xx_are_protocol_errors_with_the_body_kept(HttpStatusCode code, WebRequestResult expected)
    {
        using var folder = new TempFolder();
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = StubHandler.Replying(code, "body") });

        var op = WebRequest.Get(Url).Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        Assert.Equal(expected, op.Result);
        Assert.Equal((long)code, op.ResponseCode);
        Assert.Equal("body", op.Text);
        // Error is set exactly when the result is not Success: null for 204, non-null for 404.
        Assert.Equal(expected != WebRequestResult.Success, op.Error is not null);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_server_that_never_answers_times_out_after_the_limit_in_real_time_whatever_the_time_scale(float timeScale)
    {
        using var folder = new TempFolder();
        var handler = new StubHandler(async (_, token) =>
        {
            // Ends only when the token is cancelled, which throws out of the await. The throw
            // after it is there because the lambda must otherwise return a response.
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler }, frameDelta: 0.05f);
        host.Step();
        // With a scale of 0 scaled time stands still, so that case passes only if the limit is
        // measured in unscaled time.
        Time.TimeScale = timeScale;

        var request = WebRequest.Get(Url);
        request.Timeout = 0.5f;
        var op = request.Send();
        var frames = 0;
        // The cap of 100 frames turns a limit that never fires into a failed assertion instead of
        // a hang.
        while (!op.IsDone && frames < 100) { host.Step(); frames++; }

        Assert.Equal(WebRequestResult.Timeout, op.Result);
        // At 0.05 s a frame, the tenth frame after sending brings the engine's real time to the limit.
        Assert.Equal(10, frames);
        Assert.Equal(0, op.ResponseCode);
        Assert.NotNull(op.Error);
        // Waits for the background side to end before reading Seen, which is filled from the
        // handler's call.
        Hosts.AwaitWork(op.Work);
        Assert.True(Assert.Single(handler.Seen).Token.IsCancellationRequested);
    }

    [Fact]
    public void The_limit_also_holds_on_the_wall_clock_when_frames_do_not_advance()
    {
        using var folder = new TempFolder();
        var handler = new StubHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler });
        var request = WebRequest.Get(Url);
        request.Timeout = 0.05f;

        var op = request.Send();
        // No frame runs during this wait, so engine time cannot reach the 0.05 s limit and only
        // the wall clock can end the work. The step afterwards just publishes the timeout.
        Hosts.AwaitWork(op.Work);
        host.Step();

        Assert.Equal(WebRequestResult.Timeout, op.Result);
    }

    /// <summary>
    /// Covers text that is no address, a rooted path, and two absolute addresses with other
    /// schemes. System.Uri on Unix reads a rooted path as an absolute file address, so checking for
    /// an absolute address alone would not reject it.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("/relative/path")]
    [InlineData("ftp://example.test/file")]
    [InlineData("file:///etc/passwd")]
    public void Addresses_that_are_not_absolute_http_fail_as_connection_errors_without_a_request(string url)
    {
        using var folder = new TempFolder();
        var handler = StubHandler.Replying(HttpStatusCode.OK);
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler });

        var op = WebRequest.Get(url).Send();
        // Even an address refused without any request is reported at the next step and not from
        // Send, so callers see one order of events for every outcome.
        Assert.False(op.IsDone);
        host.Step();

        Assert.Equal(WebRequestResult.ConnectionError, op.Result);
        Assert.Contains(url, op.Error, StringComparison.Ordinal);
        Assert.Empty(handler.Seen);
    }

    [Fact]
    public void A_failing_connection_is_a_connection_error_with_its_message()
    {
        using var folder = new TempFolder();
        // Throws directly instead of returning a faulted task. StubHandler awaits the answer
        // inside an async method, so the caller sees a faulted task either way.
        var handler = new StubHandler((_, _) => throw new HttpRequestException("connection refused"));
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler });

        var op = WebRequest.Get(Url).Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        Assert.Equal(WebRequestResult.ConnectionError, op.Result);
        Assert.Equal("connection refused", op.Error);
        // Bytes is empty, not null, when no response arrived.
        Assert.Empty(op.Bytes);
    }

    [Fact]
    public void A_form_post_sends_the_fields_in_order_url_encoded_with_the_exact_content_type()
    {
        using var folder = new TempFolder();
        var handler = StubHandler.Replying(HttpStatusCode.OK);
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler });
        // An array of pairs has a fixed order, and starting with "zeta" would expose any sorting
        // by name.
        var fields = new[]
        {
            KeyValuePair.Create("zeta", "first"),
            KeyValuePair.Create("app name", "Quillon 1.0"),
            KeyValuePair.Create("platform", "amazon"),
            KeyValuePair.Create("feedback", "Fun & fast = 100%\nünï+/?"),
        };

        var op = WebRequest.PostForm(Url, fields).Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        var seen = Assert.Single(handler.Seen);
        Assert.Equal(HttpMethod.Post, seen.Message.Method);
        Assert.Equal("application/x-www-form-urlencoded", seen.ContentType);
        // Spaces become + and a literal + becomes %2B, so the two stay distinct. The newline
        // becomes %0A, and ü is escaped as its two UTF-8 bytes, %C3%BC.
        Assert.Equal("zeta=first&app+name=Quillon+1.0&platform=amazon&feedback=Fun+%26+fast+%3D+100%25%0A%C3%BCn%C3%AF%2B%2F%3F", seen.Body);
        Assert.Equal(WebRequestResult.Success, op.Result);
    }

    [Fact]
    public void A_text_post_carries_its_headers_and_exactly_the_given_content_type()
    {
        using var folder = new TempFolder();
        var handler = StubHandler.Replying(HttpStatusCode.OK);
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler });

        var op = WebRequest.PostText(Url, "3Xq+/w==ünï", "text/plain").SetHeader("mainorigin", "VORNE").Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        var seen = Assert.Single(handler.Seen);
        // An exact match, so a charset parameter added to the header, as StringContent does by
        // default, would fail here. Without a charset the stub decodes the body as UTF-8, so the
        // next check also proves the text was sent in that encoding.
        Assert.Equal("text/plain", seen.ContentType);
        Assert.Equal("3Xq+/w==ünï", seen.Body);
        Assert.Equal(new[] { "VORNE" }, seen.Message.Headers.GetValues("mainorigin"));
    }

    [Fact]
    public void A_request_is_sent_once_and_its_limit_is_a_positive_number_of_seconds()
    {
        using var folder = new TempFolder();
        Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = StubHandler.Replying(HttpStatusCode.OK) });
        var request = WebRequest.Get(Url);

        Assert.Equal(10f, request.Timeout);
        Assert.Throws<ArgumentOutOfRangeException>(() => request.Timeout = 0f);
        // NaN needs its own case because a test such as value <= 0 is false for it and would let
        // it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => request.Timeout = float.NaN);
        request.Send();
        // Throws although the first send has not been published yet: sending alone uses the
        // request up.
        Assert.Throws<InvalidOperationException>(() => request.Send());
    }

    [Fact]
    public void A_routine_that_yields_the_operation_resumes_in_the_frame_it_is_published()
    {
        using var folder = new TempFolder();
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = StubHandler.Replying(HttpStatusCode.OK, "42") });
        var waiter = new GameObject("waiter").AddComponent(new RequestWaiter());
        host.Step();
        // Operation is null until the component's Start has run, which the step above brings
        // about.
        Hosts.AwaitWork(waiter.Operation!.Work);

        host.Step();

        Assert.Equal("42", waiter.ResumedWith);
        // Sent in frame N, published and resumed in N + 1. A routine resumed one frame after
        // publishing would give N + 2.
        Assert.Equal(waiter.SentAtFrame + 1, waiter.ResumedAtFrame);
    }

    /// <summary>
    /// Sends from a coroutine and notes the frame before the send and after the yield. Text is read
    /// only after the yield, when the result has been published.
    /// </summary>
    private sealed class RequestWaiter : Component
    {
        public WebRequestOperation? Operation { get; private set; }
        public int SentAtFrame { get; private set; }
        public int ResumedAtFrame { get; private set; }
        public string? ResumedWith { get; private set; }

        protected internal override void Start() => StartCoroutine(Run());

        private System.Collections.IEnumerator Run()
        {
            SentAtFrame = Time.FrameCount;
            Operation = WebRequest.Get(Url).Send();
            yield return Operation;
            ResumedAtFrame = Time.FrameCount;
            ResumedWith = Operation.Text;
        }
    }
}
