using System.Numerics;
using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>
/// The worm game's shots, in an order that builds on the stored best score: the first run ever starts at
/// once and meets its first rows of boxes; the next run ends (revive declined) on the game-over panel,
/// which stores a best score; so the third opens on the start menu, takes two boosters by rewarded ad and
/// runs with them on; the last run takes its revive.
/// </summary>
public static class CoilrunShots
{
    /// <summary>The desktop rewarded ad counts down its seconds before it grants the reward.</summary>
    private const float RewardedAd = 7f;

    public static ShotList List(ScenesData scenes)
    {
        var game = scenes.coilrunGameIndex;
        return new ShotList("coilrun",
        [
            // Steered to the left lane, the worm takes its pickups and presses against a box of that row.
            new("worm-in-boxes", game, [Wait(0.2f), Drag(new(0.55f, 0.45f), new(0.1f, 0.45f), 0.5f), Wait(2.45f)]),
            new("game-over-panel", game, [Wait(6f), TapNamed("No Thanks Button"), Wait(0.8f)]),
            new("booster-active", game,
            [
                Wait(0.5f), TapNamed("Shield Booster Button"), Wait(RewardedAd), TapNamed("Magnet Booster Button"), Wait(RewardedAd),
                TapNamed("Play Button"), Wait(1.2f),
            ]),
            // The boosters of the last run still run (they live in the run state); then a revive reloads the run with its score, waiting for the tap-to-start button above the head.
            new("revive-tap-to-start", game, [Wait(0.5f), TapNamed("Play Button"), Wait(24f), TapNamed("Watch Ad Button"), Wait(RewardedAd)]),
        ]);
    }
}
