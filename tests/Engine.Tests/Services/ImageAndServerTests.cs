using System.Net;
using System.Text;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class ImageAndServerTests
{
    private static readonly byte[] Png = { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 };

    public enum Codec { Missing, RefusesBytes, Decodes }

    [Theory]
    [InlineData(Codec.Decodes, WebRequestResult.Success)]
    [InlineData(Codec.RefusesBytes, WebRequestResult.DataProcessingError)]
    [InlineData(Codec.Missing, WebRequestResult.DataProcessingError)]
    public void An_image_request_is_decoded_on_the_main_loop_with_the_platform_codec(Codec kind, WebRequestResult expected)
    {
        using var folder = new TempFolder();
        var codec = kind == Codec.Missing ? null : new FakeCodec(kind == Codec.Decodes);
        var handler = new StubHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Png) }));
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler }, codec);

        var op = WebRequest.GetImage("https://cdn.example.test/promo/banner.png").Send();
        Hosts.AwaitWork(op.Work);
        Assert.Null(codec?.DecodedOn);
        host.Step();

        Assert.Equal(expected, op.Result);
        Assert.Equal(expected == WebRequestResult.Success, op.Image is not null);
        Assert.Equal(expected != WebRequestResult.Success, op.Error is not null);
        Assert.Equal(Png, op.Bytes);
        if (codec is not null) Assert.Equal(Environment.CurrentManagedThreadId, codec.DecodedOn);
    }

    [Fact]
    public void Requests_to_a_local_server_succeed_fail_with_404_and_post_exact_forms()
    {
        using var server = TestHttpServer.Answering(path => path switch
        {
            "/hello" => (200, "hi there"),
            "/api/v1/reviews" => (201, ""),
            _ => (404, "no such page"),
        });
        // The default services reach loopback addresses only; this server is one.
        var host = new HeadlessHost();

        var get = WebRequest.Get(server.BaseUrl + "/hello").Send();
        Hosts.AwaitWork(get.Work);
        var missing = WebRequest.Get(server.BaseUrl + "/missing").Send();
        Hosts.AwaitWork(missing.Work);
        var form = WebRequest.PostForm(server.BaseUrl + "/api/v1/reviews", new[] { KeyValuePair.Create("feedback", "more levels please") }).Send();
        Hosts.AwaitWork(form.Work);
        host.Step();

        Assert.Equal((WebRequestResult.Success, 200L, "hi there"), (get.Result, get.ResponseCode, get.Text));
        Assert.Equal((WebRequestResult.ProtocolError, 404L, "no such page"), (missing.Result, missing.ResponseCode, missing.Text));
        Assert.Equal((WebRequestResult.Success, 201L), (form.Result, form.ResponseCode));
        var posted = server.Requests.Single(r => r.Method == "POST");
        Assert.Equal("application/x-www-form-urlencoded", posted.Header("Content-Type"));
        Assert.Equal("feedback=more+levels+please", posted.BodyText);
    }

    [Fact]
    public void The_default_services_refuse_hosts_outside_the_machine()
    {
        var host = new HeadlessHost();

        var op = WebRequest.Get("http://example.com/").Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        Assert.Equal(WebRequestResult.ConnectionError, op.Result);
        Assert.Contains("loopback", op.Error, StringComparison.Ordinal);
    }

    private sealed class FakeCodec(bool decodes) : IImageCodec
    {
        public int? DecodedOn { get; private set; }

        public ImageData? Decode(byte[] encoded)
        {
            DecodedOn = Environment.CurrentManagedThreadId;
            return decodes ? new ImageData(2, 1, Encoding.ASCII.GetBytes("rgbargba")) : null;
        }

        public byte[] EncodePng(ImageData image) => throw new NotSupportedException();
    }
}
