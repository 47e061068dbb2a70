namespace Quillon.Sdk.Review;

/// <summary>
/// A review API for tests: each request and launch reports what the test configured. Requests finish on
/// their first poll unless <see cref="HoldRequests"/> is set (then <see cref="FinishRequests"/> ends them);
/// a launch stays open until <see cref="DismissLaunch"/>, as the player would close the store's panel.
/// </summary>
public sealed class ScriptedReviewManager : IReviewManager
{
    private readonly List<ReviewOperation<ReviewInfo>> _pendingRequests = new();
    private readonly List<ReviewOperation> _openLaunches = new();

    public ReviewErrorCode RequestError { get; set; }

    /// <summary>Reported by a launch that had a usable review info.</summary>
    public ReviewErrorCode LaunchError { get; set; }

    public bool HoldRequests { get; set; }

    public int RequestCount { get; private set; }

    public int LaunchCount { get; private set; }

    /// <summary>Launches that received a usable review info.</summary>
    public int LaunchesWithInfo { get; private set; }

    public bool IsLaunchOpen => _openLaunches.Count > 0;

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        RequestCount++;
        ReviewOperation<ReviewInfo>? op = null;
        op = new ReviewOperation<ReviewInfo>(() =>
        {
            if (HoldRequests && _pendingRequests.Contains(op!)) return false;
            op!.Finish(new ReviewInfo(this), RequestError);
            return true;
        });
        _pendingRequests.Add(op);
        return op;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo? reviewInfo)
    {
        LaunchCount++;
        if (reviewInfo is null || reviewInfo.Issuer != this || reviewInfo.Used) return ReviewOperation.Done(ReviewErrorCode.LaunchFailed);
        reviewInfo.Used = true;
        LaunchesWithInfo++;
        var op = new ReviewOperation(null);
        _openLaunches.Add(op);
        return op;
    }

    /// <summary>Lets every held request finish on its next poll.</summary>
    public void FinishRequests() => _pendingRequests.Clear();

    /// <summary>The player closes the open review panel; the launch reports <see cref="LaunchError"/>.</summary>
    public void DismissLaunch()
    {
        foreach (var op in _openLaunches) op.Finish(LaunchError);
        _openLaunches.Clear();
    }
}
