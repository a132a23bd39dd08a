namespace Wheelwatt.Platform;

/// <summary>An animation state machine as the game drives it: boolean flags and the state last played.</summary>
public sealed class Animator : Component
{
    // A machine has a flag or two, set every frame: looking through them beats hashing the name.
    private (string Name, bool Value)[] flags = new (string, bool)[2];
    private int count;

    public Animator(string initialState = "") => CurrentState = initialState;

    public string CurrentState { get; private set; }

    /// <summary>Seconds since the current state was entered, for the renderer's motion.</summary>
    public float StateTime { get; set; }

    public void SetBool(string name, bool value)
    {
        // Most machines have one flag, set every frame by the same name.
        if (count > 0 && ReferenceEquals(flags[0].Name, name))
        {
            flags[0].Value = value;
            return;
        }
        SetOrAdd(name, value);
    }

    private void SetOrAdd(string name, bool value)
    {
        int at = IndexOf(name);
        if (at < 0)
        {
            if (count == flags.Length)
            {
                Array.Resize(ref flags, count * 2);
            }
            at = count++;
            flags[at].Name = name;
        }
        flags[at].Value = value;
    }

    public bool GetBool(string name)
    {
        int at = IndexOf(name);
        return at >= 0 && flags[at].Value;
    }

    private int IndexOf(string name)
    {
        var known = flags.AsSpan(0, count);
        for (int i = 0; i < known.Length; i++)
        {
            if (ReferenceEquals(known[i].Name, name) || known[i].Name == name)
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
