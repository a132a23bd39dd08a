namespace Wheelwatt.Platform;

/// <summary>
/// An animated figure: which animation plays, with which skin, looping or not, and how fast.
/// <see cref="Figure"/> names the kind of figure for the renderer ("Hamster", "Wheel" and so on).
/// </summary>
public sealed class SkeletonFigure : Drawable, IReusable
{
    public SkeletonFigure(string figure, float size)
    {
        Figure = figure;
        Size = size;
    }

    public string Figure { get; }

    /// <summary>The figure's height in the node's units.</summary>
    public float Size { get; set; }

    public string AnimationName { get; private set; } = "";

    public string Skin { get; set; } = "";

    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds into the current animation, advanced by the renderer's clock through <see cref="Advance"/>.</summary>
    public float AnimationTime { get; private set; }

    public void SetAnimation(string name, bool loop)
    {
        if (name != AnimationName)
        {
            AnimationTime = 0f;
        }
        AnimationName = name;
        Loop = loop;
    }

    /// <summary>Back to the set-up pose.</summary>
    public void ResetPose() => AnimationTime = 0f;

    public void Advance(float deltaTime) => AnimationTime += deltaTime * TimeScale;

    /// <summary>No animation chosen yet, as a figure is built.</summary>
    public void ResetForReuse()
    {
        AnimationName = "";
        AnimationTime = 0f;
        Loop = true;
        TimeScale = 1f;
    }
}
