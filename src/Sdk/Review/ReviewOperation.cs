using Quillon.Engine;

namespace Quillon.Sdk.Review;

/// <summary>What a store review operation reports when it is done.</summary>
public enum ReviewErrorCode
{
    NoError,
    RequestFailed,
    LaunchFailed,
    StoreAppNotFound,
}

/// <summary>The store's permission to show its review flow once; obtained by <see cref="IReviewManager.RequestReviewFlow"/>.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(object issuer) => Issuer = issuer;

    internal object Issuer { get; }

    /// <summary>Set once a launch has used it: the store grants one flow per review info.</summary>
    internal bool Used { get; set; }
}

/// <summary>
/// An asynchronous store review operation, polled frame by frame: a routine yields it and resumes on
/// the first frame on which <see cref="IsDone"/> is true. Asking <see cref="IsDone"/> is what advances
/// it (the issuer decides from the engine's real time or its own state), so nothing runs off the main
/// loop. Once done it never changes again.
/// </summary>
public class ReviewOperation : CustomYieldInstruction
{
    private readonly Func<bool>? _poll;
    private bool _done;

    internal ReviewOperation(Func<bool>? poll) => _poll = poll;

    public bool IsDone
    {
        get
        {
            if (!_done && _poll is not null && _poll()) _done = true;
            return _done;
        }
    }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Meaningful once <see cref="IsDone"/> is true (reading it polls, as <see cref="IsDone"/> does).</summary>
    public ReviewErrorCode Error
    {
        get
        {
            _ = IsDone;
            return _error;
        }
    }

    private ReviewErrorCode _error;

    internal bool HasFinished => _done;

    internal void Finish(ReviewErrorCode error)
    {
        if (_done) return;
        _error = error;
        _done = true;
    }

    internal static ReviewOperation Done(ReviewErrorCode error)
    {
        var op = new ReviewOperation(null);
        op.Finish(error);
        return op;
    }
}

/// <summary>A review operation with a result: the review info of a successful request, else null.</summary>
public sealed class ReviewOperation<T> : ReviewOperation where T : class
{
    internal ReviewOperation(Func<bool>? poll) : base(poll)
    {
    }

    /// <summary>Reading it polls, as <see cref="ReviewOperation.IsDone"/> does.</summary>
    public T? Result
    {
        get
        {
            _ = IsDone;
            return _result;
        }
    }

    private T? _result;

    internal void Finish(T? result, ReviewErrorCode error)
    {
        if (HasFinished) return;
        _result = error == ReviewErrorCode.NoError ? result : null;
        Finish(error);
    }
}

/// <summary>
/// The store's in-app review API: request a review info, then launch the review flow with it. The
/// flow reports only that it ended, never what the player chose. Neither call throws: every failure,
/// a launch without a usable review info included, is the operation's <see cref="ReviewOperation.Error"/>.
/// </summary>
public interface IReviewManager
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo? reviewInfo);
}
