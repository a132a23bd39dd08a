namespace Wheelwatt.Core;

/// <summary>
/// A section whose subsystem has not been built yet. It keeps its place in the order of the routine and
/// does nothing; <see cref="Subject"/> says what belongs there.
/// </summary>
public sealed class PendingSection : IFrameSection
{
    public PendingSection(string subject) => Subject = subject;

    public string Subject { get; }

    public void Run(GameManager game, float deltaTime)
    {
    }
}
