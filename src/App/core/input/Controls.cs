/*
 * Gives typed access to the touch maps described as JSON in ControlsDescription. The constructor
 * parses the description, finds the four maps by name and wraps each in a small class that finds
 * its actions in turn, so a mismatch between names shows up at construction and not at the first
 * touch. ControlsManager creates one instance per component, enables or disables the map of the
 * active scene and attaches its handlers to the actions.
 */
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The touch maps of the five touch-driven games, built from <see cref="ControlsDescription"/>. Every
/// map and action is looked up by name when constructed; a missing one is a build fault and throws.
/// </summary>
public sealed class Controls
{
    public Controls()
    {
        // Parsed anew for each instance, and it has to come first because the maps and actions
        // below are looked up in the result.
        Asset = InputActionAsset.FromJson(ControlsDescription.Json);
        // The lookup throws when the name is missing, so the null-forgiving mark only satisfies
        // the compiler. The string must match the JSON name exactly.
        Vantor = Asset.FindActionMap("Vantor", throwIfNotFound: true)!;
        Brimlet = Asset.FindActionMap("Brimlet", throwIfNotFound: true)!;
        Tesselon = Asset.FindActionMap("Tesselon", throwIfNotFound: true)!;
        Coilrun = Asset.FindActionMap("Coilrun", throwIfNotFound: true)!;
        // The wrappers take maps that are already resolved, so they are built after the four
        // lookups.
        VantorActions = new VantorMapActions(Vantor);
        BrimletActions = new BrimletMapActions(Brimlet);
        TesselonActions = new TesselonMapActions(Tesselon);
        CoilrunActions = new CoilrunMapActions(Coilrun);
    }

    public InputActionAsset Asset { get; }
    public InputActionMap Vantor { get; }
    public InputActionMap Brimlet { get; }
    /// <summary>
    /// Also serves the Ricolet scene: ControlsManager.MapOfActiveScene returns this map for both
    /// games.
    /// </summary>
    public InputActionMap Tesselon { get; }
    /// <summary>
    /// ControlsManager falls back to this map for a scene index that matches none of its named
    /// games.
    /// </summary>
    public InputActionMap Coilrun { get; }
    public VantorMapActions VantorActions { get; }
    public BrimletMapActions BrimletActions { get; }
    public TesselonMapActions TesselonActions { get; }
    public CoilrunMapActions CoilrunActions { get; }

    /// <summary>
    /// The constructor parameter is read only by the property initialisers, so actions are resolved
    /// once and then kept.
    /// </summary>
    public sealed class VantorMapActions(InputActionMap map)
    {
        public InputAction ArrowTouch { get; } = map.FindAction("Arrow Touch", throwIfNotFound: true)!;
    }

    public sealed class BrimletMapActions(InputActionMap map)
    {
        public InputAction GlassTouch { get; } = map.FindAction("Glass Touch", throwIfNotFound: true)!;
    }

    public sealed class TesselonMapActions(InputActionMap map)
    {
        /// <summary>
        /// ControlsManager listens to this action for touch start and touch end, in the Tesselon
        /// and the Ricolet scene alike.
        /// </summary>
        public InputAction PuzzleTouchPosition { get; } = map.FindAction("Puzzle Touch Position", throwIfNotFound: true)!;

        // The action's name really ends in a space.
        public InputAction PuzzleTouch { get; } = map.FindAction("Puzzle Touch ", throwIfNotFound: true)!;
    }

    public sealed class CoilrunMapActions(InputActionMap map)
    {
        /// <summary>
        /// ControlsManager takes both the start position and the release of a Coilrun touch from
        /// this action.
        /// </summary>
        public InputAction BallTouchPosition { get; } = map.FindAction("Ball Touch Position", throwIfNotFound: true)!;
        public InputAction BallTouch { get; } = map.FindAction("Ball Touch", throwIfNotFound: true)!;
        /// <summary>
        /// Bound directly to the touch delta without a press modifier, unlike the other two actions
        /// of this map.
        /// </summary>
        public InputAction BallTouchDelta { get; } = map.FindAction("Ball Touch Delta", throwIfNotFound: true)!;
    }
}
