/*
 * Checks that the size of a reply is bounded while it is being read, not after it has been
 * buffered. Large replies are streamed by a local server and judged by both their result and the
 * memory allocated meanwhile; the exact boundary is tested with a stub handler. As elsewhere,
 * results appear after the background work ends and the host steps.
 */
using System.Net;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class ReplyLimitTests
{
    private const long HundredMegabytes = 100L * 1024 * 1024;
    /// <summary>
    /// Well above the 4 MB limit used below, to leave room for other allocations, yet far below the
    /// 100 MB that full buffering would need.
    /// </summary>
    private const long AllowedAllocation = 20L * 1024 * 1024;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_streamed_100_MB_reply_over_the_limit_fails_cleanly_and_the_heap_grows_under_20_MB(bool declaresLength)
    {
        using var server = TestHttpServer.Answering(_ => (404, ""));
        // With a declared length the excess can be known from the headers; without one it shows
        // only as the bytes are counted on arrival.
        server.Streamed["/huge"] = (HundredMegabytes, declaresLength);
        using var host = new HeadlessHost();
        var request = WebRequest.Get(server.BaseUrl + "/huge");
        request.MaxBodyBytes = 4 * 1024 * 1024;

        var (op, allocated) = SendMeasured(request);
        host.Step();

        Assert.Equal(WebRequestResult.DataProcessingError, op.Result);
        Assert.Equal(200, op.ResponseCode);
        // A refused body is dropped whole, so callers never mistake a cut-off reply for a complete
        // one. The status code is still kept.
        Assert.Empty(op.Bytes);
        Assert.Equal("", op.Text);
        Assert.Contains("larger than 4194304 bytes", op.Error, StringComparison.Ordinal);
        Assert.True(allocated < AllowedAllocation, $"the request allocated {allocated / 1024 / 1024} MB");
    }

    [Fact]
    public void A_reply_nobody_reads_is_not_buffered_at_all_and_only_its_status_counts()
    {
        using var server = TestHttpServer.Answering(_ => (404, ""));
        server.Streamed["/huge"] = (HundredMegabytes, true);
        using var host = new HeadlessHost();
        var request = WebRequest.PostText(server.BaseUrl + "/huge", "event");
        // The reply is far over the default limit of 1 MB and still succeeds, because a discarded
        // body is not held to it.
        request.DiscardBody = true;

        var (op, allocated) = SendMeasured(request);
        host.Step();

        Assert.Equal((WebRequestResult.Success, 200L), (op.Result, op.ResponseCode));
        Assert.Empty(op.Bytes);
        Assert.True(allocated < AllowedAllocation, $"the request allocated {allocated / 1024 / 1024} MB");
    }

    /// <summary>
    /// The size check outranks the status: a 404 with 11 bytes is a DataProcessingError, while with
    /// 10 bytes it stays a ProtocolError and keeps its body.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, 10, WebRequestResult.Success)]
    [InlineData(HttpStatusCode.OK, 11, WebRequestResult.DataProcessingError)]
    [InlineData(HttpStatusCode.NotFound, 10, WebRequestResult.ProtocolError)]
    [InlineData(HttpStatusCode.NotFound, 11, WebRequestResult.DataProcessingError)]
    public void A_body_up_to_the_limit_is_kept_and_one_byte_more_is_refused(HttpStatusCode code, int bodyBytes, WebRequestResult expected)
    {
        using var folder = new TempFolder();
        // The letter b takes one byte in UTF-8, so characters and bytes agree.
        var body = new string('b', bodyBytes);
        using var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = StubHandler.Replying(code, body) });
        var request = WebRequest.Get("https://api.example.test/config");
        request.MaxBodyBytes = 10;

        var op = request.Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        Assert.Equal(expected, op.Result);
        Assert.Equal((long)code, op.ResponseCode);
        Assert.Equal(expected == WebRequestResult.DataProcessingError ? "" : body, op.Text);
    }

    [Fact]
    public void Limits_are_positive_and_default_to_one_megabyte_and_4096_pixels()
    {
        var request = WebRequest.GetImage("https://cdn.example.test/a.png");

        Assert.Equal((1024L * 1024, 4096, false), (request.MaxBodyBytes, request.MaxImageSide, request.DiscardBody));
        // The setters reject zero and negative values at once, before anything is sent.
        Assert.Throws<ArgumentOutOfRangeException>(() => request.MaxBodyBytes = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => request.MaxImageSide = -1);
    }

    private static (WebRequestOperation Op, long Allocated) SendMeasured(WebRequest request)
    {
        GC.Collect();
        // This counter covers the whole process and never falls, so buffers that were collected in
        // the meantime still count, as does work on other threads.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var op = request.Send();
        Hosts.AwaitWork(op.Work);
        // Returns before the result is published; the caller has to step the host before reading
        // the operation.
        return (op, GC.GetTotalAllocatedBytes(precise: true) - before);
    }
}
