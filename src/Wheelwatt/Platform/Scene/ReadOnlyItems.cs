using System.Collections;

namespace Wheelwatt.Platform;

/// <summary>
/// A read-only view of a node's children or components, or of the scene's roots. A <c>foreach</c> over it uses
/// the list's own enumerator and allocates nothing, so code that walks the scene during play stays free of garbage.
/// </summary>
public readonly struct ReadOnlyItems<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal ReadOnlyItems(List<T> items) => this.items = items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
