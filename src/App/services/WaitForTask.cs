using Quillon.Engine;

namespace Quillon;

/// <summary>Lets a waiting routine wait for a task, so that what follows runs on the main loop.</summary>
public sealed class WaitForTask(Task task) : CustomYieldInstruction
{
    public override bool KeepWaiting => !task.IsCompleted;
}
