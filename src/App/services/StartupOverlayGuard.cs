using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The start-up overlay must never trap the player: if nothing has closed it within the limit of real
/// time (an online start that fails or a fetch that never reports), this closes it.
/// </summary>
public sealed class StartupOverlayGuard : Component
{
    public float _limitSeconds = AppSettings.Current.StartupOverlayLimitSeconds;

    protected override void Start() => StartCoroutine(CloseWhenLate());

    private IEnumerator CloseWhenLate()
    {
        yield return new WaitForSecondsRealtime(_limitSeconds);
        AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
    }
}
