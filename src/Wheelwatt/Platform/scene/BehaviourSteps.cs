using System.Collections.Concurrent;

namespace Wheelwatt.Platform;

/// <summary>Which of the frame's steps a kind of behaviour has a body for, looked up once a kind.</summary>
internal static class BehaviourSteps
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> steps = new();

    public static (bool Update, bool LateUpdate) Of(Type kind) => steps.GetOrAdd(kind, static k =>
        (Overrides(k, nameof(Behaviour.Update)), Overrides(k, nameof(Behaviour.LateUpdate))));

    private static bool Overrides(Type kind, string step) =>
        kind.GetMethod(step, [typeof(float)])!.DeclaringType != typeof(Behaviour);
}
