using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The game's icon: a hamster running in its wheel on a rounded tile of sky, in a square of one unit centred on the
/// origin. The window, the desktop's menu entry and the Windows program all show it.
/// </summary>
public static class GameIconPainter
{
    private const float Corner = 0.2f;
    private const float WheelRadius = 0.34f;

    // One moment of the run, a stride with the front foot forward, so every size paints the same pose.
    private const float RunMoment = 0.1f;

    // The world's hamster is painted in the units of a small node; this makes it about a third of the icon tall.
    private const float RunnerScale = 0.00078f;

    private static readonly Rgba Rim = new(255, 250, 238);
    private static readonly SkeletonFigure Runner = CreateRunner();

    public static void Paint(Pen pen)
    {
        float o = pen.Pixels(1.5f);
        pen.RoundRect(0f, 0f, 1f, 1f, Corner, Palette.Outline);
        pen.RoundRect(0f, 0f, 1f - 2f * o, 1f - 2f * o, Corner - o, Rim);
        const float inset = 0.06f;
        pen.RoundRect(0f, 0f, 1f - 2f * inset, 1f - 2f * inset, Corner - inset, Palette.Wall);
        pen.RoundRect(0f, -0.36f, 1f - 2f * inset, 0.16f, 0.07f, Palette.Floorboard);
        var centre = new Vector2(0f, 0.02f);
        MachineFigurePainters.PaintWheel(pen, centre, WheelRadius, 15f);
        // The runner's feet stand on the inside of the rim, as in the world's wheels.
        float floor = centre.Y - WheelRadius * 0.8f;
        var saved = pen.Push(0.05f, floor, 0f, RunnerScale, RunnerScale);
        HamsterPainter.Hamster(pen, Runner, 0f);
        pen.Pop(saved);
    }

    private static SkeletonFigure CreateRunner()
    {
        var runner = new SkeletonFigure(ArtKeys.HamsterFigure, ArtSizes.HamsterFigure) { Skin = "Skin 01" };
        runner.SetAnimation("Run", loop: true);
        runner.Advance(RunMoment);
        return runner;
    }
}
