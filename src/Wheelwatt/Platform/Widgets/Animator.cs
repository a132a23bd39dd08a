namespace Wheelwatt.Platform;

/// <summary>An animation state machine as the game drives it: boolean flags and the state last played.</summary>
public sealed class Animator : Component
{
    /// <summary>A machine has a flag or two, set every frame: looking through them beats hashing the name.</summary>
    private readonly List<(string Name, bool Value)> flags = new();

    public Animator(string initialState = "") => CurrentState = initialState;

    public string CurrentState { get; private set; }

    /// <summary>Seconds since the current state was entered, for the renderer's motion.</summary>
    public float StateTime { get; set; }

    public void SetBool(string name, bool value)
    {
        int at = IndexOf(name);
        if (at < 0)
        {
            flags.Add((name, value));
        }
        else
        {
            flags[at] = (name, value);
        }
    }

    public bool GetBool(string name)
    {
        int at = IndexOf(name);
        return at >= 0 && flags[at].Value;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < flags.Count; i++)
        {
            if (ReferenceEquals(flags[i].Name, name) || flags[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0f;
    }
}
