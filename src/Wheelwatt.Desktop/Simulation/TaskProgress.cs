using Spectre.Console;

namespace Wheelwatt.Desktop.Simulation;

/// <summary>Hands a run's share done to a terminal progress bar's task.</summary>
public sealed class TaskProgress(ProgressTask task) : IProgress<double>
{
    public void Report(double value) => task.Value = value;
}
