/*
 * Checks that static vibration state is counted, stamped and announced against a host with fixed
 * 0.1 second frames.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class DeviceTests
{
    [Fact]
    public void Each_vibration_is_counted_stamped_with_real_time_and_announced()
    {
        var host = new HeadlessHost(frameDelta: 0.1f);
        var announced = new List<int>();
        void OnVibrated() => announced.Add(Device.VibrationCount);
        Device.Vibrated += OnVibrated;
        try
        {
            host.Step();
            Assert.Null(Device.LastVibrationTime);
            Device.Vibrate();
            Time.TimeScale = 0f;
            host.Step(5);
            Device.Vibrate();

            Assert.Equal(2, Device.VibrationCount);
            // One normal frame plus five at time scale zero give 6 x 0.1 = 0.6; scaled time would
            // have stopped at 0.1.
            Assert.Equal(0.6f, Device.LastVibrationTime!.Value, 4);
            Assert.Equal(new[] { 1, 2 }, announced);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            Device.Vibrated -= OnVibrated;
        }
    }
}
