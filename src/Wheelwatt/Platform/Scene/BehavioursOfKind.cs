using System.Collections;

namespace Wheelwatt.Platform;

/// <summary>
/// The scene's behaviours of one kind that are not removed, in registration order. A <c>foreach</c> over it
/// allocates nothing, so a tap or a frame can look through them.
/// </summary>
public readonly struct BehavioursOfKind<T> : IEnumerable<T> where T : Behaviour
{
    private readonly List<Behaviour> behaviours;

    internal BehavioursOfKind(List<Behaviour> behaviours) => this.behaviours = behaviours;

    public Enumerator GetEnumerator() => new(behaviours);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<Behaviour> behaviours;
        private int index;

        internal Enumerator(List<Behaviour> behaviours)
        {
            this.behaviours = behaviours;
            index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < behaviours.Count)
            {
                if (behaviours[index] is T match && !match.Removed)
                {
                    Current = match;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
