using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>
/// The behaviour of a button that answers presses: at start it finds what the press drives and hands the
/// button its press, made once so a restarted button allocates nothing. The game is found on first use.
/// </summary>
public abstract class PressBehaviour : Behaviour
{
    private GameManager? game;
    private Action? press;

    /// <summary>The game this button belongs to.</summary>
    protected GameManager Game => game ??= GameManager.Of(Node.Scene);

    public override void Start()
    {
        FindTargets();
        press ??= OnPressed;
        PressedButton.OnPress = press;
    }

    /// <summary>Finds what the press drives; runs at start, before the press is wired.</summary>
    protected virtual void FindTargets()
    {
    }

    /// <summary>The button whose presses this answers: the node's own unless a button says otherwise.</summary>
    protected virtual Button PressedButton => Node.GetRequiredComponent<Button>();

    protected abstract void OnPressed();
}
