namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>Window tests that click run one at a time: every game window opens at the same place on the display.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
