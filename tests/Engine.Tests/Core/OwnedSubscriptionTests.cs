/*
 * Checks that subscriptions a component takes through Own end with it, whether its object, the
 * component alone or the whole host goes away. Owner subscribes four times in Awake and logs each
 * clean-up, and its OnDestroy writes down how many listeners are left. The Announced event is
 * static and outlives every host, so tests compare its listener count with the one taken at their
 * start.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Core;

public class OwnedSubscriptionTests
{
    private static event Action? Announced;

    /// <summary>
    /// An event without handlers is null, which counts as zero.
    /// </summary>
    private static int AnnouncedListeners => Announced?.GetInvocationList().Length ?? 0;

    /// <summary>Owns a static-event handler and two listener lists in its creation hook and writes down what its destruction hook still sees.</summary>
    private sealed class Owner : Component
    {
        public UiEvent Clicks { get; init; } = new();
        public UiEvent<int> Values { get; init; } = new();
        public List<string> Log { get; } = new();
        public int Heard { get; private set; }

        protected internal override void Awake()
        {
            // The first action subscribes and runs at once; the second is kept and runs when the
            // subscription ends.
            Own(() => Announced += Hear, () =>
            {
                Log.Add("static");
                Announced -= Hear;
            });
            Own(Clicks, Hear);
            Own(Values, _ => Hear());
            Own(() => Log.Add("second subscribed"), () => Log.Add("second"));
        }

        /// <summary>
        /// Runs after the owned subscriptions have ended, so the counts it logs no longer include
        /// this component.
        /// </summary>
        protected internal override void OnDestroy() =>
            Log.Add($"OnDestroy static={AnnouncedListeners} clicks={Clicks.ListenerCount} values={Values.ListenerCount}");

        private void Hear() => Heard++;
    }

    [Fact]
    public void Owned_subscriptions_work_while_the_component_lives_and_end_newest_first_before_its_destruction_hook()
    {
        using var host = new HeadlessHost();
        var before = AnnouncedListeners;
        var owner = new GameObject("owner").AddComponent<Owner>();
        host.Step();

        Announced?.Invoke();
        owner.Clicks.Invoke();
        owner.Values.Invoke(3);
        Assert.Equal(3, owner.Heard);
        // One for each Own call in Awake, including the one that only writes to the log.
        Assert.Equal(4, owner.OwnedSubscriptionCount);

        EngineObject.Destroy(owner.GameObject);
        host.Step();

        // Ending goes in reverse order, so "second", owned last, comes before "static", owned
        // first.
        Assert.Equal(["second subscribed", "second", "static", $"OnDestroy static={before} clicks=0 values=0"], owner.Log);
        Assert.Equal(0, owner.OwnedSubscriptionCount);
        Assert.Equal(before, AnnouncedListeners);
    }

    [Fact]
    public void Destroying_only_the_component_and_shutting_the_host_down_both_end_its_subscriptions()
    {
        var host = new HeadlessHost();
        var before = AnnouncedListeners;
        var kept = new GameObject("kept");
        var removed = kept.AddComponent<Owner>();
        var survivor = new GameObject("survivor").AddComponent<Owner>();
        host.Step();
        Assert.Equal(before + 2, AnnouncedListeners);

        EngineObject.Destroy(removed);
        host.Step();
        Assert.Equal(before + 1, AnnouncedListeners);
        Assert.False(kept.IsDestroyed);

        // No step follows, so Dispose itself must end the survivor's subscriptions.
        host.Dispose();
        Assert.Equal(before, AnnouncedListeners);
        Assert.Equal(0, survivor.OwnedSubscriptionCount);
    }

    [Fact]
    public void A_subscription_owned_from_outside_a_hook_ends_even_when_the_component_never_woke()
    {
        using var host = new HeadlessHost();
        var before = AnnouncedListeners;
        var inactive = new GameObject("inactive");
        // Keeps Awake from running, so the only subscription is the one owned below. The log stays
        // empty because OnDestroy is not called either for a component that never woke, yet the
        // subscription must still end.
        inactive.SetActive(false);
        var owner = inactive.AddComponent<Owner>();
        var list = new UiEvent();
        void Listener() { }
        owner.Own(list, Listener);
        Assert.Equal(1, list.ListenerCount);

        EngineObject.Destroy(inactive);
        host.Step();

        Assert.Equal(0, list.ListenerCount);
        Assert.Empty(owner.Log);
        Assert.Equal(before, AnnouncedListeners);
    }
}
