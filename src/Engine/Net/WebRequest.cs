using System.Net.Http.Headers;
using System.Text;

namespace Quillon.Engine;

/// <summary>
/// One HTTP request, described here and carried out by <see cref="Send"/> on the running engine's
/// <see cref="EngineServices"/> (see <see cref="WebRequestOperation"/> for how and when it completes).
/// A request is sent at most once.
/// </summary>
public sealed class WebRequest
{
    public const string FormContentType = "application/x-www-form-urlencoded";

    /// <summary>The body limit of a request whose caller sets none: 1 MiB.</summary>
    public const long DefaultMaxBodyBytes = 1024 * 1024;

    /// <summary>The side limit of an image request whose caller sets none.</summary>
    public const int DefaultMaxImageSide = 4096;

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private readonly byte[]? _body;
    private readonly string? _contentType;
    private float _timeout = 10f;
    private long _maxBodyBytes = DefaultMaxBodyBytes;
    private int _maxImageSide = DefaultMaxImageSide;
    private bool _sent;

    private WebRequest(string url, HttpMethod method, bool wantsImage, byte[]? body, string? contentType)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        Method = method;
        WantsImage = wantsImage;
        _body = body;
        _contentType = contentType;
    }

    public string Url { get; }

    public HttpMethod Method { get; }

    /// <summary>True when the reply is to be decoded into <see cref="WebRequestOperation.Image"/>.</summary>
    public bool WantsImage { get; }

    /// <summary>The limit in seconds for the whole exchange, reply body included; default 10.</summary>
    public float Timeout
    {
        get => _timeout;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A time limit is a positive number of seconds.");
            _timeout = value;
        }
    }

    /// <summary>
    /// The most bytes of reply body this request keeps (default <see cref="DefaultMaxBodyBytes"/>). A longer
    /// body, announced or as it streams in, ends the exchange at once as a
    /// <see cref="WebRequestResult.DataProcessingError"/> with no bytes kept, so a hostile reply costs no
    /// more memory than the limit.
    /// </summary>
    public long MaxBodyBytes
    {
        get => _maxBodyBytes;
        set
        {
            if (value <= 0 || value > Array.MaxLength)
                throw new ArgumentOutOfRangeException(nameof(value), "A body limit is a positive number of bytes that fits one array.");
            _maxBodyBytes = value;
        }
    }

    /// <summary>
    /// True for a reply nobody reads: only its status counts, its body is never read nor kept
    /// (<see cref="WebRequestOperation.Bytes"/> stays empty) and <see cref="MaxBodyBytes"/> plays no part.
    /// </summary>
    public bool DiscardBody { get; set; }

    /// <summary>
    /// For an image request, the largest width and height accepted (default <see cref="DefaultMaxImageSide"/>),
    /// read from the PNG or JPEG header before anything is decoded; a larger image fails as a
    /// <see cref="WebRequestResult.DataProcessingError"/>.
    /// </summary>
    public int MaxImageSide
    {
        get => _maxImageSide;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), "An image side limit is a positive number of pixels.");
            _maxImageSide = value;
        }
    }

    public IReadOnlyList<KeyValuePair<string, string>> Headers => _headers;

    public static WebRequest Get(string url) => new(url, HttpMethod.Get, false, null, null);

    /// <summary>A GET whose reply is decoded with the platform's image codec.</summary>
    public static WebRequest GetImage(string url) => new(url, HttpMethod.Get, true, null, null);

    /// <summary>A POST of <paramref name="body"/> as UTF-8, with exactly <paramref name="contentType"/> as its content type.</summary>
    public static WebRequest PostText(string url, string body, string contentType = "text/plain")
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentException.ThrowIfNullOrWhiteSpace(contentType);
        return new(url, HttpMethod.Post, false, Encoding.UTF8.GetBytes(body), contentType);
    }

    /// <summary>
    /// A POST of a URL-encoded form: <c>name=value</c> pairs in the given order joined by "&amp;", names and
    /// values percent-escaped (UTF-8, spaces as "+"), content type <see cref="FormContentType"/>.
    /// </summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return new(url, HttpMethod.Post, false, Encoding.ASCII.GetBytes(EncodeForm(fields)), FormContentType);
    }

    internal static string EncodeForm(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join("&", fields.Select(f => Escape(f.Key) + "=" + Escape(f.Value)));

    /// <summary>Adds a request header (sent as given; a content header such as Content-Language goes on the body).</summary>
    public WebRequest SetHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        _headers.Add(new(name, value));
        return this;
    }

    /// <summary>Starts the request on the running engine; never throws for network or address problems (they become the result).</summary>
    public WebRequestOperation Send()
    {
        if (_sent) throw new InvalidOperationException("This request has already been sent.");
        _sent = true;
        return WebRequestOperation.Start(EngineRuntime.Current, this);
    }

    internal HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(Method, uri);
        if (_body is not null)
        {
            message.Content = new ByteArrayContent(_body);
            // Set as given: the app's servers expect exactly "text/plain" or the form type, with no charset added.
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(_contentType!);
        }
        foreach (var (name, value) in _headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    private static string Escape(string s) => Uri.EscapeDataString(s ?? "").Replace("%20", "+", StringComparison.Ordinal);
}
