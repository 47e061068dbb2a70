namespace Quillon.Engine;

/// <summary>
/// What a waiting routine may yield. Besides these: <c>null</c> waits one frame; a
/// <see cref="Coroutine"/> waits until that routine ends; an <see cref="System.Collections.IEnumerator"/>
/// is started as a routine of the same owner and waited for; an <see cref="AsyncOperation"/> waits until
/// it is done. Any other value waits one frame and is remembered as the routine's last value.
/// <para>Resume rule: a routine never resumes in the frame in which it yielded (except at the end of that
/// frame, for <see cref="WaitForEndOfFrame"/>); a timed wait resumes on the first routine pass at which
/// the waited time is at least its duration.</para>
/// </summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits <see cref="Seconds"/> of game time: nothing elapses while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits <see cref="Seconds"/> of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes at the end of the frame, after drawing. Yielded during the end of a frame, it resumes at the end of the next one.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}

/// <summary>Polled once per frame; the routine goes on when <see cref="KeepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Waits until the condition holds (checked once per frame, from the next frame on).</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Waits while the condition holds (checked once per frame, from the next frame on).</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => condition();
}
