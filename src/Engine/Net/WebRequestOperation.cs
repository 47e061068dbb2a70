using System.Text;

namespace Quillon.Engine;

public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No reply: the host could not be reached, the address was not an absolute http(s) URL, or the transfer broke.</summary>
    ConnectionError,
    /// <summary>A reply whose status code is not 2xx; its body is still in <see cref="WebRequestOperation.Bytes"/>.</summary>
    ProtocolError,
    Timeout,
    /// <summary>
    /// A reply came but could not be turned into what was asked for: a body over the request's limit, an
    /// image over its side limit or that does not decode, no image codec.
    /// </summary>
    DataProcessingError,
}

/// <summary>
/// A sent <see cref="WebRequest"/>. The exchange runs on <see cref="HttpClient"/> off the main loop; its
/// outcome is published ON THE MAIN LOOP, in the main-thread continuation pass at the start of a frame
/// (see <see cref="EngineRuntime"/>), never inside <see cref="WebRequest.Send"/>. So <see cref="IsDone"/>
/// turns true only at a frame boundary, a routine that yields the operation resumes in that same frame,
/// and <see cref="Completed"/> runs on the main thread.
/// <para>The time limit counts on two clocks, whichever runs out first: the wall clock (the exchange is
/// cancelled) and the engine's real time since the request was sent (checked each frame), so a host that
/// steps frames times out after the same number of frames every run. The game's time scale plays no part.</para>
/// <para>The body is read up to <see cref="WebRequest.MaxBodyBytes"/> (or not at all with
/// <see cref="WebRequest.DiscardBody"/>). An image request is checked against
/// <see cref="WebRequest.MaxImageSide"/> from its header and then decoded with
/// <see cref="EnginePlatform.Images"/> off the main loop, as part of the exchange (decoding touches no
/// engine state; turning the image into a texture is left to the caller, on the main loop).</para>
/// </summary>
public sealed class WebRequestOperation : CustomYieldInstruction
{
    private readonly EngineRuntime _runtime;
    private readonly WebRequest _request;
    private readonly CancellationTokenSource _cancel;
    private readonly double _deadline;
    private Action<WebRequestOperation>? _completed;
    private string? _text;

    private WebRequestOperation(EngineRuntime runtime, WebRequest request)
    {
        _runtime = runtime;
        _request = request;
        _cancel = new CancellationTokenSource(TimeSpan.FromSeconds(request.Timeout));
        _deadline = runtime.Clock.UnscaledTimeExact + request.Timeout;
        Work = Task.FromResult(Outcome.Failed(WebRequestResult.ConnectionError, "not started"));
    }

    public WebRequest Request => _request;

    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The reply's HTTP status code; 0 when no reply came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>The reply body; empty when none came.</summary>
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The reply body as UTF-8 text.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>The decoded image of a successful <see cref="WebRequest.GetImage"/>; otherwise null.</summary>
    public ImageData? Image { get; private set; }

    /// <summary>What went wrong, for logs and messages; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Runs once on the main loop when the operation is done; a handler added after that runs at once.</summary>
    public event Action<WebRequestOperation>? Completed
    {
        add
        {
            if (value is null) return;
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>The off-main-loop exchange; finished does not mean published.</summary>
    internal Task<Outcome> Work { get; private set; }

    internal static WebRequestOperation Start(EngineRuntime runtime, WebRequest request)
    {
        var op = new WebRequestOperation(runtime, request);
        op.Work = Uri.TryCreate(request.Url, UriKind.Absolute, out var uri)
                  && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            // Started on the pool so that a handler answering at once, and the image decode, never run inside Send.
            ? Task.Run(() => op.ExchangeAsync(runtime.Services.Http, uri))
            : Task.FromResult(Outcome.Failed(WebRequestResult.ConnectionError, $"'{request.Url}' is not an absolute http or https address."));
        runtime.MainThread.Post(op.Watch);
        return op;
    }

    private async Task<Outcome> ExchangeAsync(HttpClient http, Uri uri)
    {
        var token = _cancel.Token;
        try
        {
            using var message = _request.BuildMessage(uri);
            using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            var body = Array.Empty<byte>();
            if (!_request.DiscardBody)
            {
                var read = await ReplyBody.ReadAsync(response.Content, _request.MaxBodyBytes, token).ConfigureAwait(false);
                if (read is null)
                    return new Outcome(WebRequestResult.DataProcessingError, code, Array.Empty<byte>(), $"The reply is larger than {_request.MaxBodyBytes} bytes.");
                body = read;
            }
            if (!response.IsSuccessStatusCode)
                return new Outcome(WebRequestResult.ProtocolError, code, body, $"HTTP {code} {response.ReasonPhrase}".TrimEnd());
            if (!_request.WantsImage) return new Outcome(WebRequestResult.Success, code, body, null);

            var image = ImageSizeGuard.Decode(_runtime.Platform.Images, body, _request.MaxImageSide, out var error);
            return image is null
                ? new Outcome(WebRequestResult.DataProcessingError, code, body, error)
                : new Outcome(WebRequestResult.Success, code, body, null) { Image = image };
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return TimedOut();
        }
        catch (Exception e)
        {
            return Outcome.Failed(WebRequestResult.ConnectionError, e.Message);
        }
    }

    private Outcome TimedOut() =>
        Outcome.Failed(WebRequestResult.Timeout, $"No reply within {_request.Timeout.ToString(System.Globalization.CultureInfo.InvariantCulture)} s.");

    private void Watch()
    {
        if (Work.IsCompleted)
        {
            Publish(Work.Result);
        }
        else if (_runtime.Clock.UnscaledTimeExact >= _deadline)
        {
            try
            {
                _cancel.Cancel();
            }
            catch (ObjectDisposedException)
            {
            }
            Publish(TimedOut());
        }
        else
        {
            _runtime.MainThread.Post(Watch);
        }
    }

    private void Publish(Outcome outcome)
    {
        // After a timeout on the engine clock the exchange is still winding down and may touch the source.
        if (Work.IsCompleted) _cancel.Dispose();
        ResponseCode = outcome.Code;
        Bytes = outcome.Body;
        Error = outcome.Error;
        Result = outcome.Result;
        Image = outcome.Image;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }

    internal sealed record Outcome(WebRequestResult Result, long Code, byte[] Body, string? Error)
    {
        public ImageData? Image { get; init; }

        public static Outcome Failed(WebRequestResult result, string error) => new(result, 0, Array.Empty<byte>(), error);
    }
}
