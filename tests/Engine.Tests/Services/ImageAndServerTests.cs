/*
 * Exercises web requests from Send to the published result, with stub handlers for image replies
 * and a real local server for plain requests, forms and redirects. Each test follows the same
 * path: send, wait for the background work, then step the host, because results are published on
 * the main loop. Images pass a header size check before a codec sees them. The default services
 * are also held to loopback addresses, on the first request and on redirects.
 */
using System.Net;
using System.Text;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class ImageAndServerTests
{
    /// <summary>
    /// Has the first four bytes of the PNG signature but not all eight. The rows below expect it to
    /// reach the codec, unlike a full signature with a cut header, which is refused.
    /// </summary>
    private static readonly byte[] Png = { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 };

    public enum Codec { Missing, RefusesBytes, Decodes }

    [Theory]
    [InlineData(Codec.Decodes, WebRequestResult.Success)]
    [InlineData(Codec.RefusesBytes, WebRequestResult.DataProcessingError)]
    [InlineData(Codec.Missing, WebRequestResult.DataProcessingError)]
    public void An_image_request_is_decoded_off_the_main_loop_and_published_on_it(Codec kind, WebRequestResult expected)
    {
        using var folder = new TempFolder();
        // Missing means that no codec is given to the host at all, while RefusesBytes gives one
        // whose Decode returns null. Both must end in the same result.
        var codec = kind == Codec.Missing ? null : new FakeCodec(kind == Codec.Decodes);
        var handler = new StubHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Png) }));
        using var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler }, codec);
        var mainThread = Environment.CurrentManagedThreadId;

        var op = WebRequest.GetImage("https://cdn.example.test/promo/banner.png").Send();
        Hosts.AwaitWork(op.Work);
        // The download and decoding have finished here, yet the operation stays open until the
        // next step, so game code sees it change at a frame boundary.
        Assert.False(op.IsDone);
        if (codec is not null) Assert.NotEqual(mainThread, codec.DecodedOn);
        host.Step();

        Assert.Equal(expected, op.Result);
        // Image and Error exclude each other: success sets the image and leaves the error null,
        // and a failed decode does the reverse.
        Assert.Equal(expected == WebRequestResult.Success, op.Image is not null);
        Assert.Equal(expected != WebRequestResult.Success, op.Error is not null);
        // The raw bytes stay available even when decoding failed.
        Assert.Equal(Png, op.Bytes);
    }

    /// <summary>
    /// Each row gives the image bytes, the side limit and whether the codec may run. Sides equal to
    /// the limit pass and one pixel more fails, for either side. A width of uint.MaxValue would
    /// turn negative if read as a signed int and slip under the limit. The cut PNG keeps 20 bytes,
    /// which hold the width but end before the height. The JPEG without a frame header has just its
    /// start and end markers, so no size can be found.
    /// </summary>
    public static TheoryData<string, byte[], int, bool> ImageHeaders => new()
    {
        { "PNG 8000x8000", PngHeader(8000, 8000), 4096, false },
        { "PNG 4096x4096", PngHeader(4096, 4096), 4096, true },
        { "PNG one pixel too wide", PngHeader(4097, 10), 4096, false },
        { "PNG one pixel too tall", PngHeader(10, 4097), 4096, false },
        { "PNG width beyond 31 bits", PngHeader(uint.MaxValue, 1), 4096, false },
        { "PNG zero height", PngHeader(10, 0), 4096, false },
        { "PNG cut before its size", PngHeader(10, 10)[..20], 4096, false },
        { "PNG over a smaller limit", PngHeader(101, 1), 100, false },
        { "JPEG 5000x100", JpegHeader(5000, 100), 4096, false },
        { "JPEG 640x480", JpegHeader(640, 480), 4096, true },
        { "JPEG without a frame header", new byte[] { 0xFF, 0xD8, 0xFF, 0xD9 }, 4096, false },
        { "another format goes to the codec", "TIMG"u8.ToArray(), 4096, true },
    };

    [Theory]
    [MemberData(nameof(ImageHeaders))]
    public void An_image_over_its_side_limit_is_refused_from_its_header_before_any_decoding(string _, byte[] image, int maxSide, bool decoded)
    {
        using var folder = new TempFolder();
        var codec = new FakeCodec(decodes: true);
        var handler = new StubHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(image) }));
        using var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { HttpMessageHandler = handler }, codec);
        var request = WebRequest.GetImage("https://cdn.example.test/promo/banner.png");
        request.MaxImageSide = maxSide;

        var op = request.Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        Assert.Equal(decoded ? WebRequestResult.Success : WebRequestResult.DataProcessingError, op.Result);
        // DecodedOn stays null until Decode runs, so this proves that a refused image never
        // reached the codec, not merely that its result was dropped.
        Assert.Equal(decoded, codec.DecodedOn is not null);
        Assert.Equal(decoded, op.Image is not null);
    }

    /// <summary>A PNG signature and IHDR chunk announcing the size; no pixel data follows.</summary>
    private static byte[] PngHeader(uint width, uint height)
    {
        // 33 bytes hold the 8-byte signature, a 4-byte length, the 4-byte chunk type, 13 bytes of
        // data and a 4-byte checksum, which stays zero here.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores sizes big-endian: the width at offset 16, right after the chunk type, and the
        // height at offset 20.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        // Bit depth 8 and colour type 6, which is RGBA.
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    /// <summary>A JPEG start, an APP0 segment and a baseline frame header announcing the size.</summary>
    private static byte[] JpegHeader(ushort width, ushort height) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', (byte)'I', (byte)'F',
        0xFF, 0xC0, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00,
    ];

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
        using var host = new HeadlessHost();

        var get = WebRequest.Get(server.BaseUrl + "/hello").Send();
        Hosts.AwaitWork(get.Work);
        var missing = WebRequest.Get(server.BaseUrl + "/missing").Send();
        Hosts.AwaitWork(missing.Work);
        var form = WebRequest.PostForm(server.BaseUrl + "/api/v1/reviews", new[] { KeyValuePair.Create("feedback", "more levels please") }).Send();
        Hosts.AwaitWork(form.Work);
        // One step publishes all three finished requests.
        host.Step();

        Assert.Equal((WebRequestResult.Success, 200L, "hi there"), (get.Result, get.ResponseCode, get.Text));
        // A 404 is a ProtocolError, but its code and body are still readable.
        Assert.Equal((WebRequestResult.ProtocolError, 404L, "no such page"), (missing.Result, missing.ResponseCode, missing.Text));
        Assert.Equal((WebRequestResult.Success, 201L), (form.Result, form.ResponseCode));
        var posted = server.Requests.Single(r => r.Method == "POST");
        Assert.Equal("application/x-www-form-urlencoded", posted.Header("Content-Type"));
        // Form encoding turns spaces into plus signs.
        Assert.Equal("feedback=more+levels+please", posted.BodyText);
    }

    [Fact]
    public void The_default_services_refuse_hosts_outside_the_machine()
    {
        var host = new HeadlessHost();

        var op = WebRequest.Get("http://example.com/").Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        // The refusal arrives as a result on the operation after a step, not as an exception from
        // Send.
        Assert.Equal(WebRequestResult.ConnectionError, op.Result);
        Assert.Contains("loopback", op.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/off-machine", WebRequestResult.ConnectionError, "loopback")]
    [InlineData("/off-machine-ip", WebRequestResult.ConnectionError, "loopback")]
    [InlineData("/second-hop-leaves", WebRequestResult.ConnectionError, "loopback")]
    [InlineData("/endless", WebRequestResult.ConnectionError, "redirects")]
    [InlineData("/to-hello", WebRequestResult.Success, "hi there")]
    [InlineData("/relative", WebRequestResult.Success, "hi there")]
    public void The_default_services_check_every_redirect_hop_and_refuse_one_that_leaves_the_machine(string path, WebRequestResult expected, string said)
    {
        // Paths listed in Redirects are meant to redirect; of the others, /hello alone answers
        // 200.
        using var server = TestHttpServer.Answering(p => p == "/hello" ? (200, "hi there") : (404, "no such page"));
        server.Redirects["/off-machine"] = "http://example.com/steal";
        server.Redirects["/off-machine-ip"] = "http://10.255.255.1/steal";
        // The first hop stays on this server and the second leaves it, so checking just the first
        // redirect target would miss it.
        server.Redirects["/second-hop-leaves"] = "/off-machine";
        // Redirects to itself, so the request ends only if the number of hops is capped.
        server.Redirects["/endless"] = "/endless";
        server.Redirects["/to-hello"] = server.BaseUrl + "/hello";
        server.Redirects["/relative"] = "/hello";
        using var host = new HeadlessHost();

        var op = WebRequest.Get(server.BaseUrl + path).Send();
        Hosts.AwaitWork(op.Work);
        host.Step();

        Assert.Equal(expected, op.Result);
        // The expected words are looked for in the body on success and in the error otherwise.
        Assert.Contains(said, expected == WebRequestResult.Success ? op.Text : op.Error, StringComparison.Ordinal);
    }

    private sealed class FakeCodec(bool decodes) : IImageCodec
    {
        /// <summary>
        /// Managed id of the thread that ran Decode, or null if it was never called.
        /// </summary>
        public int? DecodedOn { get; private set; }

        public ImageData? Decode(byte[] encoded)
        {
            DecodedOn = Environment.CurrentManagedThreadId;
            // Two by one pixels at four bytes each need exactly the eight bytes of this string.
            return decodes ? new ImageData(2, 1, Encoding.ASCII.GetBytes("rgbargba")) : null;
        }

        public byte[] EncodePng(ImageData image) => throw new NotSupportedException();
    }
}
