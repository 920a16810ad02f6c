namespace Vexo.Platform.Core;

/// <summary>The live components of a kind, straight from the runtime's index: enumerating skips those whose
/// destroy has been asked for, and allocates nothing.</summary>
public readonly struct LiveComponents<T> where T : class
{
    readonly List<Component>? items;

    internal LiveComponents(List<Component>? items) => this.items = items;

    public Enumerator GetEnumerator() => new(items);

    public struct Enumerator
    {
        readonly List<Component>? items;
        int index;

        internal Enumerator(List<Component>? items)
        {
            this.items = items;
            index = -1;
        }

        public T Current => (T)(object)items![index];

        public bool MoveNext()
        {
            if (items == null) return false;
            while (++index < items.Count)
            {
                var c = items[index];
                if (!c.pendingDestroy && !c.SceneObject.IsDestroying) return true;
            }
            return false;
        }
    }
}
