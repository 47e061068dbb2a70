using Quillon.Engine;

namespace Quillon;

/// <summary>The cross-promotion panel of the main menu, shown once a fetch has allowed it.</summary>
public sealed class CrossPromoManager : Component
{
    private static CrossPromoManager? _instance;

    public static CrossPromoManager? Instance => _instance;

    private string? _appUrl;
    private bool _isRemoteConfigLoadedAtStart;

    public string? SetAppUrl { set => _appUrl = value; }

    public bool SetIsRemoteConfigLoaded { set => _isRemoteConfigLoadedAtStart = value; }

    protected override void Awake() => PersistentSingleton.KeepFirst(ref _instance, this);

    public void SetCrossPromoValues(string? appUrl, bool isCrossPromoEnabled)
    {
        _appUrl = appUrl;
        if (appUrl is not null && isCrossPromoEnabled) _isRemoteConfigLoadedAtStart = true;
    }

    public void EnableDisableCrossPromoCanvas(bool show)
    {
    }
}
