using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Wheelwatt.Platform;

/// <summary>Which of the frame's steps a kind of behaviour has a body for, looked up once a kind.</summary>
internal static class BehaviourSteps
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> steps = new();

    public static (bool Update, bool LateUpdate) Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type kind)
    {
        if (!steps.TryGetValue(kind, out var found))
        {
            found = (Overrides(kind, nameof(Behaviour.Update)), Overrides(kind, nameof(Behaviour.LateUpdate)));
            steps[kind] = found;
        }
        return found;
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type kind, string step) =>
        kind.GetMethod(step, [typeof(float)])!.DeclaringType != typeof(Behaviour);
}
