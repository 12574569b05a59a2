/*
 * Wraps a list of touches without copying it, so the view shows whatever that list holds when it
 * is read.
 */
using System.Collections;

namespace WheelieWorks.Platform.Controls;

/// <summary>The frame's touches, read-only; a foreach over it allocates nothing.</summary>
public readonly struct TouchList : IReadOnlyList<Touch>
{
    readonly List<Touch> _touches;

    internal TouchList(List<Touch> touches) => _touches = touches;

    public int Count => _touches.Count;
    public Touch this[int index] => _touches[index];
    /// <summary>
    /// Returning the list's own struct enumerator keeps foreach from boxing it; the interface
    /// versions below do box.
    /// </summary>
    public List<Touch>.Enumerator GetEnumerator() => _touches.GetEnumerator();
    IEnumerator<Touch> IEnumerable<Touch>.GetEnumerator() => _touches.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _touches.GetEnumerator();
}
