using System.Collections;

namespace Kickabout.Engine.Core;

/// <summary>
/// The live components of a type on active objects, in the order they were added. A <c>foreach</c> over it allocates
/// nothing; as an <see cref="IEnumerable{T}"/> (LINQ) it works as any sequence.
/// </summary>
public readonly struct ComponentsOfType<T> : IEnumerable<T> where T : class
{
    private readonly List<T> items;

    internal ComponentsOfType(List<T> items) => this.items = items;

    public Enumerator GetEnumerator() => new(items);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<T> items;
        private int index;

        internal Enumerator(List<T> items)
        {
            this.items = items;
            index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < items.Count)
            {
                var item = items[index];
                if (item is Component { Destroyed: false } component && component.GameObject.ActiveInHierarchy)
                {
                    Current = item;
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
