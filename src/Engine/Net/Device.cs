namespace Quillon.Engine;

/// <summary>
/// The phone's vibration motor, stood in for on the desktop: each <see cref="Vibrate"/> is counted,
/// stamped with the engine's real time and announced through <see cref="Vibrated"/> (on the calling
/// thread), which the desktop host turns into a visible pulse.
/// </summary>
public static class Device
{
    /// <summary>Raised after each vibration. Static: subscribers unsubscribe when they go.</summary>
    public static event Action? Vibrated;

    private static DeviceState State => EngineRuntime.Current.Services.Device;

    public static int VibrationCount => State.VibrationCount;

    /// <summary>The engine's real time (<see cref="Time.RealtimeSinceStartup"/>) of the last vibration; null before the first.</summary>
    public static float? LastVibrationTime => State.LastVibrationTime;

    public static void Vibrate()
    {
        var runtime = EngineRuntime.Current;
        runtime.Services.Device.Record(runtime.Clock.UnscaledTime);
        Vibrated?.Invoke();
    }
}

/// <summary>What <see cref="Device"/> has recorded for one engine.</summary>
public sealed class DeviceState
{
    public int VibrationCount { get; private set; }

    public float? LastVibrationTime { get; private set; }

    internal void Record(float realTime)
    {
        VibrationCount++;
        LastVibrationTime = realTime;
    }
}
